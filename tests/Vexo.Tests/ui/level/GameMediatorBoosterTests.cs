/*
 * Plays boosters and abilities on a running level and checks what the screen sends to the board,
 * the windows and the session. Each test opens a level through LevelScreenRun, clicks cells on the
 * bars, and dispatches by hand the events the board or the shop would raise. Told starts empty
 * once the board waits for a move, so its entries follow from the test's own steps. Model values
 * that the bars must show from the start are set in the callback, which runs on the map before the
 * level is started.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.View;
using Vexo.Core.Actions;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.App.Startup;
using Vexo.Ui.Meta;

namespace Vexo.Tests.Ui.Level;

/// <summary>Boosters and abilities on the level screen: the level's new booster for free, buying what is missing, and
/// the moves bought when the moves ran out.</summary>
public sealed class GameMediatorBoosterTests : StartupTest
{
    [Fact]
    public void TheBoosterTheNewestLevelUnlocks_IsFreeOnce_ThenCharged_AndItsPanelOffersNoCancel()
    {
        // Level 6 unlocks the slingshot.
        using var level = new LevelScreenRun(Root, 6);
        // After these 36 frames the free cell has become the active one without a click.
        level.Wait(0.6f);
        var cell = level.View.BoostersBar!.Items.Single(c => c.Data.BoosterId == BoosterType.SlingShot);
        Assert.True(cell.FreeMode);
        Assert.Same(cell, level.Mediator.ActiveBoosterCell);

        level.Click(cell);
        // For a booster from stock this click adds SetBooster(None); for the free one Told must
        // keep its single entry, so the player cannot back out.
        level.Click(level.View.BoosterActivatePanel!.BlackoutButton!);
        Assert.Equal(["SetBooster(SingleRemove)"], level.Told);
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.BoosterStart, LogicBoosterType.SingleRemove);
        Assert.False(cell.FreeMode);
        Assert.DoesNotContain(level.Told, t => t.StartsWith("UseBooster", StringComparison.Ordinal));

        // One in stock, so the next click offers the booster instead of opening the buy window.
        level.Player.GetBoosterById(BoosterType.SlingShot)!.Count = 1;
        level.Click(cell);
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.BoosterStart, LogicBoosterType.SingleRemove);
        Assert.Contains("UseBooster(SlingShot)", level.Told);
        // Both uses count in the session, the free one and the charged one, although only the
        // second sent UseBooster.
        Assert.Equal(2, level.Session.UsedBoosters[BoosterType.SlingShot]);
    }

    [Fact]
    public void ABoosterOutOfStock_OpensTheBuyWindow_AndAPurchaseOffersItWithoutAClick()
    {
        using var level = new LevelScreenRun(Root, 1, run =>
        {
            // This sets the stock to two, so the zero has to be written after it.
            LevelScreenPlayTests.TwoSlingshots(run);
            run.Binder.GetInstance<PlayerModel>().GetBoosterById(BoosterType.SlingShot)!.Count = 0;
        });
        var cell = level.View.BoostersBar!.Items[0];
        Assert.True(cell.PlusIcon!.ActiveSelf);

        level.Click(cell);
        Assert.Equal(ViewNames.BuyBoosterWindow, level.Window);
        Assert.Equal(BoosterType.SlingShot, ((Vexo.Ui.Toolkit.ViewBase)level.Run.Views.GetOpenedView(ViewNames.BuyBoosterWindow)!).Options);
        Assert.Empty(level.Told);

        // The refill comes before the waiting action runs. Told was still empty, so the SetBooster
        // below comes without a second click on the cell.
        level.Player.GetBoosterById(BoosterType.SlingShot)!.Count = 3;
        LazyActionManager.Execute(LazyActionType.Booster);
        Assert.Equal(["SetBooster(SingleRemove)"], level.Told);
        Assert.False(cell.PlusIcon.ActiveSelf);
        Assert.Equal("3", cell.ValueLabel!.Text);
    }

    [Fact]
    public void AnAbilityBeyondThePlayersGold_OpensTheBankOnItsGoldTab()
    {
        using var level = new LevelScreenRun(Root, 1, run =>
        {
            // Currency, unlocking level and price are set before the level opens, so the cell is
            // built with the price of 1000.
            var ability = run.Binder.GetInstance<GoodsModel>().GetBoosterByType(BoosterType.Harlo)!;
            (ability.Currency, ability.Level, ability.Price) = (CurrencyType.Gold, 1, 1000);
        });
        var cell = Assert.Single(level.View.CharactersBar!.Items);
        Assert.Equal("1000", cell.PriceLabel!.Text);

        level.Click(cell);
        Assert.Equal(ViewNames.BankWindow, level.Window);
        var args = Assert.IsType<BankArgs>(((Vexo.Ui.Toolkit.ViewBase)level.Run.Views.GetOpenedView(ViewNames.BankWindow)!).Options);
        Assert.Equal((BankArgs.OpenTab.Gold, true), (args.OpenedTab, args.HasAutoPayment));
        Assert.Empty(level.Told);
    }

    [Fact]
    public void MovesBoughtWithBonusPieces_AddFiveMovesAndPlaceThePieces_WithoutCountingABooster()
    {
        using var level = new LevelScreenRun(Root);
        // The casts take plain numbers now, a baseline that later changes of the session cannot
        // move.
        var (moves, total) = ((int)level.Session.MovesLeft, (int)level.Session.TotalMoves);
        List<ObjectType> bonuses = [ObjectType.LineHorizontalBomb, ObjectType.MegaBomb];

        // This goes through the goods service's own dispatcher, while the board's events below use
        // the context's.
        level.Binder.GetInstance<IGoodsService>().Dispatcher.Dispatch(ExtraMovesEvent.BuySuccess, bonuses);
        level.Wait(1f);
        level.Dispatcher.Dispatch(FieldEnvironmentEvents.BoosterStart, LogicBoosterType.ExtraMoves);

        Assert.Equal((moves + 5, total + 5, 1), ((int)level.Session.MovesLeft, (int)level.Session.TotalMoves, level.Session.CountUsedExtraMoves));
        // Only the first two Set entries are compared: the booster is handed over before the lock
        // is lifted, and later entries are left open.
        Assert.Equal(["SetBooster(ExtraMoves)", "SetLock(False)"], level.Told.Where(t => t.StartsWith("Set", StringComparison.Ordinal)).Take(2));
        // Bought moves are counted in CountUsedExtraMoves, so the booster tally stays empty.
        Assert.Empty(level.Session.UsedBoosters);
        Assert.DoesNotContain(level.Told, t => t.StartsWith("UseBooster", StringComparison.Ordinal));
    }
}
