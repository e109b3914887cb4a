using SQLite;

namespace Vexo.Net.Database;

/// <summary>One collected character puzzle piece: character id in the low byte, piece index in the high byte.</summary>
public sealed class UserCharacterPuzzleTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public bool IsSynced { get; set; }

    public int PuzzleId { get; set; }
}
