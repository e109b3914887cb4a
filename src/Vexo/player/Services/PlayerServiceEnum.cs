namespace Vexo.Player.Services;

/// <summary>Events of the player service's dispatcher; 3 and 4 are raised by the level services on their own.</summary>
public enum PlayerServiceEnum
{
    GetPlayerComplete = 0,
    GetPlayerFail = 1,
    GuestConnectSuccess = 2,
    StartLevelCompleted = 3,
    FinishLevelCompleted = 4,
    SynchronizationSuccess = 5,
    SynchronizationFail = 6,
}
