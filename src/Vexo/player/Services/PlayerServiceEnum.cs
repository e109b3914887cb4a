namespace Vexo.Player.Services;

/// <summary>Events of the player service's dispatcher; 3, 4, 7 and 8 are raised by the level services on their own.</summary>
public enum PlayerServiceEnum
{
    GetPlayerComplete = 0,
    GetPlayerFail = 1,
    GuestConnectSuccess = 2,
    StartLevelCompleted = 3,
    FinishLevelCompleted = 4,
    SynchronizationSuccess = 5,
    SynchronizationFail = 6,

    /// <summary>The start of a level could not be stored; the player is being read again from the database.</summary>
    StartLevelFailed = 7,

    /// <summary>The result of a level could not be stored; the player is being read again from the database.</summary>
    FinishLevelFailed = 8,
}
