/*
 * Runs one purchase of a booster pack. OnRegister takes the booster kind from the window's
 * options, looks up its settings and fills the window, and the later handlers all work from the
 * data it chose. A buy click either swaps to the bank or disables the window and asks the goods
 * service to buy. The answer comes back as a dispatched event: success closes the window, failure
 * enables it again.
 */
using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Audio;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Engine.Audio;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Ui.Level;

/// <summary>Sells a pack of one booster for gems, or sends the player to the bank when the gems fall short.</summary>
public sealed class BuyBoosterMediator : Mediator
{
    /// <summary>
    /// The four delegates are made once in the constructor, so AddListener and RemoveListener
    /// receive the same instances.
    /// </summary>
    private readonly Action _onBuy;
    private readonly Action _onClose;
    private readonly Action<object?> _onBuySuccess;
    private readonly Action<object?> _onBuyFail;
    private BoosterSettingsData _selectedBoosterData = new();
    private AudioSource? _audioSource;

    public BuyBoosterMediator()
    {
        _onBuy = OnBuyClick;
        _onClose = OnCloseClick;
        _onBuySuccess = OnBuySuccess;
        _onBuyFail = OnBuyFail;
    }

    [Inject]
    public BuyBoosterWindow View { get; set; } = null!;

    [Inject]
    public IGoodsService GoodsService { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    public override void OnRegister()
    {
        // Options that hold no BoosterType fall back to the enum's default value.
        var type = View.Options is BoosterType kind ? kind : default;
        // A kind with no settings gets a fresh object that carries its id, so the code below and
        // the result handlers need no null checks.
        _selectedBoosterData = GoodsModel.GetBoosterByType(type) ?? new BoosterSettingsData { BoosterId = type };
        View.BuyButton?.OnClick.AddListener(_onBuy);
        View.CloseButton?.OnClick.AddListener(_onClose);
        if (View.Title is not null)
        {
            View.Title.Text = AppManager.GetInstance().Localization.GetTextByKey(BoosterWindowParts.TitleKey(type));
        }

        View.Description?.SetTextByKey(BoosterWindowParts.DescriptionKey(type));
        View.SetIconData(_selectedBoosterData.Price);
        BoosterWindowParts.PlaceCountIcon(type, _selectedBoosterData.PurchaseAmount, View.IconHolder);
        if (BoosterWindowParts.VoiceLine(type, isAdvice: false) is { } voice)
        {
            _audioSource = AudioManager.Play(voice);
        }

        Analytics.CustomEvent(DevToDevEvent.BoosterBuyWindowOpen, new AnalyticParams { { "Name", type.ToString() } });
    }

    public override void OnRemove()
    {
        View.BuyButton?.OnClick.RemoveListener(_onBuy);
        View.CloseButton?.OnClick.RemoveListener(_onClose);
        StopListening();
        _audioSource?.Stop();
    }

    private void OnBuyClick()
    {
        // Equal is enough: at a price of 100, a player with 100 gems buys and one with 99 goes to
        // the bank.
        if (PlayerModel.Player.BrilliantAmount < _selectedBoosterData.Price)
        {
            View.ChangeView(ViewNames.BankWindow);
            return;
        }

        View.IsEnabled = false;
        // Both listeners are attached before the request, so a result dispatched during the call
        // is heard too.
        GoodsService.Dispatcher.AddListener(BoostersEvent.BuySuccess, _onBuySuccess);
        GoodsService.Dispatcher.AddListener(BoostersEvent.BuyFail, _onBuyFail);
        GoodsService.BuyBooster(_selectedBoosterData.BoosterId);
    }

    // Another purchase's results (of another kind) are not this window's.
    private void OnBuySuccess(object? kind)
    {
        if (kind is BoosterType type && type == _selectedBoosterData.BoosterId)
        {
            StopListening();
            View.CloseView();
        }
    }

    private void OnBuyFail(object? kind)
    {
        if (kind is BoosterType type && type == _selectedBoosterData.BoosterId)
        {
            StopListening();
            View.IsEnabled = true;
        }
    }

    /// <summary>
    /// Runs after either result and again from OnRemove, which covers a window removed while a
    /// purchase is still pending.
    /// </summary>
    private void StopListening()
    {
        GoodsService.Dispatcher.RemoveListener(BoostersEvent.BuySuccess, _onBuySuccess);
        GoodsService.Dispatcher.RemoveListener(BoostersEvent.BuyFail, _onBuyFail);
    }

    /// <summary>
    /// Drops the waiting booster action, such as the repeated cell click GameMediator queues before
    /// it opens this window; otherwise a later purchase could still trigger it.
    /// </summary>
    private void OnCloseClick() => LazyActionManager.RemoveAction(LazyActionType.Booster);
}
