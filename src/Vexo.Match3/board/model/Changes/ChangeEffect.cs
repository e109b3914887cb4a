using Rader3Iduriviru.GameEnum;
using Vexo.Core;

namespace Vexo.Board.Model.Changes;

/// <summary>The effect tag of a change or of a group: which effect, where it centres, which colour it uses.</summary>
public struct ChangeEffect
{
    /// <summary>An effect without a cell: the position is (0, 0).</summary>
    public ChangeEffect(EffectEnum effectType, ObjectColor color)
        : this(Point.None, effectType, color)
    {
    }

    public ChangeEffect(Point position, EffectEnum effectType, ObjectColor color)
    {
        EffectType = effectType;
        Position = position;
        Color = color;
    }

    public EffectEnum EffectType { get; set; }

    public Point Position { get; set; }

    public ObjectColor Color { get; set; }
}
