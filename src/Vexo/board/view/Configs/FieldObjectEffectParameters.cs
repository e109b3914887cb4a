using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View.Configs;

/// <summary>Where a kind of object is drawn while a kind of change plays on it.</summary>
[Serializable]
public sealed class FieldObjectEffectParameters
{
    public ChangeEffectType Type { get; set; } = ChangeEffectType.None;

    /// <summary>The layer index to move to; -1 for no move.</summary>
    public int Layer { get; set; } = -1;

    /// <summary>Whether <see cref="Layer"/> is an effect layer rather than an object layer.</summary>
    public bool IsFxLayer { get; set; }
}
