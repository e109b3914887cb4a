namespace Tarvisk.Statistics.Models;

/// <summary>Why a user record is sent; the game sends Deposit and the milestones of its first days.</summary>
public enum MarketingUserUpdateReason
{
    None = 0,
    Deposit = 2,
    BasicWizardCompleted = 5,
    PortalDemoUserRegistered = 6,
    Registration = 7,
    Entrance = 8,
    DayOneRetention = 9,
    StartNowQuestCompleted = 10,
    ReachedLevel5OnRegDay = 11,
    FiveMinsOnRegDay = 12,
    TenMinsOnRegDay = 13,
    AttackingIn5PvPsOnRegDay = 14,
    NameYourSectorQuest = 15,
    ImproveResourceProductionQuest = 16,
    WarehouseAndGranaryBuilt = 17,
    SecondSignInOnRegDay = 18,
    RegActionInviterAdded = 19,
    FiveBattlesLifetime = 20,
    ThreeSessions = 21,
    EndSession = 22,
    FirstOpeningWindowBank = 23,
    JoinedClan = 24,
}
