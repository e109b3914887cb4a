/*
 * Holds the ways to get lives by paying, asking friends or using a stored unlimited item. Refill,
 * ask and unlimited purchase disable the window, attach temporary listeners and start the request.
 * The handlers detach those listeners, then either close through CloseWithCheck or enable the
 * window again. OnRemove of the mediator uses the same Stop methods to clean up a request still in
 * progress.
 */
using Vexo.Analytics;
using Vexo.App.Names;
using Vexo.App.Utils;
using Vexo.App.StandIns;
using Vexo.Net.Messages;
using Vexo.Signals;
using Vexo.Signals.Social;
using Vexo.Ui.Meta;

namespace Vexo.Ui.Level;

public sealed partial class LifePurchaseMediator
{
    private void OnBuyClick()
    {
        View.IsEnabled = false;
        var price = GoodsModel.LifeRechargePrice;
        // Only a balance below the price leads to the bank: with a price of 10, 9 diamonds open it
        // and 10 go on to the purchase.
        if (GoodsModel.Currency == ItemType.RestoreLivesDiamonds && PlayerModel.Player.BrilliantAmount < price)
        {
            View.ChangeView(ViewNames.BankWindow);
            return;
        }

        if (GoodsModel.Currency == ItemType.RestoreLivesGold && PlayerModel.Player.GoldAmount < price)
        {
            // A shortage of gold opens the bank on its gold tab; the diamonds case above passes no
            // arguments.
            View.ChangeView(ViewNames.BankWindow, new BankArgs { OpenedTab = BankArgs.OpenTab.Gold });
            return;
        }

        // Attached before BuyLife, so an outcome raised during the call itself is not missed.
        GoodsService.Dispatcher.AddListener(LifeEvent.BuySuccess, _onBuySuccess);
        GoodsService.Dispatcher.AddListener(LifeEvent.BuyFail, _onBuyFail);
        GoodsService.BuyLife();
    }

    private void OnBuySuccess()
    {
        StopBuyListening();
        CloseWithCheck();
    }

    private void OnBuyFail()
    {
        // Detached before the button works again; otherwise a second try would add another pair of
        // listeners.
        StopBuyListening();
        View.IsEnabled = true;
    }

    private void StopBuyListening()
    {
        GoodsService.Dispatcher.RemoveListener(LifeEvent.BuySuccess, _onBuySuccess);
        GoodsService.Dispatcher.RemoveListener(LifeEvent.BuyFail, _onBuyFail);
    }

    private void OnAskFriendsClick()
    {
        View.IsEnabled = false;
        // An error or the start of a social login ends the asking, and either one enables the
        // window again.
        ShowErrorSignal.AddListener(_onAskError);
        StartSocialConnectSignal.AddListener(_onAskConnect);
        ShowFriendsWindowSignal.Dispatch(new ExchangeLivesArgs());
    }

    private void OnAskDone()
    {
        StopAsking();
        View.IsEnabled = true;
    }

    private void StopAsking()
    {
        ShowErrorSignal.RemoveListener(_onAskError);
        StartSocialConnectSignal.RemoveListener(_onAskConnect);
    }

    private void OnActivateClick()
    {
        // The pattern also rejects null, so a click without stored items does nothing.
        if (PlayerModel.UnlimitedLives is { Count: > 0 })
        {
            PlayerService.UseUnlimitedLive(CloseWithCheck);
        }
    }

    private void OnIncreaseBuyClick()
    {
        View.IsEnabled = false;
        // Records that a spinner was added, so StopBankListening removes it once and can be called
        // with no purchase running.
        _isBuyingUnlimited = true;
        View.AddSpinner();
        BiAnalytics.DepositTrigger(BiActionId.Continue, BiTriggerType.BuyEndlessLife, null, null);
        BankService.Dispatcher.AddListener(BankServiceEvent.BuySuccess, _onBankSuccess);
        BankService.Dispatcher.AddListener(BankServiceEvent.BuyCanceled, _onBankCanceled);
        BankService.BuyUnlimitedLives();
    }

    private void OnBankSuccess()
    {
        StopBankListening();
        CloseWithCheck();
    }

    private void OnBankCanceled()
    {
        StopBankListening();
        View.IsEnabled = true;
    }

    private void StopBankListening()
    {
        if (_isBuyingUnlimited)
        {
            _isBuyingUnlimited = false;
            View.RemoveSpinner();
        }

        BankService.Dispatcher.RemoveListener(BankServiceEvent.BuySuccess, _onBankSuccess);
        BankService.Dispatcher.RemoveListener(BankServiceEvent.BuyCanceled, _onBankCanceled);
    }
}
