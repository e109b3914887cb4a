using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;

namespace Vexo.Board.View.Objects;

/// <summary>The key of an object's kind of view: type, colour, level and the side of the cell it sits on.</summary>
public readonly struct FieldObjectConfigSet
{
    public FieldObjectConfigSet(ObjectType objectType, ObjectColor objectColor, int objectLevel, Direction positionInCell)
    {
        ObjectType = objectType;
        ObjectColor = objectColor;
        ObjectLevel = objectLevel;
        PositionInCell = positionInCell;
    }

    /// <summary>The key of the object as a change describes it.</summary>
    public static FieldObjectConfigSet Of(Change change)
    {
        ArgumentNullException.ThrowIfNull(change);
        return new FieldObjectConfigSet(change.Type, change.Color, change.Level, change.DirectionInPosition);
    }

    /// <summary>Type None, colour Uncertain, level 0, Center.</summary>
    public static FieldObjectConfigSet Empty => default;

    public ObjectType ObjectType { get; }

    public ObjectColor ObjectColor { get; }

    public int ObjectLevel { get; }

    public Direction PositionInCell { get; }

    public override string ToString() => $"{ObjectType}, {ObjectColor}, {ObjectLevel}, {PositionInCell}";
}
