/*
 * Records product analytics calls for tests to compare and sends nothing. Calls keeps one line per
 * call in order, and Events keeps the parameters of custom events beside their names. A test can
 * set ThrowOnEvent or ThrowOnInitialize beforehand to see how the calling code copes with a
 * failing SDK.
 */
using Vexo.Analytics.Sdk;
using Vexo.Analytics.Service;

namespace Vexo.Tests.Analytics.Sdk;

/// <summary>Writes each call as a line ("CustomEvent Level Start", "SetUserId acc-1", ...) and keeps event params.</summary>
internal sealed class RecordingProductAnalyticsSdk : IProductAnalyticsSdk
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Needed beside Calls, whose line for a custom event has the name but not the parameters.
    /// </summary>
    public List<(string Name, AnalyticParams Params)> Events { get; } = new();

    public Exception? ThrowOnEvent { get; set; }

    public Exception? ThrowOnInitialize { get; set; }

    public bool IsInitialized { get; private set; }

    public void SetLogEnabled(bool enabled) => Calls.Add($"SetLogEnabled {enabled}");

    /// <summary>
    /// A null sender id is written as empty text, which leaves the line ending in a space.
    /// </summary>
    public void SetPushSenderId(string? senderId) => Calls.Add($"SetPushSenderId {senderId}");

    /// <summary>
    /// The four delegates are not kept, so a test cannot raise push callbacks through this class.
    /// </summary>
    public void SetPushCallbacks(Action<IReadOnlyDictionary<string, string>> received, Action<string, string?> opened,
        Action<string> tokenFailed, Action<string> tokenReceived) => Calls.Add("SetPushCallbacks");

    public void SetPushNotificationsEnabled(bool enabled) => Calls.Add($"SetPushNotificationsEnabled {enabled}");

    public void SetNotificationIcons(string smallIcon, string largeIcon) => Calls.Add($"SetNotificationIcons {smallIcon} {largeIcon}");

    public void Initialize(string appKey, string secretKey)
    {
        // The line is added before the throw, so a failed attempt still shows in Calls while
        // IsInitialized stays false.
        Calls.Add($"Initialize {appKey} {secretKey}");
        if (ThrowOnInitialize is not null)
        {
            throw ThrowOnInitialize;
        }

        IsInitialized = true;
    }

    public void CustomEvent(string eventName, AnalyticParams parameters)
    {
        // The throw comes before any recording, so a rejected event appears in neither Calls nor
        // Events.
        if (ThrowOnEvent is not null)
        {
            throw ThrowOnEvent;
        }

        Calls.Add("CustomEvent " + eventName);
        Events.Add((eventName, parameters));
    }

    public void SetUserId(string userId) => Calls.Add("SetUserId " + userId);

    public void ReplaceUserId(string? oldUserId, string newUserId) => Calls.Add($"ReplaceUserId {oldUserId} {newUserId}");

    public void SocialNetworkPost(string networkId, string reason) => Calls.Add($"SocialNetworkPost {networkId} {reason}");

    public void SetCheater(bool isCheater) => Calls.Add($"SetCheater {isCheater}");

    /// <summary>
    /// The pairs follow the enumeration order of data, as in "SetActiveUserData a=1,b=2".
    /// </summary>
    public void SetActiveUserData(IReadOnlyDictionary<string, object> data) =>
        Calls.Add("SetActiveUserData " + string.Join(",", data.Select(p => $"{p.Key}={p.Value}")));

    public void SetUserData(string name, object value) => Calls.Add($"SetUserData {name}={value}");

    public void SetUserEmail(string email) => Calls.Add("SetUserEmail " + email);

    public void SetUserPhoto(string photoUrl) => Calls.Add("SetUserPhoto " + photoUrl);

    public void SetUserGender(int gender) => Calls.Add($"SetUserGender {gender}");

    public void SocialNetworkConnect() => Calls.Add("SocialNetworkConnect");

    /// <summary>
    /// Only the level is written; the resources are left out of the line.
    /// </summary>
    public void LevelUp(int level, IReadOnlyDictionary<string, int> resources) => Calls.Add($"LevelUp {level}");

    public void CurrentLevel(int level) => Calls.Add($"CurrentLevel {level}");

    public void TutorialCompleted(int step) => Calls.Add($"TutorialCompleted {step}");

    /// <summary>
    /// An accrual of 5 gold that was not bought reads "CurrencyAccrual 5 gold earned".
    /// </summary>
    public void CurrencyAccrual(int amount, string currencyName, bool purchased) =>
        Calls.Add($"CurrencyAccrual {amount} {currencyName} {(purchased ? "purchased" : "earned")}");

    public void StartProgressionEvent(string eventId, IReadOnlyDictionary<string, object> locationParameters) =>
        Calls.Add("StartProgressionEvent " + eventId);

    /// <summary>
    /// The duration and both resource maps are left out, so a comparison covers just the id and the
    /// outcome.
    /// </summary>
    public void EndProgressionEvent(string eventId, int durationSeconds, bool success,
        IReadOnlyDictionary<string, int> earned, IReadOnlyDictionary<string, int> spent) =>
        Calls.Add($"EndProgressionEvent {eventId} {success}");

    public void InAppPurchase(string purchaseId, string purchaseType, int amount, int price, string currencyName) =>
        Calls.Add($"InAppPurchase {purchaseId} {purchaseType} {amount} {price} {currencyName}");

    /// <summary>
    /// The price is formatted in the current culture, so 4.5 reads "4,5" where the decimal
    /// separator is a comma.
    /// </summary>
    public void RealPayment(string transactionId, float price, string productName, string currencyIsoCode) =>
        Calls.Add($"RealPayment {transactionId} {price} {productName} {currencyIsoCode}");
}
