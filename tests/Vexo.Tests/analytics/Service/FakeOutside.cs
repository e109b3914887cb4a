/*
 * Records what analytics code reports, standing in for the product, attribution and marketing back
 * ends at once. Most methods append one formatted line to a shared list in call order, so a test
 * can compare exact strings across the three interfaces. Data that does not fit a line is kept as
 * the object passed in: the user data, the parameters of a custom event and the amounts spent in a
 * progression. Tests then read the list directly or through the filter for custom events.
 */
using Tarvisk.Statistics.Models;
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.Analytics.Service;

namespace Vexo.Tests.Analytics.Service;

/// <summary>Writes every outside report as one line of one list, so the order across back ends shows.</summary>
internal sealed class FakeOutside : IProductAnalytics, IAttributionAnalytics, IMarketingAnalytics
{
    public List<string> Calls { get; } = new();

    /// <summary>Write each custom event's parameters into its line: "custom:Name{Key=Value,...}".</summary>
    public bool WithParams { get; set; }
    /// <summary>
    /// Keyed by event name, so an event sent twice keeps only the parameters of its last call,
    /// while Calls holds a line for both.
    /// </summary>
    public Dictionary<string, AnalyticParams> Params { get; } = new();
    /// <summary>
    /// Replaced by each EndProgression; it starts as an empty dictionary, so reading it before then
    /// gives no entries rather than null.
    /// </summary>
    public IReadOnlyDictionary<string, int> Spent { get; private set; } = new Dictionary<string, int>();
    public IReadOnlyDictionary<string, object>? UserData { get; private set; }

    /// <summary>
    /// Cuts the prefix off, so "custom:Reward Collect" comes back as "Reward Collect". With
    /// WithParams on, the braces and their content stay in the result, and a comparison with the
    /// bare name no longer matches.
    /// </summary>
    public List<string> CustomEvents() =>
        Calls.Where(c => c.StartsWith("custom:")).Select(c => c["custom:".Length..]).ToList();

    /// <summary>
    /// Adds no line to Calls; a test has to look at UserData instead.
    /// </summary>
    public void SetUserData(IReadOnlyDictionary<string, object> data) => UserData = data;
    public void SetUserDataEntry(string name, object value) => Calls.Add($"data:{name}={value}");
    public void SetUserEmail(string email) => Calls.Add("email:" + email);
    public void SetUserPhoto(string photoUrl) => Calls.Add("photo:" + photoUrl);
    public void SetUserGender(int gender) => Calls.Add($"gender:{gender}");
    public void SocialConnect() => Calls.Add("social");
    public void LevelUp(int level, IReadOnlyDictionary<string, int> balances) => Calls.Add($"levelup:{level}");
    public void CurrentLevel(int level) => Calls.Add($"current:{level}");
    public void TutorialStep(int step) => Calls.Add($"tutorial:{step}");

    public void CustomEvent(string name, AnalyticParams parameters)
    {
        // WithParams is read at the moment of the call, so it must be set before the event is
        // sent; earlier lines are not rewritten.
        Calls.Add("custom:" + name + (WithParams ? "{" + string.Join(",", parameters.Select(p => $"{p.Key}={p.Value}")) + "}" : ""));
        Params[name] = parameters;
    }

    public void CurrencyAccrual(int amount, string currency, bool purchased) =>
        Calls.Add($"accrual:{amount} {currency} {(purchased ? "purchased" : "earned")}");
    public void StartProgression(string eventId) => Calls.Add("start:" + eventId);

    public void EndProgression(string eventId, int durationSeconds, bool success,
        IReadOnlyDictionary<string, int> earned, IReadOnlyDictionary<string, int> spent)
    {
        // Only the id and the outcome enter the line; duration and earned amounts are dropped, and
        // the spent amounts go to Spent.
        Calls.Add($"end:{eventId} {success}");
        Spent = spent;
    }

    public void InGamePurchase(string purchaseId, string purchaseType, int amount, int price, string currency) =>
        Calls.Add($"purchase:{purchaseId} {purchaseType} {amount} {price} {currency}");
    /// <summary>
    /// The invariant culture keeps the decimal point, so 1.5 is written "1.5" even on a machine
    /// whose culture uses a comma.
    /// </summary>
    public void RealPayment(string transactionId, float price, string productName, string currencyIsoCode) =>
        Calls.Add($"payment:{transactionId} {price.ToString(System.Globalization.CultureInfo.InvariantCulture)} {productName} {currencyIsoCode}");
    public void SetUserId(string userId) => Calls.Add("userid:" + userId);
    public void ReplaceUserId(string? oldId, string newId) => Calls.Add($"replaceid:{oldId}>{newId}");
    public void SocialPost(string reason) => Calls.Add("post:" + reason);
    public void MarkCheater() => Calls.Add("cheater");
    public void SetGlobalParam(string key, string value) => Calls.Add($"global:{key}={value}");

    /// <summary>
    /// Each parameter follows with a leading space, as in "attr:Name once key=value"; null
    /// parameters count as none.
    /// </summary>
    public void TrackEvent(AdjustEventName eventName, bool isOnce, IReadOnlyDictionary<string, string>? parameters = null) =>
        Calls.Add($"attr:{eventName.Name}{(isOnce ? " once" : "")}"
            + string.Concat((parameters ?? new Dictionary<string, string>()).Select(p => $" {p.Key}={p.Value}")));
    /// <summary>
    /// Only the advertising id is written; a null one leaves the bare "login:".
    /// </summary>
    public void TrackLogin(ITarviskAnalyticsUser player, string? locale, string? advertisingId) =>
        Calls.Add("login:" + advertisingId);
    public void TrackEvent(MarketingUserUpdateReason reason, bool onlyRegDate) =>
        Calls.Add($"market:{(int)reason}{(onlyRegDate ? " regday" : "")}");
    public void TrackDeposit(double usdAmount, double amount, long time, string? transactionId) =>
        Calls.Add(FormattableString.Invariant($"deposit:{usdAmount} {amount} {time} {transactionId}"));
}
