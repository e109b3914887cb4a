namespace Vexo.Board.Model.Matchers;

/// <summary>The fixed ids of the named matchers; <see cref="Max"/> is the first id of the running counter.</summary>
public enum MatchId
{
    CanSwap = 1000,
    CanMove = 1001,
    InMove = 1002,
    NotInMove = 1003,
    IsGrabber = 1004,
    IsUseColorForMatch = 1005,
    IsPlaceholders = 1006,
    IsExterminator = 1007,
    TriggerNotActive = 1008,
    TriggerHaveArmedCount = 1009,
    Colored = 1010,
    Placeholders = 1011,
    MovablePlaceholders = 1012,
    Conveyors = 1013,
    VirusObjects = 1014,
    ColoredNotDetonated = 1015,
    ReleaseDetonation = 1016,
    IsTargetBombHelpMoveMatch = 1017,
    Max = 1018,
}
