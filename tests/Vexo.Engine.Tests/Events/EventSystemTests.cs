/*
 * Checks which object a screen point hits and which events the pointer then sends, with UI and
 * physics targets competing for the same pixels. The constructor puts a recorder on the panel and
 * on the box, both writing to one list, so a test can compare the order of events across objects.
 * Tests change the scripted input and then step the host; the events appear in the list during
 * that step. Where a test looks at a later part of a sequence, it clears the list first.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Events;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Ui;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Events;

/// <summary>
/// A screen of 540 x 960 with a panel (0..100, 0..100) on a canvas, and behind it a box collider of 200 x 200 units
/// under an orthographic camera of one unit a pixel, centred on the screen; all driven through the scripted input.
/// </summary>
public sealed class EventSystemTests : CanvasTestBase
{
    private readonly List<string> _log = new();
    private readonly Canvas _canvas;
    private readonly Image _panel;
    private readonly BoxCollider _box;
    private readonly PhysicsRaycaster _raycaster;

    public EventSystemTests()
    {
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Half the screen's height, which with the camera at (270, 480) makes world x and y equal
        // to screen pixels.
        camera.OrthographicSize = 480;
        camera.Transform.LocalPosition = new Vector3(270, 480, -10);
        _raycaster = camera.SceneObject.AddComponent<PhysicsRaycaster>();
        _box = new SceneObject("box").AddComponent<BoxCollider>();
        _box.Size = new Vector3(200, 200, 10);
        // The box is placed by its centre, so it covers 0..200 both ways: behind the whole panel
        // and 100 pixels beyond it.
        _box.Transform.LocalPosition = new Vector3(100, 100, 0);
        _canvas = MakeCanvas();
        _panel = MakeImage(_canvas.Transform, "panel", Vector2.Zero, new Vector2(100, 100));
        Record(_panel.SceneObject);
        Record(_box.SceneObject);
    }

    /// <summary>
    /// Replaces the recorder's own list with the shared one, before any frame has run.
    /// </summary>
    private PointerRecorder Record(SceneObject o)
    {
        var recorder = o.AddComponent<PointerRecorder>();
        recorder.Log = _log;
        return recorder;
    }

    /// <summary>
    /// Asks the event system directly, without moving the pointer, so it sends no events; null
    /// means that nothing was hit.
    /// </summary>
    private string? HitAt(float x, float y) => Host.World.Events.Raycast(new Vector2(x, y)).SceneObject?.Name;

    /// <summary>
    /// Each row holds a label for the failure message, a change to the scene, the point and the
    /// name expected there. The property is static and has no scene of its own, so each change is
    /// given the test instance to work on. For a layer to be hit, both the raycaster's mask and the
    /// camera's culling mask must include it; the last two rows each take it out of one.
    /// </summary>
    public static TheoryData<string, Action<EventSystemTests>, float, float, string?> Hits => new()
    {
        { "the panel over the collider", _ => { }, 50, 50, "panel" },
        { "the collider where no UI is", _ => { }, 150, 150, "box" },
        { "nothing beyond both", _ => { }, 300, 300, null },
        { "a later canvas over an earlier one", t => t.Top(5), 50, 50, "top" },
        { "an earlier canvas under a later one", t => t.Top(-5), 50, 50, "panel" },
        { "no raycast target lets the hit through", t => t._panel.RaycastTarget = false, 50, 50, "box" },
        { "a group that blocks nothing", t => t._panel.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = false, 50, 50, "box" },
        { "a disabled raycaster", t => t._raycaster.Enabled = false, 150, 150, null },
        { "a layer the raycaster masks out", t => { t._box.SceneObject.Layer = 3; t._raycaster.EventMask = ~(1 << 3); }, 150, 150, null },
        { "a layer the camera does not see", t => { t._box.SceneObject.Layer = 4; t.Camera.CullingMask = ~(1 << 4); }, 150, 150, null },
    };

    private Camera Camera => _raycaster.GetComponent<Camera>()!;

    /// <summary>
    /// The 60 x 60 image covers the point (50, 50) as the panel does, so the canvas order alone
    /// decides between them.
    /// </summary>
    private void Top(int order)
    {
        var top = MakeCanvas("top canvas", order);
        MakeImage(top.Transform, "top", Vector2.Zero, new Vector2(60, 60));
    }

    [Theory]
    [MemberData(nameof(Hits))]
    public void Raycast_FindsTheTopmostTarget(string what, Action<EventSystemTests> arrange, float x, float y, string? expected)
    {
        arrange(this);
        Host.Step();

        Assert.True(expected == HitAt(x, y), $"{what}: expected {expected ?? "nothing"}, hit {HitAt(x, y) ?? "nothing"}");
    }

    /// <summary>
    /// The mask covers 200..300 and the row 250..350, so x = 290 lies in both, while 320 is on the
    /// row but cut off by the mask. The panel's sprite is two pixels wide, white then clear: x = 25
    /// falls on the white half, and x = 75 on the clear one, whose alpha 0 is under the threshold
    /// of 0.5, so the hit goes on to the box.
    /// </summary>
    [Fact]
    public void Raycast_IgnoresTheParts_OfARowOutsideItsMask_AndAnImagesClearPixels()
    {
        var mask = new SceneObject("mask", _canvas.Transform).AddComponent<RectMask>().SceneObject.AddComponent<RectTransform>();
        Place(mask, new Vector2(200, 0), new Vector2(100, 100));
        MakeImage(mask, "row", new Vector2(50, 40), new Vector2(100, 20));
        var pixels = new[] { Color.White, Color.Clear };
        _panel.Sprite = Sprite.FromTexture(Texture.FromPixels(2, 1, pixels));
        _panel.AlphaHitTestMinimumThreshold = 0.5f;
        Host.Step();

        Assert.Equal("row", HitAt(290, 50));
        Assert.Null(HitAt(320, 50));
        Assert.Equal("panel", HitAt(25, 50));
        Assert.Equal("box", HitAt(75, 50));
    }

    [Fact]
    public void PointerSequence_RunsDownDragAndUp_AndClicksOnlyWhenReleasedOverThePressedObject()
    {
        var input = Host.Input;
        input.MousePosition = new Vector2(20, 20);
        Host.Step();
        input.SetButton(0, true);
        Host.Step();
        // One step for each position: a drag event carries the movement since the frame before, so
        // going from 25 to 35 gives Drag10 and from 35 to 40 gives Drag5.
        foreach (var x in new[] { 25f, 35f, 40f })
        {
            input.MousePosition = new Vector2(x, 20);
            Host.Step();
        }

        input.SetButton(0, false);
        Host.Step();

        // 5 px is under the 10 px drag threshold; at 15 px the drag begins. The panel took both the press and the drag,
        // so releasing over it still clicks (a drag taken by another object, a scroll view, cancels the click).
        Assert.Equal(["panel:Enter", "panel:Down0", "panel:PotentialDrag", "panel:BeginDrag", "panel:Drag10", "panel:Drag5", "panel:Up0", "panel:Click0", "panel:EndDrag"],
            _log.Where(e => !e.StartsWith("box")));
        _log.Clear();

        input.SetButton(0, true);
        Host.Step();
        input.SetButton(0, false);
        Host.Step();
        // No second Enter, as the pointer never left the panel.
        Assert.Equal(["panel:Down0", "panel:PotentialDrag", "panel:Up0", "panel:Click0"], _log);
        _log.Clear();

        // Pressed on the panel, released over the collider: no click anywhere.
        input.SetButton(0, true);
        Host.Step();
        input.MousePosition = new Vector2(150, 150);
        Host.Step();
        input.SetButton(0, false);
        Host.Step();
        Assert.DoesNotContain(_log, e => e.Contains("Click"));
        // The release goes to the object that was pressed, even though the pointer is now over the
        // box.
        Assert.Contains("panel:Up0", _log);
    }

    /// <summary>
    /// Pressing the middle button while the right one is held starts a press of its own, and
    /// releasing the right one clicks with its number and leaves the middle press open. Enter comes
    /// once, as the buttons share one position.
    /// </summary>
    [Fact]
    public void RightAndMiddleButtons_ArePointersOfTheirOwn()
    {
        var input = Host.Input;
        input.MousePosition = new Vector2(150, 150);
        input.SetButton(1, true);
        Host.Step();
        input.SetButton(2, true);
        Host.Step();
        input.SetButton(1, false);
        Host.Step();

        Assert.Equal(["box:Enter", "box:Down1", "box:PotentialDrag", "box:Down2", "box:PotentialDrag", "box:Up1", "box:Click1"], _log);
    }

    [Fact]
    public void FocusLossMidDrag_EndsTheDragWithoutAClick()
    {
        var input = Host.Input;
        input.MousePosition = new Vector2(20, 20);
        input.SetButton(0, true);
        Host.Step();
        // Thirty pixels in one step passes the drag threshold, so the drag is running when the
        // pause comes.
        input.MousePosition = new Vector2(50, 20);
        Host.Step();
        _log.Clear();

        Host.SetPaused(true);
        input.SetButton(0, false);
        Host.Step();

        // The pointer is still over the panel, where a plain release would click; the cancel
        // before it is what prevents that.
        Assert.Equal(["panel:Cancel", "panel:Up0", "panel:EndDrag"], _log);
    }

    /// <summary>
    /// The panel carries both the recorder and the thrower. The exception must stay inside the
    /// event system, which logs it with the handler interface and the component's type, so that the
    /// cause can be found.
    /// </summary>
    [Fact]
    public void AHandlerThatThrows_IsLogged_AndTheOthersStillRun()
    {
        var thrower = _panel.SceneObject.AddComponent<Thrower>();
        Host.Input.MousePosition = new Vector2(20, 20);
        Host.Input.SetButton(0, true);

        using var logged = new Vexo.Core.LogCapture();
        Host.Step();

        Assert.Contains("panel:Down0", _log);
        Assert.Contains(logged.Messages(Vexo.Core.LogLevel.Error), e => e.Contains("IPointerDownHandler") && e.Contains(nameof(Thrower)));
        Assert.True(thrower.Called);
    }

    /// <summary>
    /// The button is on top at (20, 20) but has no scroll handler, so the event climbs to its
    /// parent, the panel, whose recorder has one.
    /// </summary>
    [Fact]
    public void Wheel_GoesToTheInnermostScrollHandler_PassingObjectsWithoutOne()
    {
        var inner = MakeImage(_panel.Transform, "button", Vector2.Zero, new Vector2(50, 50));
        inner.SceneObject.AddComponent<Button>();
        Host.Input.MousePosition = new Vector2(20, 20);
        Host.Input.Scroll(2f);

        Host.Step();

        Assert.Contains("panel:Scroll2", _log);
    }

    private sealed class Thrower : Component, IPointerDownHandler
    {
        public bool Called { get; private set; }

        public void OnPointerDown(PointerEventData eventData)
        {
            // Set before the throw, so the test can tell a handler that failed from one that was
            // not reached.
            Called = true;
            throw new InvalidOperationException("broken handler");
        }
    }
}
