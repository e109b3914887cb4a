/*
 * Runs the window that sells extra moves once an attempt has none left. OnRegister picks the offer
 * from the attempt's out-of-moves count, fills the window and, when the player's gems do not cover
 * the price, puts up a gem banner. From there a buy click goes straight to GoodsService or, short
 * of gems, to the bank window with the purchase stored as a lazy action; a banner click goes to
 * BankService, and a close click reports the loss. Results return through dispatcher listeners
 * that are added just before a request and taken off on its result or in OnRemove.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.App.Utils;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Signals.Level;
using Vexo.Ui.Meta;
using Vexo.Ui.Toolkit;

namespace Vexo.Ui.Level;

/// <summary>Sells the extra moves of the attempt's offer, with a gem offer when the gems fall short; closing loses
/// the level.</summary>
public sealed class OutOfMovesMediator : Mediator
{
    private readonly Action _onClose;
    private readonly Action _onBuy;
    private readonly Action _onBuyMovesComplete;
    private readonly Action _onBuyMovesFail;
    /// <summary>
    /// These two lambdas are held in fields because removal needs a delegate equal to the one
    /// added, and a lambda written anew at the removal would not be.
    /// </summary>
    private readonly Action _onPurchaseSuccess;
    private readonly Action _onPurchaseCanceled;
    private readonly List<ObjectType> _bonuses = new();
    /// <summary>
    /// Starts as an empty pack rather than null, so price and elements can be read even when there
    /// is no offer.
    /// </summary>
    private LevelFailedModelDto _pack = new();
    private OutOfMovesBanner? _selectedBanner;
    /// <summary>
    /// True from a banner click until RemoveBankListeners runs; it ties the spinner's removal to
    /// its having been added.
    /// </summary>
    private bool _isBuyingGems;
    private string? _productId;
    private bool _isLost;

    public OutOfMovesMediator()
    {
        _onClose = OnCloseClick;
        _onBuy = OnBuyClick;
        _onBuyMovesComplete = OnBuyMovesComplete;
        _onBuyMovesFail = OnBuyMovesFail;
        _onPurchaseSuccess = () => OnPurchaseComplete(true);
        _onPurchaseCanceled = () => OnPurchaseComplete(false);
    }

    [Inject]
    public OutOfMovesWindow View { get; set; } = null!;

    [Inject]
    public LevelCompletedSignal LevelCompletedSignal { get; set; } = null!;

    [Inject]
    public BankModel BankModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public IGoodsService GoodsService { get; set; } = null!;

    [Inject]
    public IBankService BankService { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    /// <summary>The offer of this attempt.</summary>
    public LevelFailedModelDto Pack => _pack;

    /// <summary>The gem offer shown, if any.</summary>
    public OutOfMovesBanner? SelectedBanner => _selectedBanner;

    /// <summary>The offer's index for the number of times the moves ran out in this attempt, or -1 without offers.</summary>
    public static int OfferIndex(int outOfMovesTries, int offers) => Math.Min(outOfMovesTries - 1, offers - 1);

    public override void OnRegister()
    {
        View.CloseButton?.OnClick.AddListener(_onClose);
        View.BuyButton?.OnClick.AddListener(_onBuy);
        var offers = GoodsModel.LevelFailed ?? new List<LevelFailedModelDto>();
        // The first time out of moves gives index 0. With three offers the fifth gives Math.Min(4,
        // 2) = 2, so the last offer repeats; an empty list gives -1.
        var index = OfferIndex(LevelSessionModel.OutOfMovesTries, offers.Count);
        if (index < 0)
        {
            // Fallback texts: SetTargets below replaces both if the attempt has a goal with an
            // icon configuration.
            View.Title?.SetTextByKey("out_of_moves_title");
            View.Description?.SetTextByKey("out_of_moves_desc");
        }
        else
        {
            _pack = offers[index];
        }

        View.BuyButton?.SetTextByKey("buy_moves_btn", [_pack.Price]);
        foreach (var element in _pack.Elements ?? [])
        {
            if (GuiConfigFactory.GetBoosterSpecialIconConfig(element.Type, element.Amount) is { } config)
            {
                // A missing picture or holder skips just the icon; the bonuses below are still
                // collected for the purchase.
                if (config.Blueprint is not null && View.GiftsHolder is not null)
                {
                    config.Blueprint.Instantiate(View.GiftsHolder.Transform);
                }

                _bonuses.AddRange(config.GetBonuses());
            }
        }

        View.SetTargets(LevelSessionModel.CurrentQuestItems);
        // Must follow SetTargets, which may show the character that AddBanner hides, and precede
        // the analytics, which read the chosen banner and product.
        AddBanner();
        var parameters = new AnalyticParams
        {
            { "Level Number", LevelSessionModel.LevelId },
            { "Difficulty", LevelSessionModel.LevelVersion },
            { "User Config", LevelSessionModel.LevelConfigId ?? string.Empty },
            { "Type", LevelSessionModel.LevelType },
            { "Offer", LevelSessionModel.OutOfMovesTries },
        };
        if (_selectedBanner is not null)
        {
            parameters.Add("IAP", _productId ?? string.Empty);
        }

        Analytics.CustomEvent(DevToDevEvent.OutOfMovesWindowOpen, parameters);
    }

    public override void OnRemove()
    {
        View.CloseButton?.OnClick.RemoveListener(_onClose);
        View.BuyButton?.OnClick.RemoveListener(_onBuy);
        GoodsService.Dispatcher.RemoveListener(ExtraMovesEvent.BuySuccess, _onBuyMovesComplete);
        GoodsService.Dispatcher.RemoveListener(ExtraMovesEvent.BuyFail, _onBuyMovesFail);
        RemoveBankListeners();
    }

    // The trigger offer's banner would come first while one runs; no promotion runs offline.
    private void AddBanner()
    {
        // Having exactly the price counts as enough: at a price of 10, a player with 10 gems gets
        // no banner and one with 9 goes on. OnBuyClick splits at the same point.
        if (PlayerModel.Player.BrilliantAmount >= _pack.Price || View.Banner is null || View.BannerHolder is null)
        {
            return;
        }

        View.Character?.SetActive(false);
        // The banner sells the third diamond pack, so a shorter list ends here, with the character
        // already hidden.
        if (BankModel.Diamonds.Count < 3)
        {
            return;
        }

        var offer = BankModel.Diamonds[2];
        var banner = SceneObject.Instantiate(View.Banner, View.BannerHolder.Transform);
        banner.SceneObject.SetActive(true);
        banner.SetPack(offer);
        banner.OnBuyClickEvent += OnSelectPack;
        _productId = offer.ProductId;
        _selectedBanner = banner;
    }

    private string ParentView => View.Name + "_" + LevelSessionModel.OutOfMovesTries;

    private void OnSelectPack(BankData offer)
    {
        BiAnalytics.DepositTrigger(BiActionId.Continue, BiTriggerType.BuyDiamonds, View.Name, null);
        _isBuyingGems = true;
        View.AddSpinner();
        // The listeners go on before the request, so a result raised during the BuyDiamonds call
        // is heard too.
        BankService.Dispatcher.AddListener(BankServiceEvent.BuySuccess, _onPurchaseSuccess);
        BankService.Dispatcher.AddListener(BankServiceEvent.BuyCanceled, _onPurchaseCanceled);
        BankService.BuyDiamonds(offer, ParentView);
    }

    /// <summary>
    /// Success destroys the banner and clears the field, so a later close sends no deposit trigger;
    /// a cancel leaves the banner up for another try. The gems do not buy the moves by themselves
    /// here: that still takes a click on the buy button.
    /// </summary>
    private void OnPurchaseComplete(bool isSuccess)
    {
        RemoveBankListeners();
        if (isSuccess && _selectedBanner is not null)
        {
            SceneObject.Destroy(_selectedBanner.SceneObject);
            _selectedBanner = null;
        }
    }

    /// <summary>
    /// Also runs from OnRemove, when there may be no gem purchase under way; the flag then keeps it
    /// from removing a spinner that was not added.
    /// </summary>
    private void RemoveBankListeners()
    {
        if (_isBuyingGems)
        {
            _isBuyingGems = false;
            View.RemoveSpinner();
        }

        BankService.Dispatcher.RemoveListener(BankServiceEvent.BuySuccess, _onPurchaseSuccess);
        BankService.Dispatcher.RemoveListener(BankServiceEvent.BuyCanceled, _onPurchaseCanceled);
    }

    private void OnBuyClick()
    {
        View.IsEnabled = false;
        var pack = _pack;
        // The lazy action below can run after this click is over, so it works on its own copy of
        // the list.
        var bonuses = new List<ObjectType>(_bonuses);
        if (PlayerModel.Player.BrilliantAmount < pack.Price)
        {
            var player = PlayerModel;
            // The condition reads the gem balance each time it is called: with 5 gems and a price
            // of 9 it stays false until at least 4 more arrive.
            LazyActionManager.SetAction(() => GoodsService.BuyExtraMoves(pack, bonuses), () => player.Player.BrilliantAmount >= pack.Price, LazyActionType.PurchaseDiamonds);
            View.ChangeView(ViewNames.BankWindow, new BankArgs { OpenedTab = BankArgs.OpenTab.Diamonds, HasAutoPayment = true });
            return;
        }

        GoodsService.Dispatcher.AddListener(ExtraMovesEvent.BuySuccess, _onBuyMovesComplete);
        GoodsService.Dispatcher.AddListener(ExtraMovesEvent.BuyFail, _onBuyMovesFail);
        GoodsService.BuyExtraMoves(pack, bonuses);
    }

    private void OnBuyMovesComplete()
    {
        StopListeningForMoves();
        View.CloseView();
    }

    // A purchase that could not be saved leaves the window as it was, to buy again or decline.
    private void OnBuyMovesFail()
    {
        StopListeningForMoves();
        View.IsEnabled = true;
    }

    /// <summary>
    /// A buy click adds this pair of listeners, so both come off after either result; left on, they
    /// could answer again when the player retries after a failure.
    /// </summary>
    private void StopListeningForMoves()
    {
        GoodsService.Dispatcher.RemoveListener(ExtraMovesEvent.BuySuccess, _onBuyMovesComplete);
        GoodsService.Dispatcher.RemoveListener(ExtraMovesEvent.BuyFail, _onBuyMovesFail);
    }

    private void OnCloseClick()
    {
        if (View.IsDebug || _isLost)
        {
            return;
        }

        // Set before the dispatch, so that neither a second click nor one arriving while the
        // signal is being handled reports the loss twice.
        _isLost = true;
        LevelCompletedSignal.Dispatch(FieldStepResult.Lose);
        if (_selectedBanner is not null)
        {
            BiAnalytics.DepositTrigger(BiActionId.Close, BiTriggerType.BuyDiamonds, View.Name, null);
        }
    }
}
