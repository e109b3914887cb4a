namespace Vexo.Board.Logic.Scores;

/// <summary>A named count of points for a player; carried as data only.</summary>
public sealed class ScoreItem
{
    public int Count { get; set; }

    public string Name { get; set; } = string.Empty;

    public int PointUser { get; set; }
}
