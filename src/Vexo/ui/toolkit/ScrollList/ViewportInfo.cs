using System.Numerics;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>The visible span of a list along its axis, and the list's size when it was set up (used to align cells
/// across the axis; it never changes afterwards).</summary>
public sealed class ViewportInfo
{
    /// <summary>Start of the visible span; always 0.</summary>
    public float PositionStart { get; set; }

    /// <summary>End of the visible span: the list's height (vertical) or width (horizontal).</summary>
    public float PositionEnd { get; set; }

    public Vector2 Size { get; set; }

    /// <summary>Whether a span of <paramref name="size"/> at <paramref name="position"/>, moved by
    /// <paramref name="offset"/>, meets the visible span; both bounds count as meeting.</summary>
    public bool IsInViewport(float position, float size, float offset) =>
        PositionStart <= position + offset + size && position + offset <= PositionEnd;

    public bool IsInViewport(float position, float size) => IsInViewport(position, size, 0f);

    /// <summary>Whether the item meets the visible span, taking its position along the list's axis.</summary>
    public bool IsInViewport<TData>(DataInfo<TData> info, Orientation orientation, float size, float offset) =>
        IsInViewport(orientation == Orientation.Vertical ? info.PositionY : info.PositionX, size, offset);
}
