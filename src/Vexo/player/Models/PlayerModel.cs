/*
 * Keeps the player's progress, inventory, friends and messages in lists that may be null until
 * filled: lookups scan them and give null or false when nothing matches, and the add methods
 * create a missing list on first use. Level progress is positional, so the length of GameProgress
 * doubles as the id of the last completed level and AddLevelProgress relies on levels arriving in
 * order. Medals are derived from that progress: RefreshMedalsAmount rebuilds the per-map counts,
 * then ChangeMedalsAmount publishes one of them to the player's observable field. New records take
 * their owner from GetUserId, so Player has to be loaded before anything is added.
 */
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Player.Models;

/// <summary>
/// The local player in memory. The player service fills it and stores what changes; the model never touches the
/// database. Main-thread state without a lock.
/// </summary>
public class PlayerModel
{
    private readonly List<DenyMessageUserData> _deniedFriends = new();

    public PlayerData Player { get; set; } = new();

    /// <summary>One entry per completed level, in level order: index i holds level i + 1.</summary>
    public List<PlayerLevelProgressData>? GameProgress { get; set; }
    public List<PlayerLevelProgressAttemptsData>? GameProgressAttempts { get; set; }
    public List<PlayerPromoData>? Promos { get; set; }
    public List<BoosterData>? Boosters { get; set; }
    public List<FriendData>? Friends { get; set; }
    public List<FriendData>? FriendsOnExtraLocation { get; set; }
    public List<MessageUserData>? Messages { get; set; }
    public List<CharacterData>? Characters { get; set; }
    public List<UserCharacterPuzzleData>? CharacterPuzzles { get; set; }
    public List<GiftsUserData>? Gifts { get; set; }
    public List<string>? InvitedFriends { get; set; }
    public List<PaymentTransactionData>? OpenedTransactions { get; set; }
    public PlayerDepositsData? DepositData { get; set; }
    public ExtraLocationProgressData? ExtraLocationProgress { get; set; }
    public GiftHuntProgressData? GiftHuntProgress { get; set; }
    public AbTestData? AbTest { get; set; }
    public List<UnlimitedLivesUserData>? UnlimitedLives { get; set; }
    public PuzzlesSessionCharacter PuzzlesSessionCharacter { get; } = new();
    public int? DailyBonusDayNumber { get; set; }
    public List<DenyMessageUserData> DeniedFriends => _deniedFriends;

    /// <summary>Medals per map, index = map id - 1.</summary>
    public int[]? PlayerMedalsAmount { get; set; }
    public bool IsNowConnected { get; set; }
    public SelectedLevelData LastPlayedLevel { get; set; }
    public int PlayerMapId { get; set; }
    public int PrevEpisodeId { get; set; }
    public int CurrentEpisodeId { get; set; }
    public int CurrentEpisodeIndex { get; set; }

    /// <summary>The last level of the episode reached; later levels wait for the next episode.</summary>
    public int MaxAvailibleLevels { get; set; }

    /// <summary>
    /// Needs GameProgress to be set. With 11 entries the last completed level is 11, and an empty
    /// list gives 0.
    /// </summary>
    public int CurrentLevelId => GameProgress!.Count;

    /// <summary>
    /// The next level to play, capped by the episode: 11 completed with a maximum of 20 gives 12,
    /// while 20 completed with a maximum of 20 gives 20, a level already done.
    /// </summary>
    public int LastOpenedLevelId => CurrentLevelId + 1 > MaxAvailibleLevels ? GameProgress!.Count : CurrentLevelId + 1;

    /// <summary>
    /// Tests the deposit dates rather than the sums because PlayerDepositsData.RefreshParams zeroes
    /// the sums after a long pause but leaves the dates, so a past payer still counts. Needs
    /// DepositData to be set.
    /// </summary>
    public bool IsPayReal => DepositData!.FirstDepositDate > 0 || DepositData.LastDepositDate > 0 || Player.IsMaxLivesExtended;

    /// <summary>
    /// True from 13 up; an age left at its default of 0 counts as not adult.
    /// </summary>
    public bool IsAdult => Player.Age > 12;

    /// <summary>
    /// At or above the maximum, so lives beyond MaxLives still count as full.
    /// </summary>
    public bool IsLivesFull => Player.Lives >= Player.MaxLives;

    /// <summary>
    /// Reads the remaining seconds, not the end dates, so it is only as current as the last write
    /// to UnlimitedSeconds.
    /// </summary>
    public bool IsUnlimitedLivesActive => Player.UnlimitedSeconds.Value > 0;

    public bool IsHaveLives => Player.Lives >= 1 || IsUnlimitedLivesActive;

    /// <summary>
    /// A player without an id yields -1, which then becomes the UserId of records created here.
    /// </summary>
    public int GetUserId() => Player.Id ?? -1;

    public bool IsTutorialDone(int id) => Player.Tutorials?.Contains(id) == true;

    /// <summary>The progress of a level by its one-based id; null for an id outside the list.</summary>
    public PlayerLevelProgressData? GetLevelProgress(int levelId) =>
        GameProgress != null && levelId >= 1 && GameProgress.Count >= levelId ? GameProgress[levelId - 1] : null;

    /// <summary>
    /// 0 means the level has no progress entry; entries made by AddLevelProgress start at version
    /// 1.
    /// </summary>
    public int GetLevelVersionId(int levelId) => GetLevelProgress(levelId)?.LevelVersionId ?? 0;

    /// <summary>Records a completed level: scores and version only grow, and any growth marks the entry for the next sync.</summary>
    public PlayerLevelProgressData AddLevelProgress(int levelId, int scores, int levelVersionId)
    {
        var progress = GetLevelProgress(levelId);
        // The new entry goes to the end of the list, so the id must be the next one: with 5
        // entries, level 6 lands at index 5, where GetLevelProgress looks for it.
        if (progress == null)
        {
            // Version 1 and score 0 are the floor that the comparisons below raise. IsChanged is
            // set here so that a first completion with no score is still marked.
            progress = new PlayerLevelProgressData
            {
                LevelId = levelId,
                UserId = GetUserId(),
                LevelVersionId = 1,
                IsChanged = true,
                ScoresCount = 0,
            };
            (GameProgress ??= new List<PlayerLevelProgressData>()).Add(progress);
        }

        // Score and version are compared separately, so the best score may belong to a lower
        // version than the one stored. With 500 stored, a result of 300 changes nothing.
        if (scores > progress.ScoresCount)
        {
            progress.ScoresCount = scores;
            progress.IsChanged = true;
        }

        if (levelVersionId > progress.LevelVersionId)
        {
            progress.LevelVersionId = levelVersionId;
            progress.IsChanged = true;
        }

        return progress;
    }

    /// <summary>
    /// Finds or creates the counter for a level and configuration pair; a null configId matches
    /// only entries whose id is null. The returned object is the one in the list, so raising its
    /// AttemptsCount updates the model.
    /// </summary>
    public PlayerLevelProgressAttemptsData GetLevelAttempt(int levelId, string? configId)
    {
        GameProgressAttempts ??= new List<PlayerLevelProgressAttemptsData>();
        foreach (var attempt in GameProgressAttempts)
        {
            if (attempt.LevelId == levelId && string.Equals(attempt.LevelConfigId, configId, StringComparison.Ordinal))
            {
                return attempt;
            }
        }

        var created = new PlayerLevelProgressAttemptsData
        {
            LevelId = levelId,
            UserId = GetUserId(),
            AttemptsCount = 0,
            LevelConfigId = configId,
        };
        GameProgressAttempts.Add(created);
        return created;
    }

    public BoosterData? GetBoosterById(BoosterType boosterId) => Boosters?.Find(b => b.BoosterId == boosterId);

    public CharacterData? GetCharacterById(int characterId) => Characters?.Find(c => c.CharacterId == characterId);

    public GiftsUserData? GetGiftByType(GiftType giftType) => Gifts?.Find(g => g.GiftType == giftType);

    public MessageUserData? GetMessageByMessageid(string? messageId) =>
        Messages?.Find(m => string.Equals(m.MessageId, messageId, StringComparison.Ordinal));

    public UnlimitedLivesUserData? GetUnlimitedByType(EndlessLifeType endlessLifeType) =>
        UnlimitedLives?.Find(u => u.EndlessLifeType == endlessLifeType);

    public CharacterData AddCharacter(int characterId) => AddCharacter(characterId, GetUserId());

    /// <summary>
    /// Adding a character twice returns the first record unchanged, and playerId is then ignored.
    /// </summary>
    public CharacterData AddCharacter(int characterId, int playerId)
    {
        var existing = GetCharacterById(characterId);
        if (existing != null)
        {
            return existing;
        }

        var created = new CharacterData { CharacterId = characterId, LootFirstDate = 0, LootLastDate = 0, UserId = playerId };
        (Characters ??= new List<CharacterData>()).Add(created);
        return created;
    }

    public List<int> GetCharactersIds() => Characters?.ConvertAll(c => c.CharacterId) ?? new List<int>();

    public bool IsHaveCharacter(int characterId) => GetCharacterById(characterId) != null;

    /// <summary>
    /// Appends without searching for the same piece, and GetCountPuzzles counts entries, so a piece
    /// should be added once. Starting unsynced puts it into GetNonSyncedCharactersPuzzles.
    /// </summary>
    public UserCharacterPuzzleData AddPuzzle(CharacterPuzzle piece)
    {
        var created = new UserCharacterPuzzleData { UserId = GetUserId(), Puzzle = piece, IsSynced = false };
        (CharacterPuzzles ??= new List<UserCharacterPuzzleData>()).Add(created);
        return created;
    }

    /// <summary>True for any piece of an owned character, collected or not, and for a collected piece.</summary>
    public bool IsHavePuzzle(CharacterPuzzle piece) =>
        IsHaveCharacter(piece.CharacterId) || CharacterPuzzles?.Exists(p => p.Puzzle == piece) == true;

    /// <summary>
    /// Counts stored entries only: an owned character with no entries gives 0, although
    /// IsHavePuzzle is true for its pieces.
    /// </summary>
    public int GetCountPuzzles(int characterId)
    {
        var count = 0;
        if (CharacterPuzzles != null)
        {
            foreach (var piece in CharacterPuzzles)
            {
                if (piece.Puzzle.CharacterId == characterId)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The match is exact, so with a target of 6 only a count of 6 succeeds, and an owned character
    /// is no longer new.
    /// </summary>
    public bool CheckForNewCharacter(int characterId, int targetCount) =>
        !IsHaveCharacter(characterId) && GetCountPuzzles(characterId) == targetCount;

    /// <summary>
    /// Leaves IsSynced alone, so the same pieces are returned again until they are marked
    /// elsewhere.
    /// </summary>
    public List<CharacterPuzzleDto> GetNonSyncedCharactersPuzzles()
    {
        var result = new List<CharacterPuzzleDto>();
        if (CharacterPuzzles != null)
        {
            foreach (var piece in CharacterPuzzles)
            {
                if (!piece.IsSynced)
                {
                    result.Add(new CharacterPuzzleDto { Value = piece.PuzzlesData });
                }
            }
        }

        return result;
    }

    /// <summary>
    /// Medals per map: entry i of <paramref name="countLevels"/> is the last level id of map i + 1, and a level gives
    /// as many medals as the highest version completed.
    /// </summary>
    public void RefreshMedalsAmount(IReadOnlyList<int> countLevels, int currentMapId)
    {
        // The total is accumulated map by map below, so it has to restart from zero on each
        // refresh.
        Player.TotalMedalsAmount = 0;
        PlayerMedalsAmount = new int[countLevels.Count];
        var previousBound = 0;
        for (var i = 0; i < countLevels.Count; i++)
        {
            var medals = 0;
            if (GameProgress != null)
            {
                foreach (var progress in GameProgress)
                {
                    // The bounds must ascend. For 20 and 45, map 1 takes levels 1 to 20 and map 2
                    // takes 21 to 45; levels at versions 2, 3 and 1 in one map add up to 6 medals.
                    if (progress.LevelId > previousBound && progress.LevelId <= countLevels[i])
                    {
                        medals += progress.LevelVersionId;
                    }
                }
            }

            PlayerMedalsAmount[i] = medals;
            previousBound = countLevels[i];
            Player.TotalMedalsAmount += medals;
        }

        // Map id 0 is shown as the first map. The call comes last because it reads the array
        // filled above.
        ChangeMedalsAmount(currentMapId == 0 ? 1 : currentMapId);
    }

    /// <summary>Shows the medals of a map by its one-based id; a map the counts do not hold keeps the shown value.</summary>
    public void ChangeMedalsAmount(int mapId)
    {
        if (PlayerMedalsAmount == null || mapId < 1 || mapId > PlayerMedalsAmount.Length)
        {
            Log.Error($"No medal count for map {mapId} ({(PlayerMedalsAmount == null ? "the counts are not made yet" : PlayerMedalsAmount.Length + " maps counted")}); the medals shown stay.");
            return;
        }

        Player.MedalsAmount.Value = PlayerMedalsAmount[mapId - 1];
    }

    /// <summary>
    /// Returns the first match even when its EndTimestamp has passed, so the caller has to compare
    /// the time itself.
    /// </summary>
    public DenyMessageUserData? GetDyniedFriendData(string? friendId, MessageType type) =>
        _deniedFriends.Find(d => d.Type == type && string.Equals(d.UserId, friendId, StringComparison.Ordinal));

    public void AddFriendToDenyList(string? friendId, MessageType type, long seconds) =>
        AddFriendToDenyList(friendId, type, seconds, TimeUtils.UnixTimeStamp);

    /// <summary>
    /// With now at 1000 and 3600 seconds, the entry ends at 4600. Entries are appended, never
    /// replaced here.
    /// </summary>
    public void AddFriendToDenyList(string? friendId, MessageType type, long seconds, long nowUnixSeconds) =>
        _deniedFriends.Add(new DenyMessageUserData { UserId = friendId, Type = type, EndTimestamp = nowUnixSeconds + seconds });
}
