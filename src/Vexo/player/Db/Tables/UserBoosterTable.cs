/*
 * Ties a player to a booster id in a SQLite row, with the owned count, advice cooldown and
 * free-grant flag beside it.
 */
using SQLite;

namespace Vexo.Net.Database;

/// <summary>One kind of booster a player owns.</summary>
public sealed class UserBoosterTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public int BoosterId { get; set; }

    public int Currency { get; set; }

    public int Count { get; set; }

    public int ShowAdviceCooldown { get; set; }

    public bool IsFreeAdded { get; set; }
}
