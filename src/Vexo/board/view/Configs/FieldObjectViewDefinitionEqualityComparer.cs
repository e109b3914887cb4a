namespace Vexo.Board.View.Configs;

/// <summary>Definitions are equal when all four fields are; the hash is 8 × type + 4 × colour + 2 × level + side + 16.</summary>
public sealed class FieldObjectViewDefinitionEqualityComparer : IEqualityComparer<FieldObjectViewDefinition>
{
    public static readonly FieldObjectViewDefinitionEqualityComparer Instance = new();

    private FieldObjectViewDefinitionEqualityComparer()
    {
    }

    public bool Equals(FieldObjectViewDefinition x, FieldObjectViewDefinition y) =>
        x.Type == y.Type && x.Color == y.Color && x.Level == y.Level && x.PositionInCell == y.PositionInCell;

    // Unchecked: four times the all-colours flag does not fit an int.
    public int GetHashCode(FieldObjectViewDefinition obj) =>
        unchecked((8 * (int)obj.Type) + (4 * (int)obj.Color) + (2 * obj.Level) + (int)obj.PositionInCell + 16);
}
