/*
 * Plays the end of a level on the whole composed game with simulated mouse input, from the last
 * move to the lose window and on to a replay or the map. LastMove brings the game to the
 * out-of-moves window, and both tests decline the offer there and then take different buttons.
 * Since animations and loading take time, each stage waits for a visible condition with PlayUntil
 * before the next click. CellCentre turns board cells into the positions that the drag needs.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Level;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The level's end windows on the composed game, played with the mouse: out of moves, lost, and again.</summary>
public sealed class LevelWindowRoadTests : StartupTest
{
    // Level 1 with one move left: the hint's swap does not win it.
    private static LevelScreenRun LastMove(string root)
    {
        // The run is handed to the caller still open, and the tests dispose of it with using.
        var level = new LevelScreenRun(root, 1);
        // Set before the drag, so that a single valid swap uses up the moves.
        level.Session.MovesLeft = 1;
        (level.Player.Player.MaxLives, level.Player.Player.Lives) = (5, 5);
        // The hint names a swap the board accepts, so the move counts without the test knowing the
        // layout. It must be present by now, or the access fails.
        var hint = FieldViewComponents.FieldData!.Hint!;
        level.Drag(CellCentre(level.View, hint.CandidatPosition.Key), CellCentre(level.View, hint.CandidatTarget.Key));
        level.PlayUntil(() => level.Window == ViewNames.OutOfMovesWindow, "the out-of-moves window", 1800);
        level.Run.Step(5);
        return level;
    }

    [Fact]
    public void OutOfMoves_DeclinedLosesTheLevel_AndReplayPlaysItAgainWithALifeLess()
    {
        using var level = LastMove(Root);
        var goals = level.Session.CurrentQuestItems.Count;

        level.Click(level.Run.Views.GetOpenedView(ViewNames.OutOfMovesWindow) is OutOfMovesWindow offer ? offer.CloseButton! : throw new InvalidOperationException());
        level.PlayUntil(() => level.Window == ViewNames.LevelLoseWindow, "the lose window", 1800);
        level.Run.Step(5);
        var lose = (LevelLoseWindow)level.Run.Views.GetOpenedView(ViewNames.LevelLoseWindow)!;
        Assert.Equal(goals, lose.Quests.Count);
        // The life is already gone when the lose window shows, 5 down to 4, before Replay is
        // clicked.
        Assert.Equal(4, level.Player.Player.Lives);

        level.Click(lose.ReplayButton!);
        // More than one move left tells the new game from the old session, which was set to 1. The
        // advice is closed inside the condition, and because of the short-circuit that is tried
        // only once no window is open and the game view is active.
        level.PlayUntil(() => level.Window is null && level.Run.View<GameView>(ViewLayers.ScreenLayer) is { IsDeactivated: false }
            && LevelScreenRun.CloseAdvice(level.Run) && level.Session.MovesLeft > 1, "level 1 again", 2400);

        Assert.Equal((1, 1), (level.Session.LevelId, level.Session.LevelVersion));
        Assert.Equal(FieldStepResult.Lose, level.Completed.Last().Result);
    }

    [Fact]
    public void TheLoseWindowsClose_ReturnsToTheMap()
    {
        using var level = LastMove(Root);
        level.Click(((OutOfMovesWindow)level.Run.Views.GetOpenedView(ViewNames.OutOfMovesWindow)!).CloseButton!);
        level.PlayUntil(() => level.Window == ViewNames.LevelLoseWindow, "the lose window", 1800);
        level.Run.Step(5);

        level.Click(((LevelLoseWindow)level.Run.Views.GetOpenedView(ViewNames.LevelLoseWindow)!).CloseButton!);
        level.PlayUntil(() => level.Run.Current(ViewLayers.ScreenLayer) == ViewNames.MapHudView, "the map", 2400);

        // The map alone is not enough: the lose window must also have left its layer.
        Assert.Null(level.Window);
    }

    private static Vector3 CellCentre(GameView view, Point cell)
    {
        var board = view.MatchFieldView!;
        // The grid gives the centre in the board layer's own space, and the layer's transform then
        // turns it into a world position, so the result follows the board's placement and scale.
        var local = board.GridBuilder!.GetPhysicalCoordinates(cell, Direction.Center);
        return board.LayerControl!.Transform.TransformPoint(new Vector3(local, 0f));
    }
}
