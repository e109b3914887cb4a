/*
 * Passes the game's reports unchanged to the static TarviskAnalytics, which adds the install
 * referrer to a login and builds the deposit record; until that component has woken, a report only
 * logs an error and is dropped.
 */
using Tarvisk.Statistics.Models;
using Vexo.Analytics.Service;

namespace Vexo.Analytics.Marketing;

/// <summary>The game's marketing reports, through the marketing client's front.</summary>
public sealed class TarviskMarketing : IMarketingAnalytics
{
    public void TrackLogin(ITarviskAnalyticsUser player, string? locale, string? advertisingId) =>
        TarviskAnalytics.TrackLogin(player, locale, advertisingId);

    public void TrackEvent(MarketingUserUpdateReason reason, bool onlyRegDate) => TarviskAnalytics.TrackEvent(reason, onlyRegDate);

    public void TrackDeposit(double usdAmount, double amount, long time, string? transactionId) =>
        TarviskAnalytics.TrackDeposit(usdAmount, amount, time, transactionId);
}
