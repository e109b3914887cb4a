/*
 * Wires the out-of-lives window to the player, shop, bank and video services. OnRegister attaches
 * the listeners, fills in prices and sets the window's state, whose change signal lays out the
 * buttons; OnRemove undoes the wiring. The click handlers live in the other parts of this class
 * and share its delegates and flags. Their successful paths end in CloseWithCheck, which runs or
 * drops the filed level start once the window has closed.
 */
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Shop.Goods;
using Vexo.Signals;
using Vexo.Signals.Social;
using Vexo.Ui.Meta;

namespace Vexo.Ui.Level;

/// <summary>Drives the out-of-lives window: refill, ask friends, a stored unlimited item, thirty unlimited days or
/// a free life for a rewarded video; once the player has lives the level start filed for that moment runs.</summary>
public sealed partial class LifePurchaseMediator : Mediator
{
    /// <summary>
    /// The handlers are stored as delegates because the lambdas among them would be new instances
    /// each time, and removing a new instance would not detach the one added.
    /// </summary>
    private readonly Action _layout;
    private readonly Action _onBuy;
    private readonly Action _onClose;
    private readonly Action _onAskFriends;
    private readonly Action _onActivate;
    private readonly Action _onIncreaseBuy;
    private readonly Action _onBuySuccess;
    private readonly Action _onBuyFail;
    private readonly Action<ErrorEnum> _onAskError;
    private readonly Action<ConnectType> _onAskConnect;
    private readonly Action _onBankSuccess;
    private readonly Action _onBankCanceled;
    private readonly Action<SecureInt> _onLives;
    private readonly Action _onFree;
    private readonly Action _onCanShowChanged;
    private FreeLifeVideo? _video;
    /// <summary>
    /// Set by CloseWithCheck and not reset, so this mediator files its closing check there only
    /// once.
    /// </summary>
    private bool _isClosing;
    private bool _isBuyingUnlimited;

    public LifePurchaseMediator()
    {
        // View is injected after construction, so the lambdas look it up when they run rather than
        // here.
        _layout = () => View.LayoutButtons();
        _onBuy = OnBuyClick;
        // Only files the check for the end of the closing transition; it does not start the
        // closing itself.
        _onClose = () => View.TransitionOutCompleteSignal.AddOnce(LivesCheck);
        _onAskFriends = OnAskFriendsClick;
        _onActivate = OnActivateClick;
        _onIncreaseBuy = OnIncreaseBuyClick;
        _onBuySuccess = OnBuySuccess;
        _onBuyFail = OnBuyFail;
        // Which error occurred, or which network is being connected, does not matter: both mean
        // that asking has ended.
        _onAskError = _ => OnAskDone();
        _onAskConnect = _ => OnAskDone();
        _onBankSuccess = OnBankSuccess;
        _onBankCanceled = OnBankCanceled;
        _onLives = _ => OnLivesChanged();
        _onFree = OnFreeLifeClick;
        _onCanShowChanged = OnCanShowChanged;
    }

    [Inject]
    public LifePurchaseWindow View { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public IGoodsService GoodsService { get; set; } = null!;

    [Inject]
    public IBankService BankService { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public BankModel BankModel { get; set; } = null!;

    [Inject]
    public ShowFriendsWindowSignal ShowFriendsWindowSignal { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public IVideoAdvertisementService AdvertisementService { get; set; } = null!;

    [Inject]
    public VideoAdvertisementModel VideoAdvertisementModel { get; set; } = null!;

    [Inject]
    public VideoShowSignal VideoShowSignal { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public ShowErrorSignal ShowErrorSignal { get; set; } = null!;

    [Inject]
    public StartSocialConnectSignal StartSocialConnectSignal { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void OnRegister()
    {
        // Must come before UpdateState, because setting the state dispatches this signal and that
        // is what lays out the buttons.
        View.StateChanged.AddListener(_layout);
        View.BuyButton?.OnClick.AddListener(_onBuy);
        View.CloseButton?.OnClick.AddListener(_onClose);
        View.AskFriendsButton?.OnClick.AddListener(_onAskFriends);
        View.FreeLifeButton?.OnClick.AddListener(_onFree);
        View.UnlimitedActivateButton?.OnClick.AddListener(_onActivate);
        View.IncreaseBuyButton?.OnClick.AddListener(_onIncreaseBuy);
        // Must also precede UpdateState: the layout reads this button's amount to choose between
        // the stored item and the refill.
        View.UnlimitedActivateButton?.SetAmount(PlayerModel.UnlimitedLives);
        View.BuyButton?.SetTextByKey("life_purchase_all_buy_btn",
            [GoodsModel.LifeRechargePrice, GoodsModel.Currency == ItemType.RestoreLivesDiamonds ? "Gem" : "Coin"]);
        // Without an endless-life offer among the diamonds, Find gives null and the price text
        // keeps its current content.
        if (BankModel.Diamonds.Find(o => o.Visibility == BankVisibilityType.EndlessLife) is { } offer && View.IncreaseBuyText is not null)
        {
            View.IncreaseBuyText.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} {1}", offer.LocalizedPrice.ToMoneyString(), offer.Currency);
        }

        UpdateState();
        // The thirty-day panel needs both an end date of 0 and VIP status enabled in the settings.
        View.IncreaseLivesPanel?.SetActive(PlayerModel.Player.Unlimited30DayEndDate == 0 && GameSettingsModel.EnableVipStatus);
        // Lives and the unlimited end date share one handler, since a change in either can make
        // the window needless.
        PlayerModel.Player.LivesField.Bind(_onLives, initialize: true);
        PlayerModel.Player.UnlimitedEndDateField.Bind(_onLives, initialize: true);
        // Sent after the layout, because the event reports which buttons are visible.
        SendOpenEvent();
    }

    public override void OnRemove()
    {
        // The window can go away in the middle of a request, so the temporary listeners of asking,
        // buying, bank and video are dropped along with the permanent ones.
        StopAsking();
        PlayerModel.Player.LivesField.UnBind(_onLives);
        PlayerModel.Player.UnlimitedEndDateField.UnBind(_onLives);
        GoodsService.Dispatcher.RemoveListener(LifeEvent.BuySuccess, _onBuySuccess);
        GoodsService.Dispatcher.RemoveListener(LifeEvent.BuyFail, _onBuyFail);
        StopBankListening();
        _video?.Dispose();
        VideoAdvertisementModel.IsCanShowChanged -= _onCanShowChanged;
        View.StateChanged.RemoveListener(_layout);
        View.BuyButton?.OnClick.RemoveListener(_onBuy);
        View.CloseButton?.OnClick.RemoveListener(_onClose);
        View.AskFriendsButton?.OnClick.RemoveListener(_onAskFriends);
        View.FreeLifeButton?.OnClick.RemoveListener(_onFree);
        View.UnlimitedActivateButton?.OnClick.RemoveListener(_onActivate);
        View.IncreaseBuyButton?.OnClick.RemoveListener(_onIncreaseBuy);
    }

    /// <summary>
    /// Setting the state lays out the buttons even if its value is the same. An adult with 0 lives
    /// and a video available, for example, gets AdultLivesZeroVideoAvailable.
    /// </summary>
    private void UpdateState() =>
        View.State = LifePurchaseWindow.StateFor(PlayerModel.IsAdult, PlayerModel.Player.Lives, AdvertisementService.IsCanShow);

    private void SendOpenEvent()
    {
        var parameters = new AnalyticParams
        {
            { "ad_btn", IsShown(View.FreeLifeButton) },
            { "buy_btn", IsShown(View.BuyButton) },
            { "ask_btn", IsShown(View.AskFriendsButton) },
            { "life_ex_btn", View.IncreaseLivesPanel?.ActiveSelf == true && View.IsEnabled },
        };
        // The window can open with no level in the session; the level fields are then left out of
        // the event.
        if (LevelSessionModel.LevelId > 0)
        {
            parameters.Add("Level Number", LevelSessionModel.LevelId);
            parameters.Add("Difficulty", LevelSessionModel.LevelVersion);
        }

        Analytics.CustomEvent(DevToDevEvent.OutOfLivesWindowOpen, parameters);
    }

    /// <summary>
    /// Comparing with true turns a missing button into false instead of null.
    /// </summary>
    private static bool IsShown(Vexo.Ui.Toolkit.LabelButton? button) => button?.SceneObject.ActiveSelf == true;

    // Runs the level start filed for when lives are there, or drops it when there are still none.
    private void LivesCheck()
    {
        if (PlayerModel.IsHaveLives)
        {
            LazyActionManager.Execute(LazyActionType.PurchaseLives);
        }
        else
        {
            // Dropping the start keeps it from running at some later, unrelated gain of lives.
            LazyActionManager.RemoveAction(LazyActionType.PurchaseLives);
        }
    }

    private void CloseWithCheck()
    {
        // Several paths can get here for one gain, such as a granted video life and the cool-down
        // change that follows. The first closes the window; the guard keeps later ones from filing
        // LivesCheck again.
        if (_isClosing)
        {
            return;
        }

        _isClosing = true;
        View.TransitionOutCompleteSignal.AddOnce(LivesCheck);
        View.CloseView();
    }

    private void OnLivesChanged()
    {
        // A running purchase or request keeps the window disabled, so a change of lives meanwhile
        // does not close it here; that path's own handler does.
        if ((PlayerModel.IsLivesFull || PlayerModel.IsUnlimitedLivesActive) && View.IsEnabled && !View.IsDebug)
        {
            View.CloseView();
        }
    }
}
