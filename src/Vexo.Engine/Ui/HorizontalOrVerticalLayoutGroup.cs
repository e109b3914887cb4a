namespace Vexo.Engine.Ui;

/// <summary>
/// A group that puts its children in one row or column, <see cref="Spacing"/> apart. Along the row, children take
/// their preferred sizes when the room allows (between minimum and preferred when it does not), and room left over
/// goes to them by flexible size; with no flexible child it is left empty and the row is placed by the alignment.
/// Across the row, a child fills the room up to its preferred size, or all of it when it is flexible. A child's size
/// is set only on an axis whose size the group controls; otherwise the child keeps it, and expanding only spreads the
/// children apart.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _childForceExpandWidth = true;
    private bool _childForceExpandHeight = true;
    private bool _childControlWidth;
    private bool _childControlHeight;

    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>Whether every child counts as at least 1 flexible in width.</summary>
    public bool ChildForceExpandWidth
    {
        get => _childForceExpandWidth;
        set => Set(ref _childForceExpandWidth, value);
    }

    public bool ChildForceExpandHeight
    {
        get => _childForceExpandHeight;
        set => Set(ref _childForceExpandHeight, value);
    }

    /// <summary>Whether the group sets its children's widths from their layout sizes.</summary>
    public bool ChildControlWidth
    {
        get => _childControlWidth;
        set => Set(ref _childControlWidth, value);
    }

    public bool ChildControlHeight
    {
        get => _childControlHeight;
        set => Set(ref _childControlHeight, value);
    }

    /// <summary>Sums (along the row) or takes the largest (across it) of the children's sizes on an axis.</summary>
    protected void CalcAlongAxis(int axis, bool isVertical)
    {
        var padding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        var across = isVertical ^ (axis == 1);
        float totalMin = padding, totalPreferred = padding, totalFlexible = 0f;
        var children = RectChildren;
        foreach (var child in children)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            if (across)
            {
                totalMin = MathF.Max(min + padding, totalMin);
                totalPreferred = MathF.Max(preferred + padding, totalPreferred);
                totalFlexible = MathF.Max(flexible, totalFlexible);
            }
            else
            {
                totalMin += min + _spacing;
                totalPreferred += preferred + _spacing;
                totalFlexible += flexible;
            }
        }

        if (!across && children.Count > 0)
        {
            totalMin -= _spacing;
            totalPreferred -= _spacing;
        }

        SetLayoutInputForAxis(totalMin, MathF.Max(totalMin, totalPreferred), totalFlexible, axis);
    }

    /// <summary>Sizes and places the children on an axis.</summary>
    protected void SetChildrenAlongAxis(int axis, bool isVertical)
    {
        var size = axis == 0 ? RectTransform.Rect.Width : RectTransform.Rect.Height;
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var alignment = GetAlignmentOnAxis(axis);
        var children = RectChildren;
        if (isVertical ^ (axis == 1))
        {
            var inner = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in children)
            {
                var (min, preferred, flexible) = GetChildSizes(child, axis);
                var required = Math.Clamp(inner, min, flexible > 0f ? MathF.Max(min, size) : preferred);
                var start = GetStartOffset(axis, required);
                if (control)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    var own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                    SetChildAlongAxis(child, axis, start + ((required - own) * alignment));
                }
            }

            return;
        }

        var position = axis == 0 ? Padding.Left : Padding.Top;
        var totalMin = GetTotalMinSize(axis);
        var totalPreferred = GetTotalPreferredSize(axis);
        var totalFlexible = GetTotalFlexibleSize(axis);
        var perFlexible = 0f;
        var surplus = size - totalPreferred;
        if (surplus > 0f)
        {
            if (totalFlexible == 0f)
            {
                position = GetStartOffset(axis, totalPreferred - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                perFlexible = surplus / totalFlexible;
            }
        }

        var lerp = totalMin == totalPreferred ? 0f : Math.Clamp((size - totalMin) / (totalPreferred - totalMin), 0f, 1f);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = GetChildSizes(child, axis);
            var childSize = min + ((preferred - min) * lerp) + (flexible * perFlexible);
            if (control)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = axis == 0 ? child.Rect.Width : child.Rect.Height;
                SetChildAlongAxis(child, axis, position + ((childSize - own) * alignment));
            }

            position += childSize + _spacing;
        }
    }

    private (float Min, float Preferred, float Flexible) GetChildSizes(RectTransform child, int axis)
    {
        var control = axis == 0 ? _childControlWidth : _childControlHeight;
        var expand = axis == 0 ? _childForceExpandWidth : _childForceExpandHeight;
        float min, preferred, flexible;
        if (control)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            min = preferred = axis == 0 ? child.Rect.Width : child.Rect.Height;
            flexible = 0f;
        }

        if (expand)
        {
            flexible = MathF.Max(flexible, 1f);
        }

        return (min, preferred, flexible);
    }
}
