using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// The one row rule of the toolkit's aligners: elements active in the hierarchy are placed one after another along x,
/// each followed by the spacing (the last one too), from the object's origin or centred on it; inactive elements keep
/// their place and take no room.
/// </summary>
internal static class RowLayout
{
    /// <summary>An element's width: the right edge of its text's rendered bounds when it carries a text, else the x of
    /// its size delta.</summary>
    public static float GetWidth(RectTransform element)
    {
        ArgumentNullException.ThrowIfNull(element);
        return element.GetComponent<Label>() is { } label ? GetWidth(label) : element.SizeDelta.X;
    }

    /// <summary>The right edge of a text's rendered bounds, in its own space.</summary>
    public static float GetWidth(Label label)
    {
        ArgumentNullException.ThrowIfNull(label);
        var bounds = label.TextBounds;
        return bounds.XMin + bounds.Width;
    }

    public static bool IsActive([NotNullWhen(true)] RectTransform? element) => element is { IsDestroyed: false } && element.SceneObject.ActiveInHierarchy;

    /// <summary>The sum over the active elements of their width plus the spacing.</summary>
    public static float TotalWidth(IReadOnlyList<RectTransform?> elements, float spacing)
    {
        var total = 0f;
        foreach (var element in elements)
        {
            if (IsActive(element))
            {
                total += GetWidth(element) + spacing;
            }
        }

        return total;
    }

    /// <summary>Places the active elements in array order, keeping each one's local y.</summary>
    public static void Apply(IReadOnlyList<RectTransform?> elements, float spacing, Align align)
    {
        var x = align == Align.Midle ? -0.5f * TotalWidth(elements, spacing) : 0f;
        foreach (var element in elements)
        {
            if (!IsActive(element))
            {
                continue;
            }

            element.LocalPosition = new Vector3(x, element.LocalPosition.Y, 0f);
            x += GetWidth(element) + spacing;
        }
    }
}
