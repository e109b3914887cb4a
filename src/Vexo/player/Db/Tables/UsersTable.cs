/*
 * Holds a whole player profile in one flat SQLite row: identity, currencies, lives, loot and
 * unlimited-lives windows, and sync state. It has no logic and checks nothing, so ranges and the
 * order of start and end dates are up to the callers.
 */
using SQLite;

namespace Vexo.Net.Database;

/// <summary>One local player profile (several after account switches). Dates are Unix seconds, 0 = never; <see cref="LastSyncDate"/> is their decimal text.</summary>
public sealed class UsersTable
{
    /// <summary>
    /// Null until the row is inserted, when SQLite picks the number.
    /// </summary>
    [PrimaryKey, AutoIncrement]
    public int? Id { get; set; }

    public string? SocialId { get; set; }

    public string? AccountId { get; set; }

    public int GoldAmount { get; set; }

    public int BrilliantAmount { get; set; }

    public int Age { get; set; }

    public int Lives { get; set; }

    public int MaxLives { get; set; }

    public bool IsMaxLivesExtended { get; set; }

    public bool LostLife { get; set; }

    public string? Characters { get; set; }

    public bool IsConnected { get; set; }

    public bool IsFirstConnected { get; set; }

    /// <summary>
    /// Parse this before comparing it with the int dates here: as text, "9" sorts after "10".
    /// </summary>
    public string? LastSyncDate { get; set; }

    public int InstallDate { get; set; }

    public int LifeAddedDate { get; set; }

    public int LootFirstDate { get; set; }

    public int LootLastDate { get; set; }

    public int CollectedLootAmount { get; set; }

    public int UnlimitedStartDate { get; set; }

    public int UnlimitedEndDate { get; set; }

    public int Unlimited30DayEndDate { get; set; }

    public bool IsHaveCommunityBonus { get; set; }

    public string? Name { get; set; }

    public int ExtraLevel { get; set; }

    public string? Tutorials { get; set; }

    public bool NeedResetExtraProgress { get; set; }
}
