/*
 * Combines type, colour, level and side into the key under which ViewConfigsService files and
 * finds configurations, compared through FieldObjectViewDefinitionEqualityComparer.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Objects;

namespace Vexo.Board.View.Configs;

/// <summary>The key of a view configuration: the kind of object it shows.</summary>
public struct FieldObjectViewDefinition
{
    public FieldObjectViewDefinition(ObjectType type, ObjectColor color, int level, Direction positionInCell)
    {
        Type = type;
        Color = color;
        Level = level;
        PositionInCell = positionInCell;
    }

    /// <summary>
    /// A property of this struct type hands out a copy, so FieldObjectViewConfig.OnValidate edits a
    /// local and assigns it back whole.
    /// </summary>
    public ObjectType Type { get; set; }

    public ObjectColor Color { get; set; }

    public int Level { get; set; }

    public Direction PositionInCell { get; set; }

    public static FieldObjectViewDefinition Of(FieldObjectConfigSet set) => new(set.ObjectType, set.ObjectColor, set.ObjectLevel, set.PositionInCell);

    public override readonly string ToString() => $"{Type}, {Color}, {Level}, {PositionInCell}";
}
