using Rader3Iduriviru.GameEnum;
using Vexo.Content.Audio;

namespace Vexo.Board.View.Configs;

/// <summary>The extra effect views a kind of object plays for one kind of change, and the sound they start with.</summary>
[Serializable]
public sealed class FieldObjectViewAdditionalFxs
{
    public ChangeEffectType Type { get; set; } = ChangeEffectType.None;

    /// <summary>The kind of change whose extra effects follow these (where a flight lands, for instance).</summary>
    public ChangeEffectType NextEffectType { get; set; } = ChangeEffectType.None;

    /// <summary>Played when the effects start.</summary>
    public SoundSettings? Sound { get; set; }

    public FieldObjectFxDef[] EffectsDefs { get; set; } = [];
}
