using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Types;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.Session;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>The level being played: the board's session plus what the level service and analytics record.</summary>
public class LevelSessionModel : SessionModel
{
    private Dictionary<BoosterType, int>? _usedBoosters;

    public int LevelType { get; set; }
    public int LevelVersion { get; set; }
    public string? LevelConfigId { get; set; }

    /// <summary>Version of this level completed before this play (0 when never).</summary>
    public int PreviouseLevelVersion { get; set; }
    public int GoldReward { get; set; }
    public bool IsOpenNewLevel { get; set; }
    public bool IsOpenNewEpisode { get; set; }

    /// <summary>This win earned a medal.</summary>
    public bool IsWinTicket { get; set; }
    public int CharacterUnlockedId { get; set; }
    public int Seconds { get; set; }
    public int StartTotalMoves { get; set; }
    public int CountUsedExtraMoves { get; set; }
    public int Attempt { get; set; }
    public int SpentGold { get; set; }
    public int SpentDiamonds { get; set; }
    public int CounteCreatedSpecialElements { get; set; }
    public int OutOfMovesTries { get; set; }
    public bool IsQuit { get; set; }
    public BoosterType FreeBoosterType { get; set; }
    public int FreeBoosterCount { get; set; }
    public LeaderboardItemDto? FriendBeaten { get; set; }
    public UserCharacterPuzzleData? PuzzleReward { get; set; }
    public AbTestGroupFlag SelectedGroup { get; set; }
    public string? SelectedTestId { get; set; }

    public IReadOnlyDictionary<BoosterType, int> UsedBoosters => _usedBoosters ??= new Dictionary<BoosterType, int>();

    public int MovesMade => TotalMoves - MovesLeft;

    /// <summary>Share of the start moves used, in whole percent (halves to even); 0 before the goals are set up.</summary>
    public int MovesRate => StartTotalMoves == 0 ? 0 : (int)Math.Round(100.0 * MovesMade / StartTotalMoves, MidpointRounding.ToEven);

    public string LevelName => $"{LevelId}_{LevelVersion}";

    public override void SetupQuestsSettings(IList<IQuestItem>? newQuestCollection)
    {
        Reset();
        LevelVersion = LevelConfig?.LevelVersion ?? 0;
        StartTotalMoves = TotalMoves;
        base.SetupQuestsSettings(newQuestCollection);
    }

    /// <summary>Clears the counters and results of a play; the level's identity, start moves and A/B fields stay.</summary>
    public void Reset()
    {
        FinishResult = FieldStepResult.None;
        FreeBoosterCount = 0;
        CountUsedExtraMoves = 0;
        CharacterUnlockedId = 0;
        Seconds = 0;
        GoldReward = 0;
        SpentGold = 0;
        SpentDiamonds = 0;
        CounteCreatedSpecialElements = 0;
        OutOfMovesTries = 0;
        PuzzleReward = null;
        FriendBeaten = null;
        IsWinTicket = false;
        IsOpenNewLevel = false;
        IsOpenNewEpisode = false;
        IsQuit = false;
        (_usedBoosters ??= new Dictionary<BoosterType, int>()).Clear();
    }

    public void Clear()
    {
        LevelVersion = 0;
        LevelConfigId = null;
        LevelConfig = null;
        SelectedGroup = AbTestGroupFlag.None;
        SelectedTestId = null;
        Reset();
    }

    public void AddBooster(BoosterType type)
    {
        var used = _usedBoosters ??= new Dictionary<BoosterType, int>();
        used[type] = used.GetValueOrDefault(type) + 1;
    }
}
