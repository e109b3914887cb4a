namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The motion state of a list's input.</summary>
public enum Phase
{
    None = 0,

    /// <summary>Springing back to an end.</summary>
    AutoReverse = 1,

    /// <summary>Gliding after a release.</summary>
    Auto = 2,

    /// <summary>Dragged by the pointer.</summary>
    Manual = 3,

    /// <summary>Scrolling after an arrow press.</summary>
    Click = 4,
}
