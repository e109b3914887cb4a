/*
 * Plays a level from the map, ends it with a chosen result, and checks the stored rows, the
 * player's lives and the windows that follow. Each test calls LevelRoad.Prepare before it creates
 * a StartupRun, because the run starts from the folder and database prepared there. Losses are
 * sent with Finish and watched window by window, while wins go through WinFromTheMap, which
 * returns once the map takes input again. Friends and Wheel take the place of the leaderboard and
 * wheel services before launch, so the expected queues rest on fixed answers.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Ui.Level;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Engine.Ioc;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Player.Services;
using Vexo.Tests.App.Startup;

namespace Vexo.Tests.App.Level;

/// <summary>How a level ends: what is stored, what it costs, and the windows over the way back to the map.</summary>
public sealed class LevelEndTests : StartupTest
{
    /// <summary>
    /// Columns are the result, whether the offer of more moves is closed, the window expected last
    /// and the lives left. Prepare gives 5 lives, so 4 means one was lost.
    /// </summary>
    public static TheoryData<FieldStepResult, bool, string, int> InLevelResults => new()
    {
        // More moves are offered: nothing is stored yet and no life is lost.
        { FieldStepResult.OutOfMoves, false, ViewNames.OutOfMovesWindow, 5 },

        // Declining them is a loss.
        { FieldStepResult.OutOfMoves, true, ViewNames.LevelLoseWindow, 4 },
        { FieldStepResult.Lose, false, ViewNames.LevelLoseWindow, 4 },
        { FieldStepResult.NoPossibleMoves, false, ViewNames.LevelLoseWindow, 4 },
    };

    [Theory]
    [MemberData(nameof(InLevelResults))]
    public void AResultInTheLevel_IsStoredAsALossOrNotAtAll(FieldStepResult result, bool declineMoreMoves, string window, int lives)
    {
        // The defaults store level 1 as finished and nothing for level 2, so a progress row for
        // level 2 could only come from this run.
        LevelRoad.Prepare(Root);
        using var run = new StartupRun(Folder);
        run.PlayFromTheMap(2);
        run.StepUntilTheBoard();
        run.Session().Score = 700;

        // Finish only dispatches the signal and steps no frame; the waiting in Press or
        // StepUntilWindow lets the game react.
        run.Finish(result);
        if (declineMoreMoves)
        {
            run.Press(ViewNames.OutOfMovesWindow, "close");
        }

        run.StepUntilWindow(window);
        // The try is counted when moves run out, whether or not the offer is declined: both
        // OutOfMoves rows expect 1, the others 0.
        Assert.Equal(result == FieldStepResult.OutOfMoves ? 1 : 0, run.Session().OutOfMovesTries);
        Assert.Equal(lives, run.Player().Player.Lives);
        // The lives are checked in memory and then in the database; Rows waits for the database
        // worker first, so a pending write is not missed.
        Assert.Equal(lives, Assert.Single(run.Rows<UsersTable>()).Lives);
        Assert.DoesNotContain(run.Rows<UserProgressTable>(), p => p.LevelId == 2);
        Assert.Equal(2, run.Player().LastOpenedLevelId);
    }

    /// <summary>
    /// Columns are the reason shown on failure, the levels already finished, the level won and the
    /// windows in order, the one on show first.
    /// </summary>
    public static TheoryData<string, int, int, string[]> Wins => new()
    {
        {
            "the first win of a version, over a friend", 1, 2,
            [ViewNames.LevelWinRewardWindow, ViewNames.FortuneWheelWindow, ViewNames.FriendBeatenScoreWindow]
        },

        // The friend at 400 had been beaten before (best 500); the one at 800 is new.
        { "an older version won again", 3, 2, [ViewNames.FortuneWheelWindow, ViewNames.FriendBeatenScoreWindow] },

        // Level 11 opens the second episode: its story, and no offers beside it.
        { "a new episode", 9, 10, [ViewNames.LevelWinRewardWindow, ViewNames.EpisodeCompletedWindow, ViewNames.StoryWindow, ViewNames.FortuneWheelWindow] },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void AWin_QueuesItsWindowsOverTheMap(string because, int finished, int level, string[] windows)
    {
        LevelRoad.Prepare(Root, finished: finished);
        var friends = new Friends(new("own", 2000), new("friend-a", 400), new("friend-b", 800));
        using var run = new StartupRun(Folder, later: [LevelRoad.Replace<ILeaderboardService>(friends), LevelRoad.Replace<IFortuneWheelService>(new Wheel())]);
        // Matches the 2000 entry above, which makes that score the player's own and leaves 400 and
        // 800 as the friends to beat.
        run.Player().Player.SocialId = "own";

        WinFromTheMap(run, level, 1234);

        Assert.True(windows.SequenceEqual(run.Windows()), $"{because}: {string.Join(", ", run.Windows())}");
        if (windows.Contains(ViewNames.FriendBeatenScoreWindow))
        {
            // The friend window comes last in each row that has it, behind at least one other, so
            // it is the last queued view and not the current one.
            var friend = (LeaderboardItemDto)((Vexo.Ui.Toolkit.ViewManager)run.Views).GetLayerById(ViewLayers.WindowLayer).InLineViews[^1].Options!;
            // With one level finished, level 2 has no earlier score and friend-a at 400 is
            // expected. With three finished, the stored 500 already passed 400, so 1234 newly
            // passes only friend-b at 800.
            Assert.Equal(finished == 1 ? "friend-a" : "friend-b", friend.SocialId);
        }
    }

    [Fact]
    public void TheFortuneWheel_IsOfferedOnceFree_ThenOncePaid_PerDevice()
    {
        // Level 2 is already among the finished levels, so each round wins it again.
        LevelRoad.Prepare(Root, finished: 3);
        var offers = new List<object?>();
        for (var win = 0; win < 3; win++)
        {
            // A new run starts on the same folder each round, so the offers must be remembered
            // across starts. Wheel allows both kinds of spin every time and cannot be what ends
            // them.
            using var run = new StartupRun(Folder, later: LevelRoad.Replace<IFortuneWheelService>(new Wheel()));
            WinFromTheMap(run, 2, 900);
            var layer = ((Vexo.Ui.Toolkit.ViewManager)run.Views).GetLayerById(ViewLayers.WindowLayer);
            // The wheel may be on show or still queued behind another window; null is recorded
            // when it is neither.
            offers.Add(layer.Current?.Name == ViewNames.FortuneWheelWindow ? layer.Current.Options
                : layer.InLineViews.FirstOrDefault(v => v.ViewId == ViewNames.FortuneWheelWindow)?.Options);
        }

        Assert.Equal(new object?[] { FortuneWheelEnum.Free, FortuneWheelEnum.Premium, null }, offers);
    }

    [Fact]
    public void FreeBoosters_AreGivenBeforeTheMapIsBuilt()
    {
        LevelRoad.Prepare(Root, finished: 3);
        using var run = new StartupRun(Folder);
        run.PlayFromTheMap(2);
        run.StepUntilTheBoard();
        run.Finish(FieldStepResult.Lose);

        // The boosters the level handed out, as the level service leaves them.
        run.StepUntilWindow(ViewNames.LevelLoseWindow);
        // Set while the lose window is still open, because closing it starts the way back on which
        // the gift is shown.
        run.Session().FreeBoosterCount = 2;
        run.Press(ViewNames.LevelLoseWindow, "close");

        run.StepUntilWindow(ViewNames.BoosterGiftWindow);
        // The gift stands over the old game screen with nothing on the 3D layer, which shows that
        // the map has not been built yet.
        Assert.Equal(ViewNames.GameView, run.Current(ViewLayers.ScreenLayer));
        Assert.Null(run.Current(ViewLayers.ThreeDLayer));
        run.Press(ViewNames.BoosterGiftWindow, "close");
        run.StepUntilTheMap();
    }

    /// <summary>From the map, the level won with that score, its win window continued, until the map stands.</summary>
    private static void WinFromTheMap(StartupRun run, int level, int score)
    {
        run.PlayFromTheMap(level);

        // A level that brings a booster advises it first.
        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) == ViewNames.BoosterAdviceWindow
            || run.View<GameView>(ViewLayers.ScreenLayer) is { IsDeactivated: false }, "the board or the booster advice");
        if (run.Current(ViewLayers.WindowLayer) == ViewNames.BoosterAdviceWindow)
        {
            run.Press(ViewNames.BoosterAdviceWindow, "close");
        }

        var game = run.StepUntilTheBoard();
        // The score goes in after the board is up and before the result is dispatched, so the win
        // is reckoned with it.
        run.Session().Score = score;
        run.EndTheLevel(Rader3Iduriviru.GameEnum.FieldStepResult.Win);
        run.Press(ViewNames.LevelWinWindow, "continue");
        run.StepUntilTheMap();
        run.Step(2);
    }

    /// <summary>Friends' scores on every level, in board order.</summary>
    private sealed class Friends(params LeaderboardItemDto[] entries) : ILeaderboardService
    {
        public IEventDispatcher Dispatcher { get; set; } = new EventDispatcher();

        /// <summary>
        /// The same entries answer for any level, in a new list per call, so a caller that sorts or
        /// trims its list does not disturb the next.
        /// </summary>
        public List<LeaderboardItemDto>? GetLeadersOnLevel(int levelId) => entries.ToList();

        public void Request(int levelId)
        {
        }

        /// <summary>
        /// Does nothing, so the own entry stays at 2000 even after a win with 1234.
        /// </summary>
        public void RecalcOwnScores(int levelId, int newScores)
        {
        }

        public void Clear()
        {
        }
    }

    /// <summary>A wheel that can always be spun, free or paid.</summary>
    private sealed class Wheel : IFortuneWheelService
    {
        public void Initialize()
        {
        }

        public bool IsUserCanSpinForFree => true;

        public bool IsUserCanSpinForGems => true;
    }
}
