/*
 * Checks LevelSessionModel, the state of one level play: its move rate, its booster counts and
 * what each way of resetting it keeps. SetupQuestsSettings prepares a new play from the level
 * config, Reset drops the results but keeps which level is played, and Clear drops that identity
 * too. The Playing helper supplies a session for level 12, version 2.
 */
using Rader3Iduriviru.GameEnum;
using Tarvisk.Core.Types;
using Vexo.Board.Levels.Config;
using Vexo.Board.Model.Contracts;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Tests.Player.Models;

public class LevelSessionModelTests
{
    private static LevelSessionModel Playing(int total, int left) => new()
    {
        LevelConfig = new LevelConfig { LevelNumber = 12, LevelVersion = 2, Moves = total },
        TotalMoves = total,
        StartTotalMoves = total,
        MovesLeft = left,
    };

    /// <summary>
    /// The rate is the percentage of moves used: 10 of 25 is 40. The halves show the rounding: 1 of
    /// 8 is 12.5 and goes to 12, 3 of 8 is 37.5 and goes to 38. Zero total moves gives 0 instead of
    /// a division by zero.
    /// </summary>
    [Theory]
    [InlineData(25, 15, 40)]
    [InlineData(8, 7, 12)]
    [InlineData(8, 5, 38)]
    [InlineData(0, 0, 0)]
    public void MovesRate_RoundsHalvesToEven(int total, int left, int rate) => Assert.Equal(rate, Playing(total, left).MovesRate);

    [Fact]
    public void SetupQuestsSettings_ResetsThePlayAndTakesVersionAndMoves()
    {
        var session = Playing(30, 30);
        // Zeroed first, so that the 30 asserted below must have been set again by the call.
        session.StartTotalMoves = 0;
        session.GoldReward = 40;
        session.IsWinTicket = true;
        session.Attempt = 3;
        session.AddBooster(BoosterType.Harlo);

        session.SetupQuestsSettings(new List<IQuestItem>());

        // Attempt stays at 3 because it counts across plays, unlike the reward and the ticket
        // flag.
        Assert.Equal((2, 30, 0, false, 3), (session.LevelVersion, session.StartTotalMoves, session.GoldReward, session.IsWinTicket, session.Attempt));
        Assert.Empty(session.UsedBoosters);
        Assert.Equal("12_2", session.LevelName);
    }

    [Fact]
    public void Reset_KeepsIdentityAndClearsResults()
    {
        var session = Playing(20, 10);
        session.LevelConfigId = "cfg";
        session.SelectedGroup = AbTestGroupFlag.C;
        session.FreeBoosterType = BoosterType.Saffa;
        session.FreeBoosterCount = 2;
        session.PuzzleReward = new UserCharacterPuzzleData();
        session.FinishResult = FieldStepResult.Win;
        session.IsQuit = true;

        session.Reset();

        Assert.Equal(("cfg", AbTestGroupFlag.C, BoosterType.Saffa), (session.LevelConfigId, session.SelectedGroup, session.FreeBoosterType));
        // The free booster's count is cleared although its type, checked above, is kept.
        Assert.Equal((0, FieldStepResult.None, false), (session.FreeBoosterCount, session.FinishResult, session.IsQuit));
        Assert.Null(session.PuzzleReward);

        session.Clear();
        Assert.Equal((0, (string?)null, AbTestGroupFlag.None), (session.LevelVersion, session.LevelConfigId, session.SelectedGroup));
        Assert.Null(session.LevelConfig);
    }

    [Fact]
    public void AddBooster_CountsUsesPerType()
    {
        var session = new LevelSessionModel();

        session.AddBooster(BoosterType.Harlo);
        session.AddBooster(BoosterType.Harlo);
        session.AddBooster(BoosterType.Megabomb);

        Assert.Equal(2, session.UsedBoosters[BoosterType.Harlo]);
        Assert.Equal(1, session.UsedBoosters[BoosterType.Megabomb]);
    }
}
