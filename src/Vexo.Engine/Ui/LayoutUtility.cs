namespace Vexo.Engine.Ui;

/// <summary>Reads the layout sizes of an element from all the layout elements on its object: the highest priority
/// that asks (a value of zero or more) wins, equal priorities take the largest value. An element that asks nothing has
/// minimum and preferred size 0 and flexible size 0; the preferred size is never below the minimum.</summary>
public static class LayoutUtility
{
    public static float GetMinWidth(RectTransform rect) => GetProperty(rect, static e => e.MinWidth, 0f);

    public static float GetPreferredWidth(RectTransform rect) =>
        MathF.Max(GetMinWidth(rect), GetProperty(rect, static e => e.PreferredWidth, 0f));

    public static float GetFlexibleWidth(RectTransform rect) => GetProperty(rect, static e => e.FlexibleWidth, 0f);

    public static float GetMinHeight(RectTransform rect) => GetProperty(rect, static e => e.MinHeight, 0f);

    public static float GetPreferredHeight(RectTransform rect) =>
        MathF.Max(GetMinHeight(rect), GetProperty(rect, static e => e.PreferredHeight, 0f));

    public static float GetFlexibleHeight(RectTransform rect) => GetProperty(rect, static e => e.FlexibleHeight, 0f);

    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);

    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);

    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    /// <summary>The winning value of one layout property on the element's object, or the fallback.</summary>
    public static float GetProperty(RectTransform rect, Func<ILayoutElement, float> property, float fallback)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var value = fallback;
        var priority = int.MinValue;
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is not ILayoutElement element || !c.IsActiveAndEnabled)
            {
                continue;
            }

            var v = property(element);
            if (v < 0f)
            {
                continue;
            }

            var p = element.LayoutPriority;
            if (p > priority)
            {
                priority = p;
                value = v;
            }
            else if (p == priority && v > value)
            {
                value = v;
            }
        }

        return value;
    }

    /// <summary>Whether a component on the object asks the layout groups to leave it alone.</summary>
    public static bool IsIgnored(RectTransform rect)
    {
        foreach (var c in rect.SceneObject.Components)
        {
            if (c is ILayoutIgnorer { IgnoreLayout: true } && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
