/*
 * Checks when TabletScaleComponent treats a screen as large and what it then does to its element.
 * The first test calls the size rule directly with a resolution and a dpi; the second runs the
 * component on a host with a given surface and compares scale and size before and after the first
 * frame.
 */
using System.Numerics;
using TarviskCore.Gui.Components;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Ui.Toolkit.Components;

public sealed class TabletScaleComponentTests
{
    /// <summary>
    /// The longer side is divided by the dpi, whichever way the screen is turned: 1920 / 320 is
    /// exactly 6 and counts as large, while 1920 / 321 is about 5.98 and does not. A dpi of zero
    /// counts as large.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 320f, true)]
    [InlineData(1080, 1920, 320f, true)]
    [InlineData(1920, 1080, 321f, false)]
    [InlineData(1920, 1080, 0f, true)]
    [InlineData(540, 960, 96f, true)]
    [InlineData(400, 500, 96f, false)]
    public void IsLargeScreen_WhenTheLongerSideIsSixInchesOrMore(int width, int height, float dpi, bool expected) =>
        Assert.Equal(expected, TabletScaleComponent.IsLargeScreen(width, height, dpi));

    [Theory]
    [InlineData(540, 960, true)]
    [InlineData(400, 500, false)]
    public void Start_OnALargeScreen_ShrinksTheElementAndStretchesItOverTheCanvas(int width, int height, bool large)
    {
        using var host = new HeadlessHost(new HeadlessHostOptions { SurfaceWidth = width, SurfaceHeight = height });
        var canvas = new SceneObject("Canvas").AddComponent<RectTransform>();
        canvas.SizeDelta = new Vector2(width, height);
        var element = new SceneObject("Element", canvas);
        element.SetActive(false);
        var tablet = element.AddComponent<TabletScaleComponent>();
        tablet.Canvas = canvas;
        element.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        var rect = (RectTransform)element.Transform;
        // The size is recorded before activation, because a small screen must leave it exactly as
        // it was.
        var authored = rect.SizeDelta;
        element.SetActive(true);

        host.Step();

        if (large)
        {
            Assert.Equal(new Vector3(0.8f, 1.6f, 0.8f), element.Transform.LocalScale);
            // Shrinking to 0.8 would uncover the canvas edges, so the size grows to compensate.
            // For 540 x 960 the delta is (675 - 540, 1200 - 960) = (135, 240), and 675 x 1200
            // scaled by 0.8 covers 540 x 960 again.
            Assert.Equal((new Vector2(width, height) / 0.8f) - new Vector2(width, height), rect.SizeDelta);
        }
        else
        {
            Assert.Equal(new Vector3(1f, 2f, 1f), element.Transform.LocalScale);
            Assert.Equal(authored, rect.SizeDelta);
        }
    }
}
