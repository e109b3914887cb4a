using SQLite;

namespace Vexo.Net.Database;

/// <summary>One character a player owns, with its own loot window (Unix seconds).</summary>
public sealed class UserCharactersTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public int CharacterId { get; set; }

    public int LootFirstDate { get; set; }

    public int LootLastDate { get; set; }
}
