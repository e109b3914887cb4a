namespace Vexo.Board.View.Objects;

/// <summary>Config sets are equal when all four fields are; the hash is 8 × type + 4 × colour + 2 × level + side + 16.</summary>
public sealed class FieldObjectConfigSetComparer : IEqualityComparer<FieldObjectConfigSet>
{
    public static readonly FieldObjectConfigSetComparer Instance = new();

    private FieldObjectConfigSetComparer()
    {
    }

    public bool Equals(FieldObjectConfigSet x, FieldObjectConfigSet y) =>
        x.ObjectType == y.ObjectType && x.ObjectColor == y.ObjectColor && x.ObjectLevel == y.ObjectLevel
        && x.PositionInCell == y.PositionInCell;

    // Unchecked: four times the all-colours flag does not fit an int.
    public int GetHashCode(FieldObjectConfigSet obj) =>
        unchecked((8 * (int)obj.ObjectType) + (4 * (int)obj.ObjectColor) + (2 * obj.ObjectLevel) + (int)obj.PositionInCell + 16);
}
