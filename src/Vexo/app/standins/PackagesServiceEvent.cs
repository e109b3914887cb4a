namespace Vexo.App.StandIns;

/// <summary>The events of the package services; the values are fixed. Its owner (the bank packages service) moves it.</summary>
public enum PackagesServiceEvent
{
    GetPackagesSuccess = 0,
    GetPackagesFail = 1,
    TriggerPackagesSuccess = 2,
    TriggerPackagesFail = 3,

    /// <summary>On the context's shared dispatcher: the player's level or deposits changed, the offers are chosen again.</summary>
    ChangeSegment = 4,
}
