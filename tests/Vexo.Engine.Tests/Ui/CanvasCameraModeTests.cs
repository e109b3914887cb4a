/*
 * Tests a canvas that is tied to a camera instead of lying flat on the screen: its place in the
 * world, its drawing, its order among sprites, and the way screen points reach it. The constructor
 * sets up the camera and canvas for all tests. Layout happens during Host.Step, so the tests step
 * once before they read corners, draws or hits. Layout and pointer positions count from the
 * lower-left corner, recorded quads from the top.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Ui;

/// <summary>A canvas laid out in a camera's world: 540 x 960 surface, an orthographic size of 4.8 (100 pixels per
/// unit), the camera at (10, 20).</summary>
public sealed class CanvasCameraModeTests : CanvasTestBase
{
    private readonly Camera _camera;
    private readonly Canvas _canvas;

    public CanvasCameraModeTests()
    {
        _camera = new SceneObject("camera").AddComponent<Camera>();
        _camera.OrthographicSize = 4.8f;
        _camera.Transform.Position = new Vector3(10, 20, -10);
        _canvas = MakeCanvas("board");
        _canvas.WorldCamera = _camera;
        _canvas.PlaneDistance = 5;
    }

    [Fact]
    public void CameraCanvas_CoversWhatTheCameraShows_AtItsPlane()
    {
        Host.Step();

        var corners = new Vector3[4];
        _canvas.RectTransform.GetWorldCorners(corners);
        // Half the height is the orthographic size, 4.8, and half the width is 4.8 * 540 / 960 =
        // 2.7. Corner 0 is the lower left and corner 2 the upper right.
        AssertNear(new Vector2(10 - 2.7f, 20 - 4.8f), new Vector2(corners[0].X, corners[0].Y));
        AssertNear(new Vector2(10 + 2.7f, 20 + 4.8f), new Vector2(corners[2].X, corners[2].Y));
        // The camera stands at Z = -10 and the canvas lies 5 in front of it.
        Assert.Equal(-5f, corners[0].Z, 4);
        Assert.Equal(new Vector2(540, 960), _canvas.RectTransform.Rect.Size);
    }

    [Fact]
    public void CameraCanvas_DrawsItsImagesWhereTheCameraShowsThem()
    {
        var image = MakeImage(_canvas.Transform, "cell", new Vector2(100, 200), new Vector2(80, 120));

        Host.Step();

        // Canvas units are screen pixels here too: (100, 200)..(180, 320) from the lower-left corner.
        var quad = Assert.Single(AllQuads());
        // Y is flipped for drawing: the image's top edge at 320 becomes 960 - 320 = 640.
        AssertNear(new Vector2(100, 960 - 320), quad.Min);
        AssertNear(new Vector2(180, 960 - 200), quad.Max);
        Assert.Same(_camera, image.Canvas!.ActiveCamera);
    }

    [Fact]
    public void CameraCanvas_SortsWithTheCamerasSpritesByDepth_WhileScreenCanvasesDrawOverThem()
    {
        MakeImage(_canvas.Transform, "area", Vector2.Zero, new Vector2(540, 960)).Color = Color.Blue;
        var near = new SceneObject("near piece").AddComponent<SpriteRenderer>();
        near.Sprite = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "piece"));
        // The canvas plane is at Z = -5, so this piece at -6 is nearer to the camera and the one
        // at 0 lies behind the canvas.
        near.Transform.Position = new Vector3(10, 20, -6);
        var far = new SceneObject("far piece").AddComponent<SpriteRenderer>();
        far.Sprite = Sprite.FromTexture(Texture.Create(10, 10, Color.White, "back"));
        far.Transform.Position = new Vector3(10, 20, 0);
        MakeImage(MakeCanvas("hud").Transform, "hud", Vector2.Zero, new Vector2(10, 10)).Color = Color.Red;

        Host.Step();

        // Both canvases record triangle draws, so the colour of the first quad tells them apart,
        // while sprites are known by their texture name.
        var order = Recording.Commands.Select(c => c switch
        {
            SpriteDraw s => s.Texture.Name,
            TriangleDraw t => Quads(t)[0].Color == Color.Blue ? "area" : "hud",
            _ => "?",
        });
        Assert.Equal(["back", "area", "piece", "hud"], order);
    }

    [Fact]
    public void ScreenPoint_ReachesACameraCanvasThroughItsCamera()
    {
        var cell = MakeImage(_canvas.Transform, "cell", new Vector2(100, 200), new Vector2(80, 120));
        Host.Step();

        Assert.True(cell.RectTransform.ScreenPointToLocalPointInRectangle(new Vector2(140, 260), _canvas.ActiveCamera, out var local));

        // The point relative to the cell's lower-left corner: 140 - 100 and 260 - 200.
        AssertNear(new Vector2(40, 60), local, 1e-2f);
    }

    [Fact]
    public void Raycast_HitsACameraCanvasThroughItsCamera_UnderTheScreenCanvases()
    {
        MakeImage(_canvas.Transform, "cell", new Vector2(100, 200), new Vector2(80, 120));
        // The sorting order of -5 is there to show that a screen canvas is hit before a camera
        // canvas even with a low order.
        MakeImage(MakeCanvas("hud", sortingOrder: -5).Transform, "hud", new Vector2(0, 0), new Vector2(120, 220));
        Host.Step();

        var cell = Host.World.Events.Raycast(new Vector2(170, 300));
        // This point lies in both images, whereas (170, 300) is outside the 120 x 220 hud and
        // reaches the cell.
        var hud = Host.World.Events.Raycast(new Vector2(110, 210));

        Assert.Equal(("cell", _camera), (cell.SceneObject?.Name, cell.Camera));
        Assert.Equal(("hud", (Camera?)null), (hud.SceneObject?.Name, hud.Camera));
    }

    [Fact]
    public void CanvasOfADisabledCamera_FallsBackToScreenSpace()
    {
        _camera.Enabled = false;
        Host.Step();

        // WorldCamera is still set; ActiveCamera is null because that camera is disabled. The
        // corners are then plain pixels, from the origin to 540 x 960.
        Assert.Null(_canvas.ActiveCamera);
        var corners = new Vector3[4];
        _canvas.RectTransform.GetWorldCorners(corners);
        Assert.Equal(new Vector3(0, 0, 0), corners[0]);
        Assert.Equal(new Vector3(540, 960, 0), corners[2]);
    }
}
