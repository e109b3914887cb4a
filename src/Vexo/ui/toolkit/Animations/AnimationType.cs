namespace Vexo.Ui.Toolkit.Animations;

/// <summary>The board's animator parameters and triggers; each member's name is the parameter's name in the state
/// machines. Every value stays below 2000 (<see cref="AnimatorParameterExtention"/> caches by value).</summary>
public enum AnimationType
{
    Destroy = 1,
    ChangeLevel = 2,
    Idle = 3,
    Detonate = 4,
    Fusing = 5,
    Arming = 6,
    Generate = 7,
    RequestMove = 8,
    ResetMove = 9,
    PortalOn = 10,
    PortalOff = 11,
    Main = 12,
    SwapFailed = 13,
    Level = 1001,
    Direction = 1002,
    ColorIndex = 1003,
    IsMoving = 1004,
    IsCombo = 1005,
    PlayScore = 1006,
    Jump = 1007,
    JumpFinish = 1008,
    Finish = 1009,
    Play = 1010,
    DirectionIn = 1011,
    DirectionOut = 1012,
}
