namespace Vexo.Engine.Ui;

/// <summary>
/// A layout component's record of the rectangle properties it sets, marked on the rectangles themselves
/// (<see cref="RectTransform.DrivenProperties"/>) so that other controllers and tools can see they are taken.
/// Clearing the record gives them back.
/// </summary>
public sealed class DrivenRectTransformTracker
{
    private readonly List<RectTransform> _tracked = new();

    /// <summary>Marks properties of a rectangle as set by <paramref name="driver"/>.</summary>
    public void Add(EngineObject driver, RectTransform rect, DrivenTransformProperties properties)
    {
        ArgumentNullException.ThrowIfNull(driver);
        ArgumentNullException.ThrowIfNull(rect);
        rect.DrivenByObject = driver;
        rect.DrivenProperties |= properties;
        if (!_tracked.Contains(rect))
        {
            _tracked.Add(rect);
        }
    }

    /// <summary>Unmarks everything this record marked.</summary>
    public void Clear()
    {
        foreach (var rect in _tracked)
        {
            rect.DrivenProperties = DrivenTransformProperties.None;
            rect.DrivenByObject = null;
        }

        _tracked.Clear();
    }
}
