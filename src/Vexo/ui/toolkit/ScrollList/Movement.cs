namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The direction of a caret's last change.</summary>
public enum Movement
{
    None = 0,

    /// <summary>The position decreased.</summary>
    Up = 1,

    /// <summary>The position increased.</summary>
    Down = 2,
}
