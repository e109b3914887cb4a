using Vexo.Player.Models;

namespace Vexo.Analytics.Service;

/// <summary>The calls made on the outside product-analytics, attribution and marketing back ends.</summary>
public interface IOutsideAnalytics
{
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

    void CustomEvent(string name, AnalyticParams parameters);

    void CurrencyAccrual(int amount, string currency, bool purchased);

    void StartProgression(string eventId);

    void EndProgression(string eventId, int durationSeconds, bool success, IReadOnlyDictionary<string, int> earned,
        IReadOnlyDictionary<string, int> spent);

    /// <summary>An attribution event sent at most once per installation.</summary>
    void TrackAttributionOnce(string eventName, string? partnerId = null);

    /// <summary>The maker's marketing login report.</summary>
    void TrackMarketingLogin(PlayerModel player, string language, string? advertisingId);

    void TrackMarketingEvent(int eventId);
}

/// <summary>Used while no outside back end is wired in.</summary>
public sealed class NoOutsideAnalytics : IOutsideAnalytics
{
    public void SetUserData(IReadOnlyDictionary<string, object> data) { }
    public void SetUserDataEntry(string name, object value) { }
    public void SetUserEmail(string email) { }
    public void SetUserPhoto(string photoUrl) { }
    public void SetUserGender(int gender) { }
    public void SocialConnect() { }
    public void LevelUp(int level, IReadOnlyDictionary<string, int> balances) { }
    public void CurrentLevel(int level) { }
    public void TutorialStep(int step) { }
    public void CustomEvent(string name, AnalyticParams parameters) { }
    public void CurrencyAccrual(int amount, string currency, bool purchased) { }
    public void StartProgression(string eventId) { }
    public void EndProgression(string eventId, int durationSeconds, bool success,
        IReadOnlyDictionary<string, int> earned, IReadOnlyDictionary<string, int> spent) { }
    public void TrackAttributionOnce(string eventName, string? partnerId = null) { }
    public void TrackMarketingLogin(PlayerModel player, string language, string? advertisingId) { }
    public void TrackMarketingEvent(int eventId) { }
}

/// <summary>Game facts the service reads that live outside the player models.</summary>
public interface IAnalyticGameFacts
{
    string? DeviceId { get; }

    string? AdvertisingId { get; }

    bool IsSoundOn { get; }

    bool IsMusicOn { get; }

    bool AreNotificationsOn { get; }

    /// <summary>The social user's friends who play the game.</summary>
    int AppFriendsCount { get; }

    /// <summary>Id of the running gift-hunt promotion; null when there is none.</summary>
    string? GiftHuntPromoId { get; }

    /// <summary>Is the gift-hunt promotion available to the player now.</summary>
    bool IsGiftHuntAvailable { get; }

    /// <summary>Name of a character's icon configuration; null when there is none.</summary>
    string? CharacterIconName(int characterId);
}

public sealed class NoAnalyticGameFacts : IAnalyticGameFacts
{
    public string? DeviceId => null;
    public string? AdvertisingId => null;
    public bool IsSoundOn => false;
    public bool IsMusicOn => false;
    public bool AreNotificationsOn => false;
    public int AppFriendsCount => 0;
    public string? GiftHuntPromoId => null;
    public bool IsGiftHuntAvailable => false;
    public string? CharacterIconName(int characterId) => null;
}
