using Vexo.Ui.Toolkit;

namespace Vexo.Map.Camera;

/// <summary>The map's touch controller: the toolkit's, reporting every change in the number of pointers down.</summary>
public sealed class ExtendedTouchContoller : TouchController
{
    /// <summary>Raised after every added and every removed pointer, with the pointers down.</summary>
    public event Action<IReadOnlyList<TouchData>>? OnChangeTouchCount;

    protected override void AddTouch(TouchData touch)
    {
        base.AddTouch(touch);
        OnChangeTouchCount?.Invoke(TouchList);
    }

    protected override void RemoveTouch(TouchData touch)
    {
        base.RemoveTouch(touch);
        OnChangeTouchCount?.Invoke(TouchList);
    }
}
