/*
 * Checks the extension helpers for transforms, rectangles, cameras, images and object destruction.
 * Tests build small scenes from SceneObject, call one helper and compare the resulting values. The
 * camera tests share MakeCamera, whose 100 pixels per unit make the expected screen numbers easy
 * to work out by hand. CameraUtils.WorldCamera is static and outlives a test, so Dispose clears it
 * before the host goes.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Tests.Core;

public sealed class EngineExtensionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        CameraUtils.WorldCamera = null;
        _host.Dispose();
    }

    private static Camera MakeCamera()
    {
        // 540 x 960 pixels over 5.4 x 9.6 units: 100 pixels a unit, centred on the origin.
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        // The size is half the visible height: 2 x 4.8 = 9.6 units over 960 pixels. The expected
        // pixel values below depend on the host's default surface being 540 x 960.
        camera.OrthographicSize = 4.8f;
        return camera;
    }

    private static RectTransform MakeRect(Vector2 size)
    {
        var rect = new SceneObject("rect").AddComponent<RectTransform>();
        rect.SizeDelta = size;
        return rect;
    }

    [Fact]
    public void SetLayerRecoursively_SetsTheWholeTree()
    {
        var root = new SceneObject("root");
        var child = new SceneObject("child", root.Transform);
        var grandchild = new SceneObject("grandchild", child.Transform);

        root.Transform.SetLayerRecoursively(5);

        // The grandchild sits two levels down, so a helper that handled direct children alone
        // would fail here.
        Assert.All(new[] { root, child, grandchild }, o => Assert.Equal(5, o.Layer));
    }

    [Fact]
    public void SetParentAndNormalizePosition_KeepsWorldXYAndResetsScaleAndDepth()
    {
        var parent = new SceneObject("parent");
        parent.Transform.LocalPosition = new Vector3(10, 20, 5);
        var item = new SceneObject("item");
        item.Transform.LocalPosition = new Vector3(11, 22, 7);
        item.Transform.LocalScale = new Vector3(3, 3, 3);

        item.Transform.SetParentAndNormalizePosition(parent.Transform);

        Assert.Same(parent.Transform, item.Transform.Parent);
        // The offset from the parent is (11 - 10, 22 - 20), which keeps the world X and Y. Depth
        // is not kept: 7 - 5 would give 2, but local Z becomes 0.
        Assert.Equal(new Vector3(1, 2, 0), item.Transform.LocalPosition);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
    }

    [Fact]
    public void SmartDestroy_DestroysALiveObjectAndIgnoresNull()
    {
        var item = new SceneObject("item");

        item.SmartDestroy();
        ((EngineObject?)null).SmartDestroy();
        // Destruction takes effect during a frame, so one step is needed before IsDestroyed can be
        // read.
        _host.Step();

        Assert.True(item.IsDestroyed);
    }

    /// <summary>
    /// The parent is 50 x 20. Unproportional fitting divides per axis, 50 / 25 = 2 and 20 / 10 = 2,
    /// and a child width of 0 gives scale 0 instead of a division by zero. Proportional fitting
    /// uses the smaller ratio for both axes: for 25 x 40, the lesser of 2 and 0.5. The Z scale
    /// becomes 0 in each case.
    /// </summary>
    [Theory]
    [InlineData(ScaleToFitMode.FitUnproportionally, 0f, 10f, 0f, 2f)]
    [InlineData(ScaleToFitMode.FitUnproportionally, 25f, 10f, 2f, 2f)]
    [InlineData(ScaleToFitMode.FitMaxSizeProportionally, 25f, 40f, 0.5f, 0.5f)]
    public void ScaleToFitParent_SetsTheChildsScale(ScaleToFitMode mode, float childX, float childY, float scaleX, float scaleY)
    {
        var child = MakeRect(new Vector2(childX, childY));

        child.ScaleToFitParent(MakeRect(new Vector2(50, 20)), mode);

        Assert.Equal(new Vector3(scaleX, scaleY, 0f), child.LocalScale);
    }

    [Fact]
    public void ScaleToFitParent_MissingParent_DoesNothing()
    {
        var child = MakeRect(new Vector2(1, 1));

        child.ScaleToFitParent(null, ScaleToFitMode.FitUnproportionally);

        // The scale stays at its initial value of one; a missing parent is neither an error nor a
        // zero scale.
        Assert.Equal(Vector3.One, child.LocalScale);
    }

    /// <summary>
    /// Viewport coordinates run from 0 to 1 across the screen, and the edges themselves count as
    /// outside.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0f, 0.5f, false)]
    [InlineData(1f, 0.5f, false)]
    [InlineData(0.5f, 1f, false)]
    [InlineData(0.99f, 0.01f, true)]
    [InlineData(1.2f, 0.5f, false)]
    public void IsObjectInFocusCamera_StrictlyInsideTheViewport(float vx, float vy, bool expected)
    {
        var camera = MakeCamera();
        CameraUtils.WorldCamera = camera;
        var item = new SceneObject("item");
        item.Transform.LocalPosition = camera.ViewportToWorldPoint(new Vector3(vx, vy, 0));

        Assert.Equal(expected, CameraUtils.IsObjectInFocusCamera(item.Transform));
    }

    [Fact]
    public void IsObjectInFocusCamera_JudgesTheWorldPosition_NotTheOffsetFromAParent()
    {
        var camera = MakeCamera();
        CameraUtils.WorldCamera = camera;
        var parent = new SceneObject("terrain");
        // The parent lies far outside the view while the gate's world position is the centre. A
        // check on LocalPosition would see the gate's large offset and wrongly reject it.
        parent.Transform.LocalPosition = camera.ViewportToWorldPoint(new Vector3(3f, 3f, 0));
        var gate = new SceneObject("gate", parent.Transform);
        gate.Transform.Position = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0));

        Assert.True(CameraUtils.IsObjectInFocusCamera(gate.Transform));
        Assert.False(CameraUtils.IsObjectInFocusCamera(parent.Transform));
    }

    [Fact]
    public void WorldToScreenPoint_CountsYFromTheTop()
    {
        var camera = MakeCamera();

        // The origin maps to pixel (270, 480). One unit right adds 100, giving 370; two units up
        // subtract 200 because Y grows downwards, giving 280.
        Assert.Equal(new Vector2(370, 280), new Vector3(1, 2, 0).WorldToScreenPoint(camera));
    }

    [Fact]
    public void GetScreenBounds_CoversTheRendererInPixelsFromTheTop()
    {
        var camera = MakeCamera();
        var piece = new SceneObject("piece");
        piece.Transform.LocalPosition = new Vector3(1, 2, 0);
        piece.AddComponent<SpriteRenderer>().Sprite = Sprite.FromTexture(Texture.Create(100, 100, Color.White));

        var rect = piece.GetComponent<SpriteRenderer>()!.GetScreenBounds(camera);

        // The 100-pixel sprite spans one unit, or 100 screen pixels, centred on (370, 280). Its
        // top left corner is therefore 50 less on both axes.
        Assert.Equal(new Rect(320, 230, 100, 100), rect);
    }

    [Fact]
    public void TransformSetters_ReplaceOneComponent_AndSetScaleAllThree()
    {
        var t = new SceneObject("item").Transform;
        t.LocalPosition = new Vector3(1, 2, 3);
        t.LocalScale = new Vector3(2, 3, 4);

        t.SetLocalX(9);
        t.SetLocalZ(7);
        t.SetScaleY(5);
        // Y was not set and must keep its 2; likewise X and Z of the scale keep 2 and 4.
        Assert.Equal(new Vector3(9, 2, 7), t.LocalPosition);
        Assert.Equal(new Vector3(2, 5, 4), t.LocalScale);

        t.SetScale(2);
        Assert.Equal(new Vector3(2, 2, 2), t.LocalScale);
    }

    [Fact]
    public void SetAlpha_ReplacesOnlyTheImagesAlpha()
    {
        var image = new SceneObject("icon").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);

        image.SetAlpha(0.25f);

        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
    }
}
