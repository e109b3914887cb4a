using Vexo.App.Names;
using Vexo.Engine.Ui;
using Vexo.Net.Database;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;
using Vexo.Ui.Toolkit;
using MapArt = Vexo.Content.Art.ArtNames.Map;

namespace Vexo.Tests.App.Level;

/// <summary>The game played as a player meets it, through the window's own start-up, screens and board, with the
/// mouse only.</summary>
public sealed class EndToEndTests : StartupTest
{
    [Fact]
    public void AFreshStart_WinsLevel1ByTheHints_AndTheMapOpensLevel2_NowAndAtTheNextStart()
    {
        using (var run = new StartupRun(Folder))
        {
            run.AnswerTheAge();
            run.StepUntilTheBoard();
            var swaps = 0;
            while (run.DragTheHint(currentHint: true))
            {
                // A drag the board takes while it still settles is not a move, so allow some more than 12.
                Assert.True(++swaps <= 30, $"level 1 was not over after {swaps} drags, {run.Session().MovesLeft} moves left");
            }

            Assert.IsType<LevelWinWindow>(run.StepUntilWindow(ViewNames.LevelWinWindow));
            run.Press(ViewNames.LevelWinWindow, "continue");
            // The offers after a win come first, each taken with its one button; then the map plays the win.
            var map = run.StepUntilTheMap();
            run.StepUntil(
                () =>
                {
                    if (run.View<WindowBase>(ViewLayers.WindowLayer) is { IsEnabled: true } window)
                    {
                        run.CloseShown(window);
                    }

                    return map.GetButtonByLevelId(2)!.ButtonMesh!.SharedMesh!.Name != MapArt.LevelLocked;
                },
                "level 2 opened on the map",
                1800);

            Assert.True(run.Session().Score > 0);
            Assert.Equal(2, run.Player().LastOpenedLevelId);
            Assert.Null(run.ErrorWindow);
            var progress = Assert.Single(run.Rows<UserProgressTable>());
            Assert.Equal((1, (int)run.Session().Score), (progress.LevelId, progress.ScoresCount));
        }

        using var next = new StartupRun(Folder);
        var again = next.StepUntilTheMap();
        Assert.Equal(2, next.Player().LastOpenedLevelId);
        Assert.NotEqual(MapArt.LevelLocked, again.GetButtonByLevelId(2)!.ButtonMesh!.SharedMesh!.Name);
        Assert.Equal(MapArt.LevelLocked, again.GetButtonByLevelId(3)!.ButtonMesh!.SharedMesh!.Name);
    }

    [Fact]
    public void OutOfMovesByTheHints_AndMoreMovesDeclined_TakesALife_AndKeepsTheLevelUnwon()
    {
        // Level 7 asks for 60 red and 40 blue, two moves are left. Its refills are random, so a lucky cascade
        // could still collect them: the goals are put out of reach, on the board's side and on the screen's.
        LevelRoad.Prepare(Root, finished: 6);
        using var run = new StartupRun(Folder);
        run.PlayFromTheMap(7);
        // Level 7 brings its first booster: the advice over the board is closed first.
        run.Press(ViewNames.BoosterAdviceWindow, "close");
        run.StepUntilTheBoard();
        run.Session().MovesLeft = 2;
        Assert.True(Vexo.Core.Threading.Loom.WaitForIdle(Vexo.Board.Logic.GameSettings.LOGIC_THREAD, TimeSpan.FromSeconds(10)), "the board's logic finished its work");
        foreach (var goal in run.Session().CurrentQuestItems.Concat(Vexo.Core.BindManager.GetInstance<Vexo.Board.Model.IFieldGrid>()!.QuestList!))
        {
            goal.TotalCount = 10_000;
        }
        var drags = 0;
        while (run.DragTheHint())
        {
            Assert.True(++drags <= 6, $"level 7 was not over after {drags} drags, {run.Session().MovesLeft} moves left");
        }

        Assert.True(run.Session().MovesLeft == 0, $"{run.Current(ViewLayers.WindowLayer)} came with {run.Session().MovesLeft} moves left");
        Assert.IsType<OutOfMovesWindow>(run.StepUntilWindow(ViewNames.OutOfMovesWindow));
        run.Press(ViewNames.OutOfMovesWindow, "close");
        Assert.IsType<LevelLoseWindow>(run.StepUntilWindow(ViewNames.LevelLoseWindow));

        Assert.Equal(4, run.Player().Player.Lives);
        Assert.Equal(4, Assert.Single(run.Rows<UsersTable>()).Lives);
        Assert.DoesNotContain(run.Rows<UserProgressTable>(), p => p.LevelId == 7);
    }
}
