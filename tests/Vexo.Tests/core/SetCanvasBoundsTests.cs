/*
 * Checks how a safe area inset moves or stretches a panel. The constructor builds the canvas, the
 * panel and the component under test; a test then picks a location, calls ApplySafeArea with a
 * fixed inset and reads the panel's anchors and position back. Passing the inset in keeps the
 * results independent of any real screen.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using static Vexo.Core.SetCanvasBounds;

namespace Vexo.Tests.Core;

/// <summary>A panel on a 540 x 960 canvas, anchored at the centre at (10, 20); the inset is 6 left, 8 right,
/// 48 bottom and 96 top.</summary>
public sealed class SetCanvasBoundsTests : IDisposable
{
    /// <summary>
    /// The component order is left, right, bottom, top.
    /// </summary>
    private static readonly Vector4 s_inset = new(6, 8, 48, 96);
    private readonly HeadlessHost _host = new();
    private readonly SetCanvasBounds _bounds;
    private readonly RectTransform _panel;

    public SetCanvasBoundsTests()
    {
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        _panel = new SceneObject("panel", canvas.Transform).AddComponent<RectTransform>();
        _panel.AnchoredPosition = new Vector2(10, 20);
        _bounds = canvas.SceneObject.AddComponent<SetCanvasBounds>();
        _bounds.Panel = _panel;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Left and bottom add their inset, right and top subtract it: 10 + 6 = 16, 20 + 48 = 68, 10 -
    /// 8 = 2, 20 - 96 = -76. Custom and an undefined value leave the panel in place, yet the inset
    /// is still recorded.
    /// </summary>
    [Theory]
    [InlineData(Location.Left, 16f, 20f)]
    [InlineData(Location.Right, 2f, 20f)]
    [InlineData(Location.Bottom, 10f, 68f)]
    [InlineData(Location.Top, 10f, -76f)]
    [InlineData(Location.Custom, 10f, 20f)]
    [InlineData((Location)99, 10f, 20f)]
    public void EdgeLocations_MoveTheAnchoredPositionByTheirInset(Location location, float x, float y)
    {
        _bounds.LocationInScreen = location;

        _bounds.ApplySafeArea(s_inset);

        Assert.Equal(new Vector2(x, y), _panel.AnchoredPosition);
        Assert.Equal(new Vector2(0.5f, 0.5f), _panel.AnchorMin);
        Assert.Equal(s_inset, _bounds.LastArea);
    }

    [Fact]
    public void Stretch_AnchorsBetweenTheInsetsAsFractionsOfTheScreen()
    {
        _bounds.LocationInScreen = Location.Stretch;

        _bounds.ApplySafeArea(s_inset);

        // The upper anchor is what remains after the right and top insets: 540 - 8 = 532 and 960 -
        // 96 = 864.
        Assert.Equal(new Vector2(6f / 540f, 48f / 960f), _panel.AnchorMin);
        Assert.Equal(new Vector2(532f / 540f, 864f / 960f), _panel.AnchorMax);
        Assert.Equal(Vector2.Zero, _panel.AnchoredPosition);

        // A second call starts from the full screen and not from the anchors of the first, so a
        // zero inset restores the full stretch.
        _bounds.ApplySafeArea(Vector4.Zero);
        Assert.Equal(Vector2.Zero, _panel.AnchorMin);
        Assert.Equal(Vector2.One, _panel.AnchorMax);
    }

    [Fact]
    public void WithoutAPanel_OnlyTheInsetIsKept_AndTheSafeAreaIsNone()
    {
        _bounds.Panel = null;

        _bounds.ApplySafeArea(s_inset);

        Assert.Equal(s_inset, _bounds.LastArea);
        Assert.Equal(Vector4.Zero, _bounds.GetSafeArea());
    }
}
