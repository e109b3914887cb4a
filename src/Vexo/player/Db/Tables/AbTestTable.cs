using SQLite;

namespace Vexo.Net.Database;

/// <summary>The player's A/B test group (group bits).</summary>
public sealed class AbTestTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public int GroupId { get; set; }

    public string? TestId { get; set; }
}
