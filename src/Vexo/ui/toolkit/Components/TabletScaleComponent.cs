using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace TarviskCore.Gui.Components;

/// <summary>
/// Shrinks a screen element once, at its start, on a large screen (the longer side 6 inches or more), and widens its
/// rectangle by as much so that the scaled element still covers its canvas: with the default 0.8 the content is
/// drawn at 80 % while it fills the screen.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class TabletScaleComponent : Component
{
    private const float LargeScreenInches = 6f;

    public float Scale { get; set; } = 0.8f;

    /// <summary>The rectangle of the canvas the element belongs to.</summary>
    public RectTransform? Canvas { get; set; }

    /// <summary>Whether the longer side, in inches, is at least 6. A display that reports 0 dots per inch counts as
    /// large (the division gives infinity).</summary>
    public static bool IsLargeScreen(int width, int height, float dpi) => Math.Max(width, height) / dpi >= LargeScreenInches;

    protected override void Start()
    {
        if (!IsLargeScreen(Screen.Width, Screen.Height, Screen.Dpi))
        {
            return;
        }

        Transform.LocalScale *= Scale;
        if (Canvas is not null)
        {
            var canvasDelta = Canvas.SizeDelta;
            ((RectTransform)Transform).SizeDelta = (canvasDelta / Scale) - canvasDelta;
        }
    }
}
