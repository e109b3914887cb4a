namespace Vexo.Board.View.Objects;

/// <summary>The names of animator triggers, states and parameters by which views and effects address animations.</summary>
public enum AnimationType
{
    None = 0,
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
