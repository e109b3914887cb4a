using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>Reports the size changes of the element it sits on to one listener.</summary>
[RequireTransform(typeof(RectTransform))]
public sealed class RectTransformSizeChecker : Component
{
    /// <summary>Called whenever the element's rectangle changes size; one listener, replaced by each writer.</summary>
    public Action? OnSizeChange { get; set; }

    protected override void OnRectTransformDimensionsChange() => OnSizeChange?.Invoke();
}
