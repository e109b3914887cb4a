using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>
/// The untyped face of a recycling list: its authored layout settings, the scroll offset that its input writes, the
/// two single-listener notifications around every data change, and the optional arrow buttons of a horizontal list.
/// Positions are measured from the list's start: down from the top edge of a vertical list, right from the left edge
/// of a horizontal one, so the list's rectangle has its pivot at the top-left corner. The offset is 0 at the start
/// and negative once scrolled, down to <see cref="Bottom"/>.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public abstract class ScrollList : Component
{
    /// <summary>Room before the first position along the axis.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Room after the content's end; also widens the backward visibility test.</summary>
    public float PaddingBottom { get; set; }

    public float Gap { get; set; }

    /// <summary>Parks cells by moving them off-screen instead of switching them off.</summary>
    public bool DoNotDeactivateCells { get; set; }

    /// <summary>Raised before every data change (one listener).</summary>
    public Action? OnDataProviderPrepare { get; set; }

    /// <summary>Raised after every data change (one listener).</summary>
    public Action? OnDataProviderChanged { get; set; }

    public Button? LeftBtn { get; set; }

    public Button? RightBtn { get; set; }

    /// <summary>Raised by the right arrow with the distance to scroll.</summary>
    public Action<float>? OnRightClick { get; set; }

    /// <summary>Raised by the left arrow with the distance to scroll.</summary>
    public Action<float>? OnLeftClick { get; set; }

    public Orientation Orientation { get; set; } = Orientation.Vertical;

    /// <summary>The scroll offset: 0 at the start, negative toward the end.</summary>
    public float Offset { get; set; }

    public CellsAlign CellsAlign { get; set; } = CellsAlign.Middle;

    /// <summary>Cells per row (vertical) or per column (horizontal).</summary>
    public int CountColRow { get; set; } = 1;

    /// <summary>How many items fit without scrolling; the arrows show only for more.</summary>
    public int MaxVisibleCell { get; set; }

    /// <summary>How many items one arrow press moves.</summary>
    public int MaxOffsetCell { get; set; }

    /// <summary>The item count after the last full data update.</summary>
    public int CurrentVisibleCell { get; set; }

    /// <summary>While false the cells do not follow the offset.</summary>
    public bool IsEnable { get; set; } = true;

    /// <summary>The offset the cells were last validated at.</summary>
    public float LastOffset { get; set; }

    [field: NotCloned]
    public ViewportInfo? ViewportInfo { get; protected set; }

    [field: NotCloned]
    public bool IsInitialized { get; protected set; }

    /// <summary>The lowest offset: the content's end then meets the view's end.</summary>
    public virtual float Bottom => 0f;

    public RectTransform RectTransform => (RectTransform)Transform;
}
