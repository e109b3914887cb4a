/*
 * Turns the game's product-analytics reports into SDK calls, holding no state of its own. Custom
 * events and global parameters go through DevToDevWrapper, which stamps each event with the
 * version and the globals; the other reports go straight to the SDK that the wrapper holds. An
 * exception from the SDK is therefore caught and logged for custom events but reaches the caller
 * for the direct reports.
 */
using Vexo.Analytics.Service;

namespace Vexo.Analytics.Outside;

/// <summary>The game's product-analytics reports: custom events through the wrapper, the rest to its SDK.</summary>
public sealed class DevToDevProductAnalytics : IProductAnalytics
{
    /// <summary>
    /// Read from the wrapper on each call, not cached, so an SDK set there later is used by the
    /// next report.
    /// </summary>
    private static Sdk.IProductAnalyticsSdk Sdk => DevToDevWrapper.Sdk;

    /// <summary>
    /// The wrapper appends to the list it is given, so pass a new AnalyticParams for each event; a
    /// reused one would carry the version and globals twice.
    /// </summary>
    public void CustomEvent(string name, AnalyticParams parameters) => DevToDevWrapper.CustomEvent(name, parameters);

    public void SetGlobalParam(string key, string value) => DevToDevWrapper.SetGlobalParam(key, value);

    /// <summary>The SDK's id of the game's social network.</summary>
    public const string SocialNetworkId = "social_network";

    public void SetUserId(string userId) => Sdk.SetUserId(userId);

    public void ReplaceUserId(string? oldId, string newId) => Sdk.ReplaceUserId(oldId, newId);

    public void SocialPost(string reason) => Sdk.SocialNetworkPost(SocialNetworkId, reason);

    public void MarkCheater() => Sdk.SetCheater(true);

    public void SetUserData(IReadOnlyDictionary<string, object> data) => Sdk.SetActiveUserData(data);

    public void SetUserDataEntry(string name, object value) => Sdk.SetUserData(name, value);

    public void SetUserEmail(string email) => Sdk.SetUserEmail(email);

    public void SetUserPhoto(string photoUrl) => Sdk.SetUserPhoto(photoUrl);

    public void SetUserGender(int gender) => Sdk.SetUserGender(gender);

    public void SocialConnect() => Sdk.SocialNetworkConnect();

    public void LevelUp(int level, IReadOnlyDictionary<string, int> balances) => Sdk.LevelUp(level, balances);

    public void CurrentLevel(int level) => Sdk.CurrentLevel(level);

    public void TutorialStep(int step) => Sdk.TutorialCompleted(step);

    public void CurrencyAccrual(int amount, string currency, bool purchased) => Sdk.CurrencyAccrual(amount, currency, purchased);

    public void InGamePurchase(string purchaseId, string purchaseType, int amount, int price, string currency) =>
        Sdk.InAppPurchase(purchaseId, purchaseType, amount, price, currency);

    public void RealPayment(string transactionId, float price, string productName, string currencyIsoCode) =>
        Sdk.RealPayment(transactionId, price, productName, currencyIsoCode);

    /// <summary>
    /// The SDK call also takes location parameters; an empty dictionary is sent, so a progression
    /// start carries only its event id.
    /// </summary>
    public void StartProgression(string eventId) => Sdk.StartProgressionEvent(eventId, new Dictionary<string, object>());

    public void EndProgression(string eventId, int durationSeconds, bool success, IReadOnlyDictionary<string, int> earned,
        IReadOnlyDictionary<string, int> spent) => Sdk.EndProgressionEvent(eventId, durationSeconds, success, earned, spent);
}
