/*
 * Spreads one store purchase over the BI, product-analytics, attribution and marketing services.
 * The goods' movements are tied together by one internal BI id, while the payment, the funnel
 * result and the deposit carry the store's transaction id. The closing "Purchases" event takes its
 * level from the shared level session.
 */
using Vexo.Analytics.Outside;
using Vexo.App.StandIns;

namespace Vexo.Analytics.Service;

public partial class AnalyticService
{
    /// <summary>
    /// A verified store purchase: the goods' movements and the real payment always; the funnel's result, the
    /// marketing deposit and the attribution events only for a purchase, not for a restore.
    /// </summary>
    public void FinishTransaction(StoreProduct selectedProduct, BankData bankDto, int countDiamonds,
        IReadOnlyDictionary<BiProductId, int> allProducts, int countDiamondsBeforPurchase, long purchaseTime,
        bool isDepositor, bool isRestoringInProcess, string? parentView)
    {
        // Taken once before the loop so that all products of this purchase share it.
        var id = BiAnalytics.GetInternalTransactioNid();
        var main = GetMainSourceId();
        foreach (var (product, amount) in allProducts)
        {
            if (product.Id == BiProductId.Gold.Id)
            {
                ProductAnalytics.CurrencyAccrual(amount, "Gold", purchased: true);
            }

            BiAnalytics.ProductMovements(product, amount, BiProductActionType.Transaction, BiSourceTypeId.BankWindow,
                id, main, null, null, id);
        }

        var transactionId = selectedProduct.TransactionId;
        if (!isRestoringInProcess)
        {
            // The bank prices are divided by 100.0 to keep the fraction: 499 becomes 4.99.
            // RealPayment below takes the store product's own price undivided.
            BiAnalytics.TransactionResult(transactionId, bankDto.LocalizedPrice / 100.0, bankDto.Currency);
            // The flag describes the player before this purchase: false sends the first-deposit
            // event and sets "First" to 1 below.
            if (!isDepositor)
            {
                Attribution.TrackEvent(AdjustEventName.BecomeDepositor, true);
            }

            Marketing.TrackDeposit(bankDto.Price / 100.0, countDiamonds, purchaseTime, transactionId);
            Attribution.TrackEvent(AdjustEventName.Deposit, false);
        }

        ProductAnalytics.RealPayment(transactionId ?? string.Empty, (float)selectedProduct.LocalizedPrice,
            bankDto.ProductId ?? string.Empty, selectedProduct.IsoCurrencyCode ?? string.Empty);

        var p = new AnalyticParams { { "User Level", UserLevel } };
        AddOffer(p);
        p.Add("IAP", bankDto.ProductId ?? string.Empty);
        p.Add("First", isDepositor ? 0 : 1);
        p.Add("Diamonds befor purchase", countDiamondsBeforPurchase);
        // The caller's view wins, then the previous view, then an empty string.
        p.Add("Screen", parentView ?? GetPreviouseView() ?? string.Empty);
        if (LevelSessionModel.LevelId > 0)
        {
            p.Add("Level Number", LevelSessionModel.LevelId);
            p.Add("Difficulty", LevelSessionModel.LevelVersion);
        }

        ProductAnalytics.CustomEvent("Purchases", p);
    }
}
