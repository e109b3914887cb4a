/*
 * Ties a player and a promotion id to two integers of progress in a SQLite row, without any logic.
 */
using SQLite;

namespace Vexo.Net.Database.Promos;

/// <summary>Progress in a gift-hunt promotion.</summary>
public sealed class GiftHuntProgressTable
{
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public int UserId { get; set; }

    public string? PromoId { get; set; }

    public int Levels { get; set; }

    public int WonGift { get; set; }
}
