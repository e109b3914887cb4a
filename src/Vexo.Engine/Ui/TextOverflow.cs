namespace Vexo.Engine.Ui;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum TextOverflow
{
    /// <summary>The text runs past the rectangle.</summary>
    Overflow = 0,

    /// <summary>Lines below the rectangle, and (without wrapping) characters past its right edge, are left out.</summary>
    Truncate = 1,

    /// <summary>As truncate, and the last shown line ends in "…".</summary>
    Ellipsis = 2,
}
