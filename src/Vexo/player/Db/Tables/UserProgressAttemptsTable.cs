using SQLite;

namespace Vexo.Net.Database;

/// <summary>Attempts of a player at one level configuration.</summary>
public sealed class UserProgressAttemptsTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int LevelId { get; set; }

    public int UserId { get; set; }

    public int AttemptsCount { get; set; }

    public string? LevelConfigId { get; set; }
}
