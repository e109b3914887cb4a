/*
 * Checks that CustomWindowBlackout places the hole of its texture at a relative position of the
 * rectangle by setting the scale and offset of a material. The test fills a canvas with the image,
 * steps one frame, then works backwards from the material to where the texture's centre appears.
 * It also makes sure that the shared material is not altered.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class CustomWindowBlackoutTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Over the whole screen, the texture's centre (the hole) lands at the asked place of the rectangle.</summary>
    [Theory]
    [InlineData(2f, 2f, 0.25f, 0.75f)]
    [InlineData(3f, 1.5f, 0.5f, 0.5f)]
    [InlineData(1f, 1f, 1f, 0f)]
    public void TheHole_SitsAtTheRelativePlace_OnACopyOfTheMaterial(float scaleX, float scaleY, float x, float y)
    {
        var canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        var rect = new SceneObject("Blackout", canvas.Transform).AddComponent<RectTransform>();
        // Anchors at opposite corners with no extra size make the rectangle fill its canvas.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        var shared = new Material("dim") { MainTexture = Texture.Create(4, 4, Color.Black, "hole") };
        var blackout = rect.SceneObject.AddComponent<CustomWindowBlackout>();
        blackout.Image = rect.SceneObject.AddComponent<Image>();
        blackout.Material = shared;
        blackout.Scale = new Vector2(scaleX, scaleY);
        blackout.RelativePositionX = x;
        blackout.RelativePositionY = y;

        _host.Step();

        var material = blackout.Image.Material!;
        Assert.NotSame(shared, material);
        Assert.Equal(blackout.Scale, material.MainTextureScale);
        // A place p on the rectangle samples the texture at p * scale + offset, so solving for the
        // texture's centre gives p = (0.5 - offset) / scale. For scale 2 and x 0.25 the offset
        // must be 0.5 - 0.25 * 2 = 0.
        var hole = (new Vector2(0.5f) - material.MainTextureOffset) / material.MainTextureScale;
        Assert.True(Vector2.Distance(new Vector2(x, y), hole) < 1e-4f, $"hole at {hole}");
        // Other users of the shared material would see any change made to it, so its scale and
        // offset must still be at their defaults.
        Assert.Equal((Vector2.One, Vector2.Zero), (shared.MainTextureScale, shared.MainTextureOffset));
    }
}
