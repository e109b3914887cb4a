namespace Vexo.Analytics.Service;

/// <summary>What the game reports to the product-analytics service.</summary>
public interface IProductAnalytics
{
    /// <summary>A custom event; the version and the global parameters are added on the way.</summary>
    void CustomEvent(string name, AnalyticParams parameters);

    void SetGlobalParam(string key, string value);

    void SetUserId(string userId);

    /// <summary>The player now reports as <paramref name="newId"/> (an account switch), no longer as <paramref name="oldId"/>.</summary>
    void ReplaceUserId(string? oldId, string newId);

    /// <summary>A post shared on the game's social network, with the kind of share.</summary>
    void SocialPost(string reason);

    void MarkCheater();

    /// <summary>The active user's data, as a whole.</summary>
    void SetUserData(IReadOnlyDictionary<string, object> data);

    void SetUserDataEntry(string name, object value);

    void SetUserEmail(string email);

    void SetUserPhoto(string photoUrl);

    /// <summary>0 unknown, 1 male, 2 female.</summary>
    void SetUserGender(int gender);

    /// <summary>Reports a connect to the game's social network.</summary>
    void SocialConnect();

    void LevelUp(int level, IReadOnlyDictionary<string, int> balances);

    void CurrentLevel(int level);

    void TutorialStep(int step);

    void CurrencyAccrual(int amount, string currency, bool purchased);

    void InGamePurchase(string purchaseId, string purchaseType, int amount, int price, string currency);

    void RealPayment(string transactionId, float price, string productName, string currencyIsoCode);

    void StartProgression(string eventId);

    void EndProgression(string eventId, int durationSeconds, bool success, IReadOnlyDictionary<string, int> earned,
        IReadOnlyDictionary<string, int> spent);
}
