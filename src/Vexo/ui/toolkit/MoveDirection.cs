namespace Vexo.Ui.Toolkit;

/// <summary>The side of its parent a move transition slides its view from or to.</summary>
public enum MoveDirection
{
    Top = 0,
    Bottom = 1,
    Left = 2,
    Right = 3,
}
