using Tarvisk.Statistics.Models;
using Vexo.Analytics.Marketing;

namespace Vexo.Analytics.Service;

/// <summary>What the game reports to the maker's marketing statistics.</summary>
public interface IMarketingAnalytics
{
    void TrackLogin(ITarviskAnalyticsUser player, string? locale, string? advertisingId);

    /// <summary>A milestone; with <paramref name="onlyRegDate"/> only on the registration day.</summary>
    void TrackEvent(MarketingUserUpdateReason reason, bool onlyRegDate);

    /// <summary>A verified deposit: the price in dollars, the goods bought, the purchase time in Unix seconds.</summary>
    void TrackDeposit(double usdAmount, double amount, long time, string? transactionId);
}
