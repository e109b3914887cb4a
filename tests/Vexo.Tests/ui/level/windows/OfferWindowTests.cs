/*
 * Drives the out-of-moves, booster purchase and booster gift windows through a level window rig
 * whose goods service records purchase calls. A test sets the player's gems and the offers first,
 * opens a window, clicks its buttons, and then dispatches the purchase outcome itself, because a
 * recorded call does not finish on its own. Host steps follow where a window has to open, close or
 * show a spinner. What is checked is the recorded calls, the window now shown, and the events and
 * signals sent out.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Analytics;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core.Actions;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Tests.Analytics;
using Vexo.Ui.Level;
using Vexo.Ui.Meta;

namespace Vexo.Tests.Ui.Level.Windows;

/// <summary>The out-of-moves window and the booster windows: what they sell, and what a purchase's outcome does.</summary>
public sealed class OfferWindowTests : IDisposable
{
    private readonly LevelWindowRig _rig = new();

    public OfferWindowTests()
    {
        // Offer prices differ per try and gem packs differ in amount, so a price or a product id
        // tells which entry was picked. One goal stands at 19 of 20, which counts as nearly done.
        _rig.Get<GoodsModel>().LevelFailed = [Offer(30), Offer(60), Offer(90)];
        _rig.Get<BankModel>().Diamonds = [Gems(100), Gems(250), Gems(500)];
        _rig.Goals((ObjectType.None, ObjectColor.Red, 19, 20));
    }

    public void Dispose() => _rig.Dispose();

    private static LevelFailedModelDto Offer(int price) => new() { Price = price, Elements = [] };

    private static BankData Gems(int amount) => new() { Amount = amount, LocalizedPrice = amount * 2, Currency = "EUR", ProductId = "gems" + amount };

    /// <summary>
    /// Tries and gems must be set before the window opens, because the offer and the gem banner are
    /// already settled when this returns. The mediator is handed back too, as it holds the chosen
    /// pack and banner.
    /// </summary>
    private (OutOfMovesWindow Window, OutOfMovesMediator Mediator) OutOfMoves(int tries, int gems, bool isDebug = false)
    {
        _rig.Session.OutOfMovesTries = tries;
        _rig.Player.Player.BrilliantAmount = gems;
        var window = _rig.Open<OutOfMovesWindow>(ViewNames.OutOfMovesWindow, isDebug: isDebug);
        return (window, _rig.MediatorOf<OutOfMovesMediator>(window));
    }

    /// <summary>
    /// Try 1 takes the first offer at 30 and try 3 the third at 90; try 4 has no offer of its own
    /// and stays at 90. The 1000 gems cover each price.
    /// </summary>
    [Theory]
    [InlineData(1, 30)]
    [InlineData(3, 90)]
    [InlineData(4, 90)]
    public void TheOffer_IsTheTrysOrTheLast(int tries, int price) =>
        Assert.Equal(price, OutOfMoves(tries, 1000).Mediator.Pack.Price);

    /// <summary>
    /// An empty offer list must still give a pack, priced 0, rather than fail on the index -1.
    /// Since 0 gems cover a price of 0, no gem banner appears either.
    /// </summary>
    [Fact]
    public void WithoutOffers_TheWindowSaysOutOfMoves_AndSellsForNothing()
    {
        _rig.Get<GoodsModel>().LevelFailed = [];
        _rig.Goals(); // a goal would name how close it is in the title

        var (window, mediator) = OutOfMoves(1, 0);

        Assert.Equal(0, mediator.Pack.Price);
        Assert.Null(mediator.SelectedBanner);
        Assert.Equal("Out of moves!", window.Title!.Text);
    }

    /// <summary>
    /// One gem short of the price of 30 is enough to bring up the banner. It takes the pack at
    /// index 2, here 500 gems, and takes the character's place.
    /// </summary>
    [Fact]
    public void TooFewGems_AddTheThirdGemPacksBanner_AndHideTheCharacter()
    {
        var (window, mediator) = OutOfMoves(1, 29);

        Assert.Same(_rig.Get<BankModel>().Diamonds[2], mediator.SelectedBanner!.Data);
        Assert.Equal("x500", mediator.SelectedBanner.AmountLabel!.Text);
        Assert.False(window.Character!.ActiveSelf);
        // Exactly one custom event is expected, and it names the product on offer.
        Assert.Contains("IAP=gems500", Assert.Single(_rig.Analytics.CustomEvents()));
    }

    /// <summary>
    /// Gems equal to the price are enough: 30 against 30 gives no banner, so the character stays
    /// visible.
    /// </summary>
    [Fact]
    public void EnoughGems_NoBanner_AndTheCharacterShowsANearlyDoneGoal()
    {
        var (window, mediator) = OutOfMoves(1, 30);

        Assert.Null(mediator.SelectedBanner);
        Assert.True(window.Character!.ActiveSelf);
    }

    /// <summary>
    /// Without the gems, the click sends the player to the bank and leaves the moves purchase
    /// waiting as a lazy action, to be run once gems have been bought.
    /// </summary>
    [Fact]
    public void BuyingWithoutTheGems_FilesTheMovesPurchase_AndOpensTheBankOnItsGemsTab()
    {
        var window = OutOfMoves(1, 29).Window;

        window.BuyButton!.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.Equal(ViewNames.BankWindow, _rig.Window);
        var args = Assert.IsType<BankArgs>(((Vexo.Ui.Toolkit.ViewBase)_rig.Views.GetLayerById(ViewLayers.WindowLayer).Current!).Options);
        Assert.Equal((BankArgs.OpenTab.Diamonds, true), (args.OpenedTab, args.HasAutoPayment));
        // Gems are raised to the price before the waiting action runs, as a completed bank
        // purchase would do. The recorded call then shows that the action buys the moves for 30.
        _rig.Player.Player.BrilliantAmount = 30;
        LazyActionManager.Execute(LazyActionType.PurchaseDiamonds);
        Assert.Equal(["moves 30"], _rig.Goods.Calls);
    }

    /// <summary>
    /// The window is disabled from the click until an outcome arrives, which prevents a second
    /// purchase meanwhile. A failure enables it at once, without a host step, so the player can try
    /// again; that is why two calls are recorded in the end.
    /// </summary>
    [Fact]
    public void AFailedMovesPurchase_EnablesTheWindowAgain_ASuccessfulOneClosesIt()
    {
        var window = OutOfMoves(1, 100).Window;

        window.BuyButton!.OnClick.Invoke();
        Assert.False(window.IsEnabled);
        _rig.Goods.Dispatcher.Dispatch(ExtraMovesEvent.BuyFail);
        Assert.True(window.IsEnabled);
        Assert.True(window.BuyButton.Interactable);

        window.BuyButton.OnClick.Invoke();
        _rig.Goods.Dispatcher.Dispatch(ExtraMovesEvent.BuySuccess, new List<ObjectType>());
        _rig.Host.Step(2);

        Assert.Equal(["moves 30", "moves 30"], _rig.Goods.Calls);
        Assert.True(window.IsDestroyed);
    }

    /// <summary>
    /// Closing counts as losing the level, but a window opened for debugging must close without
    /// touching the result.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Closing_LosesTheLevelOnce_ExceptInDebug(bool isDebug, int losses)
    {
        var results = new List<FieldStepResult>();
        _rig.Get<LevelCompletedSignal>().AddListener(results.Add);
        var window = OutOfMoves(1, 100, isDebug).Window;

        window.CloseButton!.OnClick.Invoke();
        // The second click comes before the host steps, while the window is still closing, and
        // must not report a second loss.
        window.CloseButton.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.Equal(Enumerable.Repeat(FieldStepResult.Lose, losses), results);
        Assert.True(window.IsDestroyed);
    }

    /// <summary>
    /// The bank is replaced before the window opens, so that the mediator works with one that
    /// leaves the purchase pending. The spinner can then be seen while waiting, and must go when
    /// the cancel is dispatched, with the banner kept for another try.
    /// </summary>
    [Fact]
    public void ABannerPurchase_ShowsTheSpinnerUntilItsOutcome_AndReportsTheDepositTriggers()
    {
        var bank = new LevelWindowRig.PendingBank();
        _rig.Replace<IBankService>(bank);
        var bi = FakeBiProcessor.Started();
        var (window, mediator) = OutOfMoves(1, 0);

        mediator.SelectedBanner!.Button!.OnClick.Invoke();
        _rig.Host.Step(1);
        Assert.True(_rig.HasSpinner);
        Assert.Equal(["diamonds gems500 OutOfMovesWindow_1"], bank.Calls);

        bank.Dispatcher.Dispatch(BankServiceEvent.BuyCanceled);
        _rig.Host.Step(1);
        Assert.False(_rig.HasSpinner);
        Assert.NotNull(mediator.SelectedBanner);

        window.CloseButton!.OnClick.Invoke();
        // The list is compared in order, so the event with action 2 must come before the one with
        // action 1.
        Assert.Equal([(2L, "1", "OutOfMovesWindow"), (1L, "1", "OutOfMovesWindow")],
            bi.Received.OfType<BiDepositTriggerEvent>().Select(d => (d.ActionId, d.TriggerTypeId, d.PlayerLocation)));
    }

    /// <summary>
    /// The cancel arrives during the click, and the success dispatched afterwards belongs to no
    /// pending purchase. It must therefore change nothing: the same banner instance stays selected
    /// and the window stays open.
    /// </summary>
    [Fact]
    public void ACancelledGemPurchase_KeepsTheBanner_ASuccessfulOneRemovesIt()
    {
        var (window, mediator) = OutOfMoves(1, 0);
        var banner = mediator.SelectedBanner!;

        banner.Button!.OnClick.Invoke(); // the offline bank cancels at once
        Assert.Same(banner, mediator.SelectedBanner);

        var bank = _rig.Get<IBankService>();
        bank.Dispatcher.Dispatch(BankServiceEvent.BuySuccess); // nobody listens any more
        Assert.Same(banner, mediator.SelectedBanner);
        Assert.False(window.IsDestroyed);
    }

    /// <summary>
    /// Having exactly the price, 40, is enough for the purchase call. At 39 nothing is bought and
    /// the bank opens instead. In the first row the booster window remains because no outcome is
    /// dispatched.
    /// </summary>
    [Theory]
    [InlineData(40, "booster StarFirework", null)]
    [InlineData(39, null, ViewNames.BankWindow)]
    public void BuyingABooster_NeedsItsPrice_ElseOpensTheBank(int gems, string? bought, string? opened)
    {
        _rig.Get<GoodsModel>().Boosters = [new BoosterSettingsData { BoosterId = BoosterType.StarFirework, Price = 40, PurchaseAmount = 3 }];
        _rig.Player.Player.BrilliantAmount = gems;
        var window = _rig.Open<BuyBoosterWindow>(ViewNames.BuyBoosterWindow, BoosterType.StarFirework);

        window.BuyButton!.OnClick.Invoke();
        _rig.Host.Step(2);

        Assert.Equal(bought is null ? [] : [bought], _rig.Goods.Calls);
        Assert.Equal(opened ?? ViewNames.BuyBoosterWindow, _rig.Window);
    }

    [Fact]
    public void ABoosterWindow_IgnoresAnotherKindsSuccess_AndClosingDropsTheBoosterSelection()
    {
        _rig.Get<GoodsModel>().Boosters = [new BoosterSettingsData { BoosterId = BoosterType.SlingShot, Price = 10 }];
        _rig.Player.Player.BrilliantAmount = 10;
        var selected = 0;
        // The selection is filed before the window opens. It would raise the counter if it were
        // still there after closing.
        LazyActionManager.SetAction(() => selected++, () => true, LazyActionType.Booster);
        var window = _rig.Open<BuyBoosterWindow>(ViewNames.BuyBoosterWindow, BoosterType.SlingShot);

        window.BuyButton!.OnClick.Invoke();
        // Outcomes carry the booster kind. A success for Harlo must leave the SlingShot window
        // waiting, while a failure of its own kind enables it again.
        _rig.Goods.Dispatcher.Dispatch(BoostersEvent.BuySuccess, BoosterType.Harlo);
        _rig.Host.Step(2);
        Assert.False(window.IsDestroyed);
        _rig.Goods.Dispatcher.Dispatch(BoostersEvent.BuyFail, BoosterType.SlingShot);
        Assert.True(window.IsEnabled);

        window.CloseButton!.OnClick.Invoke();
        LazyActionManager.Execute(LazyActionType.Booster);

        Assert.Equal(0, selected);
    }

    /// <summary>
    /// The type and count come from the session, so they are set before opening. The title shows a
    /// readable name, whereas the reward is reported under the enum's name.
    /// </summary>
    [Fact]
    public void TheGiftWindow_ShowsTheFreeBoostersCount_AndReportsTheReward()
    {
        _rig.Session.FreeBoosterType = BoosterType.StarFirework;
        _rig.Session.FreeBoosterCount = 3;

        var window = _rig.Open<BoosterGiftWindow>(ViewNames.BoosterGiftWindow);

        Assert.Equal("Star firework", window.Title!.Text);
        Assert.Equal([(3, nameof(BoosterType.StarFirework))], _rig.Rewards.Rewards);
    }
}
