/*
 * Plays level 1 through real input: a mouse drag on the board, clicks on the HUD and the Escape
 * key. LevelScreenRun opens the level and records what the screen tells the board, and the tests
 * compare that record with what the bars show. TwoSlingshots is passed as the step before the
 * level, so the boosters bar is built with a cell. Board moves are awaited with PlayUntil, which
 * lets the logic worker finish before each frame.
 */
using System.Globalization;
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Inputs;
using Vexo.Net.Messages;
using Vexo.Tests.App.Startup;

namespace Vexo.Tests.Ui.Level;

/// <summary>Level 1 played on the level screen of the composed game, with the mouse and the keyboard.</summary>
public sealed class LevelScreenPlayTests : StartupTest
{
    /// <summary>The slingshot opens with level 1 and the player holds two, so the boosters bar has a cell.</summary>
    internal static void TwoSlingshots(StartupRun run)
    {
        run.Binder.GetInstance<Vexo.Player.Models.GoodsModel>().GetBoosterByType(BoosterType.SlingShot)!.Level = 1;
        var stock = run.Binder.GetInstance<Vexo.Player.Models.PlayerModel>().GetBoosterById(BoosterType.SlingShot)!;
        // Other tests rely on this stock being above zero, or overwrite it afterwards.
        stock.Count = 2;
        stock.ShowAdviceCooldown = 5;
    }

    [Fact]
    public void TheHud_ShowsTheGoalsMovesAndScore_AndAHintSwapLocksTheBarsUntilTheMoveEnds()
    {
        using var level = new LevelScreenRun(Root, 1, TwoSlingshots);
        var view = level.View;
        var goal = Assert.Single(level.Session.CurrentQuestItems);
        var card = Assert.Single(view.TargetsBar!.SimpleItems);
        Assert.Same(goal, card.Data);
        Assert.Equal(goal.RemainingCollectCount.ToString(CultureInfo.InvariantCulture), card.ValueLabel!.Text);
        Assert.Equal("12", view.MovesBar!.Label!.Text);
        Assert.Equal("0", view.ScoresBar!.Label!.Text);
        var cell = Assert.Single(view.BoostersBar!.Items);
        Assert.Equal("2", cell.ValueLabel!.Text);

        // LevelScreenRun has already waited for a successful hint, so the swap it names can be
        // played as a move.
        var hint = FieldViewComponents.FieldData!.Hint!;
        Assert.True(hint.IsHintSuccess);
        level.Drag(CellCentre(view, hint.CandidatPosition.Key), CellCentre(view, hint.CandidatTarget.Key));
        // The length of a move is not fixed, so the test waits for the lock events and not for a
        // set time.
        level.PlayUntil(() => level.Told.Contains("SetLock(True)"), "the move's start");
        Assert.False(cell.Button!.Interactable);

        // Told was cleared before the test began, so this entry belongs to the move just played.
        level.PlayUntil(() => level.Told.Contains("SetLock(False)"), "the move's end");
        Assert.True(cell.Button.Interactable);
        // The counter is read a second after the unlocking; the move has then taken it from 12 to
        // 11.
        level.Wait(1f);
        Assert.Equal("11", view.MovesBar.Label.Text);
    }

    [Fact]
    public void ABoosterInStock_IsOfferedToTheBoard_AndAClickOnTheDimmedBackgroundCancelsIt()
    {
        using var level = new LevelScreenRun(Root, 1, TwoSlingshots);
        var panel = level.View.BoosterActivatePanel!;

        level.Click(level.View.BoostersBar!.Items[0]);
        Assert.True(panel.Blackout!.SceneObject.ActiveSelf);
        Assert.Equal(["SetBooster(SingleRemove)"], level.Told);

        // The click appends SetBooster(None), which takes the offered booster back from the board.
        level.Click(panel.BlackoutButton!);
        Assert.Equal(["SetBooster(SingleRemove)", "SetBooster(None)"], level.Told);
    }

    [Fact]
    public void EscapeAndTheQuitButton_OpenTheGiveUpWindow()
    {
        using var level = new LevelScreenRun(Root);
        level.Run.Host.Input.SetKey(KeyCode.Escape, true);
        level.Run.Step();
        // The key is held for one frame and released before the window is awaited.
        level.Run.Host.Input.SetKey(KeyCode.Escape, false);
        level.Run.Step(20);
        Assert.Equal(ViewNames.GiveUpWindow, level.Window);

        ((Vexo.Ui.Toolkit.ViewBase)level.Run.Views.GetOpenedView(ViewNames.GiveUpWindow)!).CloseView();
        // Both conditions are needed: the window must be gone and the screen active again before
        // the quit button is clicked.
        level.Run.StepUntil(() => level.Window is null && !level.View.IsDeactivated, "the window closed");
        level.Click(level.View.QuitButton!);
        level.Run.Step(20);
        Assert.Equal(ViewNames.GiveUpWindow, level.Window);
    }

    /// <summary>
    /// Turns a board cell into the world point that Drag expects. The grid builder gives the cell's
    /// centre in the layer's own coordinates, and the layer's transform then carries it into the
    /// world.
    /// </summary>
    private static Vector3 CellCentre(Vexo.Ui.Level.GameView view, Point cell)
    {
        var board = view.MatchFieldView!;
        var local = board.GridBuilder!.GetPhysicalCoordinates(cell, Direction.Center);
        return board.LayerControl!.Transform.TransformPoint(new Vector3(local, 0f));
    }
}
