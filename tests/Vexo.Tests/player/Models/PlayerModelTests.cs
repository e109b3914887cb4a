/*
 * Checks PlayerModel, which answers questions about level progress, attempts, characters, puzzles,
 * medals and lives from the player's records, and the deposit limits in PlayerDepositsData. Level
 * progress is a list in level order, so its length gives the current level and adding a result
 * either appends or raises an entry. Most tests start from WithProgress, which fills that list,
 * and then set up the further lists they need.
 */
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public class PlayerModelTests
{
    private static PlayerModel WithProgress(int completed, int maxAvailable = 100, int? playerId = 3)
    {
        var model = new PlayerModel { Player = new PlayerData { Id = playerId }, MaxAvailibleLevels = maxAvailable };
        model.GameProgress = new List<PlayerLevelProgressData>();
        // Entries are added from level 1 upwards without gaps, since the current level follows
        // from the number of entries.
        for (var level = 1; level <= completed; level++)
        {
            model.GameProgress.Add(new PlayerLevelProgressData { LevelId = level, LevelVersionId = 1, ScoresCount = 100 });
        }

        return model;
    }

    /// <summary>
    /// The last opened level is the one after the current level, capped by the available levels: 4
    /// of 10 opens 5, 10 of 10 stays at 10, and 0 of 0 opens none.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 1)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(4, 10, 4, 5)]
    [InlineData(10, 10, 10, 10)]
    public void LevelIds_FollowProgressAndTheOpenEpisode(int completed, int maxAvailable, int current, int lastOpened)
    {
        var model = WithProgress(completed, maxAvailable);

        Assert.Equal(current, model.CurrentLevelId);
        Assert.Equal(lastOpened, model.LastOpenedLevelId);
    }

    [Fact]
    public void AddLevelProgress_AppendsNewLevelThenOnlyGrows()
    {
        var model = WithProgress(4);

        var added = model.AddLevelProgress(5, 1200, 2);
        Assert.Same(added, model.GetLevelProgress(5));
        Assert.Equal((5, 3, 2, 1200, true), (added.LevelId, added.UserId, added.LevelVersionId, added.ScoresCount, added.IsChanged));

        // Cleared by hand so that the next calls show whether they mark the entry as changed
        // again.
        added.IsChanged = false;
        // A lower score and a lower version change nothing, so the entry is not marked for another
        // update.
        model.AddLevelProgress(5, 900, 1);
        Assert.Equal((2, 1200, false), (added.LevelVersionId, added.ScoresCount, added.IsChanged));

        // Score and version grow separately: version 3 is taken while the better score of 1200
        // stays.
        model.AddLevelProgress(5, 900, 3);
        Assert.Equal((3, 1200, true), (added.LevelVersionId, added.ScoresCount, added.IsChanged));
        Assert.Equal(3, model.GetLevelVersionId(5));
        Assert.Equal(0, model.GetLevelVersionId(6));
    }

    [Fact]
    public void AddLevelProgress_BeforeTheFirstStore_UsesUserIdMinusOne()
    {
        // The player has no id yet, so records made now carry -1 as their user id.
        var model = WithProgress(0, playerId: null);

        Assert.Equal(-1, model.AddLevelProgress(1, 10, 1).UserId);
        Assert.Equal(-1, model.GetUserId());
    }

    [Fact]
    public void GetLevelAttempt_MatchesLevelAndConfigExactly()
    {
        var model = WithProgress(0);

        var first = model.GetLevelAttempt(3, "cfg-a");
        first.AttemptsCount = 2;

        Assert.Same(first, model.GetLevelAttempt(3, "cfg-a"));
        Assert.NotSame(first, model.GetLevelAttempt(3, "CFG-A"));
        Assert.NotSame(first, model.GetLevelAttempt(4, "cfg-a"));
        // A lookup that finds nothing adds a new record, so the two comparisons above raised the
        // count to 3. Config ids are compared with case, which is why "CFG-A" got its own record.
        Assert.Equal(3, model.GameProgressAttempts!.Count);
        Assert.Equal((3, 0, (int?)null), (model.GameProgressAttempts[1].UserId, model.GameProgressAttempts[1].AttemptsCount, model.GameProgressAttempts[1].Id));
    }

    [Fact]
    public void Characters_AddKeepsOneRecordPerCharacter()
    {
        var model = WithProgress(0);
        model.Characters = new List<CharacterData>();

        var seven = model.AddCharacter(7);
        // The existing record is returned as it is: the user id 99 is ignored and 3 stays.
        Assert.Same(seven, model.AddCharacter(7, 99));
        model.AddCharacter(2, 99);

        Assert.Equal([7, 2], model.GetCharactersIds());
        Assert.Equal(3, seven.UserId);
        Assert.Equal(99, model.GetCharacterById(2)!.UserId);
    }

    [Fact]
    public void Puzzles_OwnershipCountsAndSync()
    {
        var model = WithProgress(0);
        model.Characters = new List<CharacterData>();
        model.CharacterPuzzles = new List<UserCharacterPuzzleData>();
        model.AddCharacter(2);
        for (var i = 0; i < 4; i++)
        {
            model.AddPuzzle(new CharacterPuzzle(7, i));
        }

        model.CharacterPuzzles[1].IsSynced = true;

        // Character 2 is owned as a whole, so any of its pieces counts as held although none was
        // added.
        Assert.True(model.IsHavePuzzle(new CharacterPuzzle(2, 5)));
        Assert.True(model.IsHavePuzzle(new CharacterPuzzle(7, 3)));
        Assert.False(model.IsHavePuzzle(new CharacterPuzzle(7, 4)));
        Assert.Equal(4, model.GetCountPuzzles(7));
        // Four pieces of character 7 are held, so 4 completes it and 3 does not.
        Assert.False(model.CheckForNewCharacter(7, 3));
        Assert.True(model.CheckForNewCharacter(7, 4));
        // Character 2 has zero pieces, which would match 0, but it is already owned and so is not
        // new.
        Assert.False(model.CheckForNewCharacter(2, 0));
        // The piece with index 1 was marked as synced, so 0x0107 is missing and the others keep
        // their order.
        Assert.Equal(new short[] { 0x0007, 0x0207, 0x0307 }, model.GetNonSyncedCharactersPuzzles().ConvertAll(p => p.Value));
    }

    [Fact]
    public void RefreshMedalsAmount_CountsHighestVersionPerMap()
    {
        var model = WithProgress(12);
        // Index 10 is level 11, which now counts two medals instead of one.
        model.GameProgress![10].LevelVersionId = 2;

        model.RefreshMedalsAmount([10, 25], 0);

        // A level gives as many medals as its highest version. Levels 1 to 10 give 10 for the
        // first map; level 11 with 2 and level 12 with 1 give 3 for the second, 13 in total.
        Assert.Equal([10, 3], model.PlayerMedalsAmount!);
        Assert.Equal(13, model.Player.TotalMedalsAmount);
        Assert.Equal(10, (int)model.Player.MedalsAmount.Value);

        // Map numbers start at 1 here, so 2 shows the second count, 3.
        model.ChangeMedalsAmount(2);
        Assert.Equal(3, (int)model.Player.MedalsAmount.Value);
    }

    [Fact]
    public void Lookups_GiveNullWithoutData()
    {
        var model = new PlayerModel();

        Assert.Null(model.GetBoosterById(BoosterType.Harlo));
        Assert.Null(model.GetUnlimitedByType(EndlessLifeType.OneHour));
        Assert.Null(model.GetMessageByMessageid("m"));
        Assert.Null(model.GetGiftByType(GiftType.Custom));
        Assert.Null(model.GetLevelProgress(1));
        Assert.False(model.IsTutorialDone(1));
    }

    /// <summary>
    /// Either a past deposit or extended lives makes a paying player, and either a life in hand or
    /// running unlimited time allows play.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 0, 0f, false, false)]
    [InlineData(0, 1, false, 0, 0f, true, false)]
    [InlineData(0, 0, true, 0, 0f, true, false)]
    [InlineData(5, 0, false, 5, 0f, false, true)]
    [InlineData(0, 0, false, 0, 12f, false, true)]
    public void Flags_ComputedFromPlayerAndDeposits(int lives, int lastDeposit, bool extended, int maxLives, float unlimitedSeconds, bool payReal, bool haveLives)
    {
        var model = new PlayerModel
        {
            Player = new PlayerData { Lives = lives, MaxLives = maxLives, IsMaxLivesExtended = extended },
            DepositData = new PlayerDepositsData { LastDepositDate = lastDeposit },
        };
        model.Player.UnlimitedSeconds.Value = unlimitedSeconds;

        Assert.Equal(payReal, model.IsPayReal);
        Assert.Equal(haveLives, model.IsHaveLives);
        Assert.Equal(lives >= maxLives, model.IsLivesFull);
    }

    [Fact]
    public void DenyList_FindsByFriendAndType()
    {
        var model = new PlayerModel();

        model.AddFriendToDenyList("f1", MessageType.Life, 30, 1000);

        // The end is the start time plus the duration, 1000 + 30. Friend and type must both match,
        // and the friend id is compared with case.
        Assert.Equal(1030, model.GetDyniedFriendData("f1", MessageType.Life)!.EndTimestamp);
        Assert.Null(model.GetDyniedFriendData("f1", MessageType.LifeRequest));
        Assert.Null(model.GetDyniedFriendData("F1", MessageType.Life));
    }

    /// <summary>
    /// Days are cut to whole days, so 59 days and 23 hours is 59 and keeps the sums. Exactly 60
    /// days reaches the limit and clears them.
    /// </summary>
    [Theory]
    [InlineData(59 * 86400 + 23 * 3600, 59, 3)]
    [InlineData(60 * 86400, 60, 0)]
    public void RefreshParams_ClearsSumsAfterTheLimit(int secondsAgo, int days, int countAfter)
    {
        const int now = 1_800_000_000;
        var deposits = new PlayerDepositsData { DepositsCount = 3, DepositsSum = 40, MaxPackageSum = 20, FirstDepositDate = 5, LastDepositDate = now - secondsAgo };

        deposits.RefreshParams(now);

        Assert.Equal(days, deposits.DaysSinceLastDeposit);
        Assert.Equal(countAfter, deposits.DepositsCount);
        Assert.Equal(countAfter == 0 ? 0 : 40, deposits.DepositsSum);
        // The date stays even when the sums are cleared; IsPayReal reads it, so an old payer still
        // counts as one.
        Assert.Equal(now - secondsAgo, deposits.LastDepositDate);
    }
}
