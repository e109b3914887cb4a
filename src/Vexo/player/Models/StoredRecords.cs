/*
 * Holds the player's records in memory as plain mutable objects; the level bookkeeping maps
 * several of them to table rows before a write. An Id starts as null and is filled from the stored
 * row, so that a later write replaces that row instead of adding another. Two records wrap their
 * stored number: the puzzle piece in a 16-bit value type, the booster count in a bindable field.
 */
using Tarvisk.Core.Types;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

public class PlayerLevelProgressData
{
    public int? Id { get; set; }
    public int LevelId { get; set; }
    public int UserId { get; set; }
    public int LevelVersionId { get; set; }
    public int ScoresCount { get; set; }
    /// <summary>
    /// Set together with LevelVersionId when a win raises the version of a level that already had
    /// progress.
    /// </summary>
    public bool IsChanged { get; set; }
}

public class PlayerLevelProgressAttemptsData
{
    public int? Id { get; set; }
    public int LevelId { get; set; }
    public int UserId { get; set; }
    /// <summary>
    /// Attempts since the last win: a level start adds one, a loss leaves it, a win sets it back to
    /// 0.
    /// </summary>
    public int AttemptsCount { get; set; }
    public string? LevelConfigId { get; set; }
}

public class AbTestData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public AbTestGroupFlag GroupId { get; set; }
    public string? TestId { get; set; }
}

public class CharacterData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public int CharacterId { get; set; }
    public int LootFirstDate { get; set; }
    public int LootLastDate { get; set; }
}

public class UserCharacterPuzzleData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public bool IsSynced { get; set; }
    public CharacterPuzzle Puzzle { get; set; }

    /// <summary>The same 16 bits as <see cref="Puzzle"/>; the stored column maps to this.</summary>
    public short PuzzlesData
    {
        get => Puzzle.Value;
        set => Puzzle = new CharacterPuzzle(value);
    }
}

public class MessageUserData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public string? FirstName { get; set; }
    public string? MessageId { get; set; }

    /// <summary>Unix seconds: receipt time plus the server's time value of the message.</summary>
    public int Time { get; set; }
    public MessageType Type { get; set; }
    public string? SenderSocialId { get; set; }

    /// <summary>The sender, filled at run time by the social layer; not stored.</summary>
    public ISocialUserVo? SocialPlayerData;
}

public class UnlimitedLivesUserData
{
    public int? Id { get; set; }
    public int UserId { get; set; }
    public EndlessLifeType EndlessLifeType { get; set; }
    public int Amount { get; set; }
}

public class BoosterData
{
    private readonly BindField<SecureInt> _count = new();

    /// <summary>Set by the booster-availability check; not stored.</summary>
    public bool IsAvailable;

    public int? Id { get; set; }
    public BoosterType BoosterId { get; set; }
    public CurrencyType Currency { get; set; }
    public int UserId { get; set; }
    /// <summary>
    /// Finished levels left before the advice is due; at 0 the next finished level starts the count
    /// again from the booster's settings.
    /// </summary>
    public int ShowAdviceCooldown { get; set; }
    public bool IsFreeAdded { get; set; }

    public int Count
    {
        get => _count.Value;
        // Replaces the whole SecureInt through the bindable field, so a write here and a write
        // through CountField reach the same value.
        set => _count.Value = new SecureInt(value);
    }

    public BindField<SecureInt> CountField => _count;
}
