namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The axis a list scrolls along.</summary>
public enum Orientation
{
    Horizontal = 0,
    Vertical = 1,
}
