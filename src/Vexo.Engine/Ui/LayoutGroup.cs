using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ui;

/// <summary>
/// The base of components that arrange the child rectangles of their object in the canvas layout pass. Children
/// that are inactive, or that ask to be ignored, are left alone; so is everything while the group is switched off.
/// The group is a layout element too: it asks its own parent for the room its children need.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> _children = new();
    private RectOffset _padding;
    private TextAnchor _childAlignment = TextAnchor.UpperLeft;
    private Vector2 _totalMin;
    private Vector2 _totalPreferred;
    private Vector2 _totalFlexible;

    /// <summary>The room kept free inside the group's edges.</summary>
    public RectOffset Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public TextAnchor ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => (RectTransform)Transform;

    public float MinWidth => _totalMin.X;

    public float PreferredWidth => _totalPreferred.X;

    public float FlexibleWidth => _totalFlexible.X;

    public float MinHeight => _totalMin.Y;

    public float PreferredHeight => _totalPreferred.Y;

    public float FlexibleHeight => _totalFlexible.Y;

    public int LayoutPriority => 0;

    /// <summary>The children the group arranges, as of the last size calculation.</summary>
    protected IReadOnlyList<RectTransform> RectChildren => _children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        _children.Clear();
        foreach (var child in Transform.Children)
        {
            if (child is RectTransform rect && child.SceneObject.ActiveInHierarchy && !LayoutUtility.IsIgnored(rect))
            {
                _children.Add(rect);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Records the sizes the group asks for on one axis.</summary>
    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            _totalMin.X = min;
            _totalPreferred.X = preferred;
            _totalFlexible.X = flexible;
        }
        else
        {
            _totalMin.Y = min;
            _totalPreferred.Y = preferred;
            _totalFlexible.Y = flexible;
        }
    }

    protected float GetTotalMinSize(int axis) => axis == 0 ? _totalMin.X : _totalMin.Y;

    protected float GetTotalPreferredSize(int axis) => axis == 0 ? _totalPreferred.X : _totalPreferred.Y;

    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? _totalFlexible.X : _totalFlexible.Y;

    /// <summary>The alignment on an axis as a fraction: 0 left or top, 0.5 centre, 1 right or bottom.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)_childAlignment % 3) * 0.5f : ((int)_childAlignment / 3) * 0.5f;

    /// <summary>Where children that need <paramref name="requiredSpaceWithoutPadding"/> start on an axis, from the
    /// left or top edge, after the padding and the alignment's share of the free room.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? _padding.Horizontal : _padding.Vertical);
        var available = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var surplus = available - required;
        return (axis == 0 ? _padding.Left : _padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Places a child on an axis, <paramref name="position"/> from the left or top edge, and sizes it when a
    /// size is given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        var length = size ?? (axis == 0 ? child.Rect.Width : child.Rect.Height);
        // Anchored to the left or top edge, so the span between the anchors is zero and the size delta is the size.
        child.SetInsetAndSizeFromParentEdge(axis == 0 ? RectTransform.Edge.Left : RectTransform.Edge.Top, position, length);
    }

    /// <summary>Stores a setting and marks the layout dirty when it changed.</summary>
    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        if (!SceneObject.IsPrototype)
        {
            SceneObject.World.Layout.MarkDirty();
        }
    }
}
