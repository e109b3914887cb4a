/*
 * Starts levels from the map and follows them to the board, or to the window that stops them. The
 * usual path is ClickLevel, the start window's Play button, the loading view and then the game
 * screen. Several tests look at the scene while the loading view is up, since screens, windows and
 * draw states must be ready before the board plays. The others cover a locked level, a player
 * without lives and a level file that fails to load. LevelRoad.Prepare must run before each
 * StartupRun, as it writes the player the game starts with.
 */
using Vexo.Ui.Level;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Board.View;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Net.Database;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Tests.App.Startup;
using Vexo.Tests.Board.Kit;
using Vexo.Tests.Content;
using Vexo.Ui.Level.Templates;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Level;

/// <summary>A level started from the map: its start window, the loading over the map's exit, the attempt, the board;
/// and the starts that cannot go on.</summary>
public sealed class LevelStartTests : StartupTest
{
    [Fact]
    public void ALevelChosenOnTheMap_ShowsTheLoadingView_ThenItsBoard_WithTheAttemptStoredFirst()
    {
        LevelRoad.Prepare(Root);
        using var run = new StartupRun(Folder);
        run.ClickLevel(2);
        // The start window carries the chosen level's id as its options.
        Assert.Equal(2, run.StepUntilWindow(ViewNames.LevelStartWindow).Options);
        run.Press(ViewNames.LevelStartWindow, "Play");

        var screens = new List<string?>();
        List<UserProgressAttemptsTable>? attemptsAtTheBoard = null;
        run.StepUntil(() =>
        {
            var screen = run.Current(ViewLayers.ScreenLayer);
            // Adds a screen only when it differs from the last one, so many frames of the loading
            // view followed by the game screen leave just two entries.
            if (screens.Count == 0 || screens[^1] != screen)
            {
                screens.Add(screen);
                if (screen == ViewNames.GameView)
                {
                    // Read in the first frame that shows the game screen; reading after the wait
                    // would not prove that the attempt was stored before the board played.
                    attemptsAtTheBoard = run.Rows<UserProgressAttemptsTable>();
                }
            }

            return run.View<GameView>(ViewLayers.ScreenLayer) is { IsDeactivated: false };
        }, "the level's board");

        Assert.True(screens.SequenceEqual([ViewNames.LevelLoadingView, ViewNames.GameView]), string.Join(", ", screens));
        var attempt = Assert.Single(attemptsAtTheBoard!);
        Assert.Equal((2, 1), (attempt.LevelId, attempt.AttemptsCount));
        var session = run.Session();
        Assert.Equal((2, 1), (session.LevelId, session.LevelVersion));
        Assert.Equal(attempt.LevelConfigId, session.LevelConfigId);
        Assert.Equal((int)PackLevels.Read(2).Moves, (int)session.MovesLeft);
        Assert.NotNull(run.View<Vexo.Ui.Level.GameView>(ViewLayers.ScreenLayer)!.MatchFieldView);
    }

    [Fact]
    public void TheScreenAndItsBoardView_AreTheCopiesMadeBehindTheLoadingView()
    {
        LevelRoad.Prepare(Root);
        using var run = new StartupRun(Folder);
        run.ClickLevel(2);
        run.StepUntilWindow(ViewNames.LevelStartWindow);
        run.Press(ViewNames.LevelStartWindow, "Play");
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.LevelLoadingView, "the loading view");

        GameView? screenAhead = null;
        MatchFieldViewVexo? boardAhead = null;
        run.StepUntil(() =>
        {
            // Checked before the search, so objects are looked for only while the game screen is
            // not yet current.
            if (run.Current(ViewLayers.ScreenLayer) == ViewNames.GameView)
            {
                return true;
            }

            // Keeps the first copy found. Inactive objects are included because a copy made ahead
            // need not be active yet.
            screenAhead ??= EngineObject.FindObjectOfType<GameView>(includeInactive: true);
            boardAhead ??= EngineObject.FindObjectOfType<MatchFieldViewVexo>(includeInactive: true);
            return false;
        }, "the level screen");

        var screen = run.View<GameView>(ViewLayers.ScreenLayer)!;
        Assert.NotNull(screenAhead);
        // Being the same instance proves that the prepared copy was put to use, and the single
        // GameView below that no second one was made.
        Assert.Same(screenAhead, screen);
        Assert.Same(boardAhead, screen.MatchFieldView);
        Assert.Single(EngineObject.FindObjectsOfType<GameView>(includeInactive: true));
    }

    /// <summary>
    /// Finished is one less than the level in both rows, which makes the level played the next one
    /// open.
    /// </summary>
    [Theory]
    [InlineData(2, 1, ViewNames.GoalReminderWindow)]
    // Level 7 brings its first booster: its advice follows the goal reminder.
    [InlineData(7, 6, ViewNames.BoosterAdviceWindow)]
    public void TheWindowsOverTheScreenBeforeItsBoard_AreCopiesMadeBehindTheLoadingView(int level, int finished, string window)
    {
        LevelRoad.Prepare(Root, finished: finished);
        using var run = new StartupRun(Folder);
        run.PlayFromTheMap(level);
        run.StepUntil(() => run.Current(ViewLayers.ScreenLayer) == ViewNames.GameView, "the level screen");
        // Taken when the game screen appears, before the wait for the window. The window ids here
        // equal the type names, so the name finds the copy.
        var ahead = EngineObject.FindObjectsOfType<WindowBase>(includeInactive: true).Find(w => w.GetType().Name == window);

        run.StepUntil(() => run.Current(ViewLayers.WindowLayer) == window, window);
        Assert.NotNull(ahead);
        Assert.Same(ahead, run.Views.GetOpenedView(window));
    }

    [Fact]
    public void BehindTheLoadingView_TheCharactersBodyGoesToTheDevice_AndItsDrawStatesAreReadiedAFrameEach()
    {
        LevelRoad.Prepare(Root);
        // Gives the device three draw states to ready, the count checked at the end.
        var device = new StagedDevice { StatesAhead = 3 };
        using var run = new StartupRun(Folder, host: new HeadlessHostOptions { Renderer = device });
        run.ClickLevel(2);
        run.StepUntilWindow(ViewNames.LevelStartWindow);
        run.Press(ViewNames.LevelStartWindow, "Play");
        run.StepUntilTheBoard();
        // Marks the frame count at the board; the five frames that follow would let late work show
        // up in the device's records.
        var framesAtTheBoard = device.Frames;
        run.Step(5);

        var body = CharacterTemplates.BodyTexture;
        Assert.Contains(body, device.Drawn);
        Assert.DoesNotContain(body, device.DrawnBeforeHeld);
        // A step that readied glyphs too would put them on the page in another order than before.
        Assert.DoesNotContain(body, device.SentWithGlyphs);
        // The device's draw states are readied behind the loading view as well, one a frame, until none is left.
        Assert.Equal(3, device.StatesReadiedInFrames.Count);
        // Three entries in three different frames: readied in frames 10, 11 and 12 would pass,
        // while 10, 10 and 11 would give only two distinct frames and fail.
        Assert.Equal(3, device.StatesReadiedInFrames.Distinct().Count());
        Assert.True(device.StatesReadiedInFrames.Max() < framesAtTheBoard);
    }

    [Fact]
    public void ALevelNotOpenYet_IsNotStartedFromTheMap()
    {
        // Only level 1 is finished, so level 2 is the furthest one open and level 3 is still
        // locked.
        LevelRoad.Prepare(Root);
        using var run = new StartupRun(Folder);
        run.ClickLevel(3);
        // Leaves time for a start window to open, so that its absence means something.
        run.Step(30);

        Assert.Null(run.Current(ViewLayers.WindowLayer));
    }

    [Fact]
    public void WithoutLives_TheLifePurchaseWindowOpens_AndTheFirstLevelChosenIsStartedOnceLivesAreThere()
    {
        LevelRoad.Prepare(Root, lives: 0);
        using var run = new StartupRun(Folder);
        run.ClickLevel(2);
        run.StepUntilWindow(ViewNames.LifePurchaseWindow);

        // A second choice while the first waits for lives.
        run.Binder.GetInstance<SelectLevelSignal>().Dispatch(1);
        run.StepUntilWindow(ViewNames.LifePurchaseWindow);
        // The action waiting for lives is still pending after the second choice.
        Assert.False(LazyActionManager.IsActionExecuted(LazyActionType.PurchaseLives));

        // Sets the life straight on the model, so closing the window is enough to let the waiting
        // level go on.
        run.Player().Player.Lives = 1;
        run.Press(ViewNames.LifePurchaseWindow, "close");

        // Level 2 and not 1: the later choice did not replace the one already waiting.
        Assert.Equal(2, run.StepUntilWindow(ViewNames.LevelStartWindow).Options);
        Assert.True(LazyActionManager.IsActionExecuted(LazyActionType.PurchaseLives));
    }

    [Fact]
    public void ALevelWhoseFileIsBroken_ShowsTheLoadingError_AndTheMapComesBack_WithNothingStored()
    {
        var folder = LevelRoad.Prepare(Root);
        using var run = new StartupRun(Folder);
        // The game is brought to the map before the changed file is written, so the file is met
        // when the level is loaded and not at the start.
        run.StepUntilTheMap();

        // A downloaded level 2 whose text was changed after signing.
        Directory.CreateDirectory(Path.Combine(folder, "Levels"));
        var packed = File.ReadAllText(Path.Combine(RepositoryResources.Folder, "Levels", "level_2.json"));
        File.WriteAllText(Path.Combine(folder, "Levels", "level_2.json"), packed.Replace("[2002,1]", "[2003,1]", StringComparison.Ordinal));
        // Taken after the map stands and before the level is chosen, so rows written during the
        // start do not count as a difference.
        var users = Snapshot(run.Rows<UsersTable>());
        var progress = Snapshot(run.Rows<UserProgressTable>());

        run.PlayFromTheMap(2);

        run.StepUntil(() => run.ErrorWindow is not null, "the error window");
        Assert.Equal(ErrorEnum.Loading, run.ErrorWindow!.Error);
        Assert.Contains(run.Log.Messages(LogLevel.Error), m => m.Contains("Level 2_1", StringComparison.Ordinal));
        run.StepUntilTheMap();
        // The game screen must not be what is left on the screen layer after the failure.
        Assert.Null(run.View<GameView>(ViewLayers.ScreenLayer));
        Assert.Empty(run.Rows<UserProgressAttemptsTable>());
        Assert.Equal(5, run.Player().Player.Lives);
        Assert.Equal(users, Snapshot(run.Rows<UsersTable>()));
        Assert.Equal(progress, Snapshot(run.Rows<UserProgressTable>()));
    }

    /// <summary>
    /// Turns rows into text so that two reads compare by their values; each read builds new row
    /// objects, which need not be equal by themselves.
    /// </summary>
    private static string Snapshot<T>(List<T> rows) => System.Text.Json.JsonSerializer.Serialize(rows);
}
