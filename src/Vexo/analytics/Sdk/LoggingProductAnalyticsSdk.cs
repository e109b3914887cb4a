/*
 * Stands in for the product-analytics service by writing call names to the log and sending
 * nothing. The methods split into two paths: set-up calls go through Setup, which logs at any
 * time, and reports go through Report, which logs only once IsInitialized is true. Initialize is
 * the one call that changes state, so it has to come before the first report that should appear in
 * the log.
 */
using Vexo.Analytics.Service;
using Vexo.Core;

namespace Vexo.Analytics.Sdk;

/// <summary>
/// The product-analytics SDK of the desktop build, where the service's own package does not exist: each call is
/// logged by name at information level, with none of its values (no e-mail, photo address, token or key). Before
/// <see cref="Initialize"/> reports go nowhere and are not logged, as the service's SDK drops them.
/// </summary>
public sealed class LoggingProductAnalyticsSdk : IProductAnalyticsSdk
{
    private const string Prefix = "Product analytics SDK: ";

    /// <summary>
    /// Set only by a successful Initialize and never cleared, so one instance stays initialised for
    /// its lifetime.
    /// </summary>
    public bool IsInitialized { get; private set; }

    /// <summary>
    /// The flag is not stored: passing false does not quiet this class's own log lines.
    /// </summary>
    public void SetLogEnabled(bool enabled) => Setup(nameof(SetLogEnabled));

    public void SetPushSenderId(string? senderId) => Setup(nameof(SetPushSenderId));

    /// <summary>
    /// The callbacks are dropped, not kept, so none of them is ever invoked from here.
    /// </summary>
    public void SetPushCallbacks(Action<IReadOnlyDictionary<string, string>> received, Action<string, string?> opened,
        Action<string> tokenFailed, Action<string> tokenReceived) => Setup(nameof(SetPushCallbacks));

    public void SetPushNotificationsEnabled(bool enabled) => Setup(nameof(SetPushNotificationsEnabled));

    public void SetNotificationIcons(string smallIcon, string largeIcon) => Setup(nameof(SetNotificationIcons));

    public void Initialize(string appKey, string secretKey)
    {
        // Both keys are checked before the flag is set: a null or empty one throws and leaves the
        // instance uninitialised, with later reports still dropped.
        ArgumentException.ThrowIfNullOrEmpty(appKey);
        ArgumentException.ThrowIfNullOrEmpty(secretKey);
        IsInitialized = true;
        Setup(nameof(Initialize));
    }

    /// <summary>
    /// The parameters are not read, so a malformed event goes unnoticed here.
    /// </summary>
    public void CustomEvent(string eventName, AnalyticParams parameters) => Report(nameof(CustomEvent));

    public void SetUserId(string userId) => Report(nameof(SetUserId));

    public void ReplaceUserId(string? oldUserId, string newUserId) => Report(nameof(ReplaceUserId));

    public void SocialNetworkPost(string networkId, string reason) => Report(nameof(SocialNetworkPost));

    public void SetCheater(bool isCheater) => Report(nameof(SetCheater));

    public void SetActiveUserData(IReadOnlyDictionary<string, object> data) => Report(nameof(SetActiveUserData));

    public void SetUserData(string name, object value) => Report(nameof(SetUserData));

    public void SetUserEmail(string email) => Report(nameof(SetUserEmail));

    public void SetUserPhoto(string photoUrl) => Report(nameof(SetUserPhoto));

    public void SetUserGender(int gender) => Report(nameof(SetUserGender));

    public void SocialNetworkConnect() => Report(nameof(SocialNetworkConnect));

    public void LevelUp(int level, IReadOnlyDictionary<string, int> resources) => Report(nameof(LevelUp));

    public void CurrentLevel(int level) => Report(nameof(CurrentLevel));

    public void TutorialCompleted(int step) => Report(nameof(TutorialCompleted));

    public void CurrencyAccrual(int amount, string currencyName, bool purchased) => Report(nameof(CurrencyAccrual));

    public void StartProgressionEvent(string eventId, IReadOnlyDictionary<string, object> locationParameters) =>
        Report(nameof(StartProgressionEvent));

    public void EndProgressionEvent(string eventId, int durationSeconds, bool success,
        IReadOnlyDictionary<string, int> earned, IReadOnlyDictionary<string, int> spent) => Report(nameof(EndProgressionEvent));

    public void InAppPurchase(string purchaseId, string purchaseType, int amount, int price, string currencyName) =>
        Report(nameof(InAppPurchase));

    public void RealPayment(string transactionId, float price, string productName, string currencyIsoCode) =>
        Report(nameof(RealPayment));

    /// <summary>
    /// No IsInitialized check, since the push and log settings may be made before Initialize.
    /// </summary>
    private static void Setup(string call) => Log.Info(Prefix + call);

    /// <summary>
    /// The gate for every report: before Initialize it returns without a log line or an exception,
    /// and the call is not queued for later.
    /// </summary>
    private void Report(string call)
    {
        if (IsInitialized)
        {
            Log.Info(Prefix + call);
        }
    }
}
