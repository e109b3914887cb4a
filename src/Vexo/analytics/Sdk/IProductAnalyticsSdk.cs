using Vexo.Analytics.Service;

namespace Vexo.Analytics.Sdk;

/// <summary>The product-analytics service's SDK: custom events, user data, level and economy reports, push set-up.</summary>
public interface IProductAnalyticsSdk
{
    /// <summary>Whether <see cref="Initialize"/> has run; before it the reports go nowhere.</summary>
    bool IsInitialized { get; }

    void SetLogEnabled(bool enabled);

    void SetPushSenderId(string? senderId);

    void SetPushCallbacks(Action<IReadOnlyDictionary<string, string>> received, Action<string, string?> opened,
        Action<string> tokenFailed, Action<string> tokenReceived);

    void SetPushNotificationsEnabled(bool enabled);

    void SetNotificationIcons(string smallIcon, string largeIcon);

    void Initialize(string appKey, string secretKey);

    void CustomEvent(string eventName, AnalyticParams parameters);

    void SetUserId(string userId);

    /// <summary>Moves the reports of one user id to another (a player who switched accounts).</summary>
    void ReplaceUserId(string? oldUserId, string newUserId);

    /// <summary>A post shared on a social network, by the SDK's id of that network, with the kind of share.</summary>
    void SocialNetworkPost(string networkId, string reason);

    /// <summary>Marks the active user as a cheater.</summary>
    void SetCheater(bool isCheater);

    void SetActiveUserData(IReadOnlyDictionary<string, object> data);

    void SetUserData(string name, object value);

    void SetUserEmail(string email);

    void SetUserPhoto(string photoUrl);

    /// <summary>0 unknown, 1 male, 2 female.</summary>
    void SetUserGender(int gender);

    /// <summary>Reports a connect to the game's social network.</summary>
    void SocialNetworkConnect();

    void LevelUp(int level, IReadOnlyDictionary<string, int> resources);

    void CurrentLevel(int level);

    void TutorialCompleted(int step);

    void CurrencyAccrual(int amount, string currencyName, bool purchased);

    void StartProgressionEvent(string eventId, IReadOnlyDictionary<string, object> locationParameters);

    void EndProgressionEvent(string eventId, int durationSeconds, bool success, IReadOnlyDictionary<string, int> earned,
        IReadOnlyDictionary<string, int> spent);

    void InAppPurchase(string purchaseId, string purchaseType, int amount, int price, string currencyName);

    void RealPayment(string transactionId, float price, string productName, string currencyIsoCode);
}
