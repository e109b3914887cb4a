/*
 * Gives fixed numbers to lives durations, reward kinds and error kinds; keep them when adding
 * members, since stored or exchanged integers rely on them.
 */
namespace Vexo.Player.Models;

/// <summary>
/// Numbers don't follow duration: TenMinutes (3) is above OneHour (2), so never compare by value.
/// </summary>
public enum EndlessLifeType
{
    HalfHour = 1,
    OneHour = 2,
    TenMinutes = 3,
    FifteenMinutes = 4,
    OneMonth = 5,
}

/// <summary>Reward kinds as the client names them; the numbers match the server's <c>RewardType</c>.</summary>
public enum ClientRewardType
{
    Diamonds = 1,
    Gold = 2,
    UnlimitedLives = 3,
    Booster = 4,
}

/// <summary>
/// Not castable to ClientRewardType: Gold is 0 here but 2 there, where 2 here means EndlessLife.
/// </summary>
public enum PurchaseRewardType
{
    Gold = 0,
    Diamonds = 1,
    EndlessLife = 2,
    Booster = 3,
    ExtendedLife = 4,
}

public enum ErrorEnum
{
    NoInternet = 0,
    NotConnected = 1,
    Server = 2,
    Database = 3,
    SocialInvite = 4,
    SocialRequest = 5,
    SocialConnect = 6,
    Purchase = 7,
    PurchaseRestoring = 8,
    PurchaseVerification = 9,
    PurchaseCanceled = 10,
    Loading = 11,
}
