namespace Vexo.Engine.Ui;

/// <summary>How a control looks now.</summary>
public enum SelectionState
{
    Normal = 0,
    Highlighted = 1,
    Pressed = 2,
    Selected = 3,
    Disabled = 4,
}
