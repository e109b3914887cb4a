namespace Vexo.Analytics.Service;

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

    /// <summary>The id of the view a layer shows now; null when it shows none.</summary>
    string? CurrentViewId(string layerId);

    /// <summary>The id of the entry before the last in a layer's history; null when it holds fewer than two.</summary>
    string? PreviousViewId(string layerId);
}
