using Rader3Iduriviru.GameEnum;
using Vexo.Engine;

namespace Vexo.Board.View.Configs;

/// <summary>The tint of one object colour.</summary>
[Serializable]
public sealed class ColorPair
{
    public ObjectColor ObjectColor { get; set; }

    public Color SystemColor { get; set; }
}
