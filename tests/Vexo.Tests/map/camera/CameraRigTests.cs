/*
 * Runs the map camera rig in a headless world, with simulated mouse input and with scripted moves.
 * The constructor builds a touch surface, a rig with its drag and cut-scene controllers, and a
 * camera whose local distance behind the rig is the zoom. Pointer input passes from the raycaster
 * through the touch handler to the draggable controller, while MoveTo on the cut-scene controller
 * moves the same rig directly. The tests step the host and then read the rig's position, zoom and
 * velocity, which both controllers affect.
 */
using System.Numerics;
using Vexo.Core.Frame;
using Vexo.Engine.Events;
using Vexo.Engine.Hosting;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Map.Camera;
using EngineCamera = Vexo.Engine.Drawing.Camera;

namespace Vexo.Tests.Map.Cameras;

/// <summary>The map's camera rig over a touch surface at height 0 (fov 30°, 540 x 960), bounds x ±10 and z ±30,
/// zoom 12-30, driven with the mouse through the event system and the touch controller.</summary>
public sealed class CameraRigTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DraggableCameraController _rig;
    private readonly CutSceneCameraController _cut;
    private readonly EngineCamera _camera;

    public CameraRigTests()
    {
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        var surface = new SceneObject("Surface");
        surface.AddComponent<BoxCollider>().Size = new Vector3(200f, 0.1f, 200f);
        var handler = surface.AddComponent<TouchHandler>();

        var rig = new SceneObject("Rig", surface.Transform);
        // The rig stays inactive while it is put together, so its components become active only
        // after the handler, touch controller, limits and camera are assigned.
        rig.SetActive(false);
        rig.Transform.LocalEulerAngles = CutSceneCameraController.RigRotation;
        var touch = rig.AddComponent<ExtendedTouchContoller>();
        _rig = rig.AddComponent<DraggableCameraController>();
        (_rig.TouchHandler, _rig.TouchController, _rig.MinZoom, _rig.MaxZoom) = (handler, touch, 12f, 30f);
        _cut = rig.AddComponent<CutSceneCameraController>();
        var eye = new SceneObject("Camera", rig.Transform);
        // A local z of -20 gives the starting zoom of 20 that the wheel and move figures below
        // count from.
        eye.Transform.LocalPosition = new Vector3(0f, 0f, -20f);
        _camera = eye.AddComponent<EngineCamera>();
        (_camera.Orthographic, _camera.FieldOfView, _camera.NearClipPlane, _camera.FarClipPlane) = (false, 30f, 0.5f, 200f);
        eye.AddComponent<PhysicsRaycaster>();
        touch.TargetCamera = _camera;
        rig.SetActive(true);
        // The bounds come after activation, and the step lets the rig settle before a test reads
        // it.
        _rig.SetupBounds(new Vector2(-10f, -30f), new Vector2(10f, 30f), 0f);
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static Vector2 Middle => new(270f, 480f);

    /// <summary>
    /// Gives the terrain point seen at a screen position, so it changes as the rig moves.
    /// </summary>
    private Vector3 Ground(Vector2 screen) => _rig.GetTerrainPosition(new Vector3(screen, 0f));

    /// <summary>Presses at one point and drags to another over some frames, keeping the button down.</summary>
    private void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        // The press gets a frame of its own before the pointer moves, so the drag begins at the
        // first point. The last step lands exactly on the target, and the button stays down so
        // that a caller can measure before Release.
        _host.Input.MousePosition = from;
        _host.Input.SetButton(0, true);
        _host.Step();
        for (var i = 1; i <= frames; i++)
        {
            _host.Input.MousePosition = Vector2.Lerp(from, to, i / (float)frames);
            _host.Step();
        }
    }

    private void Release()
    {
        _host.Input.SetButton(0, false);
        _host.Step();
    }

    [Theory]
    // zoom asked, rig x and z asked, bounds half-width → zoom, rig x and z kept (h = tan 15° · zoom, w = h · 9/16)
    [InlineData(20f, 0f, 0f, 10f, 20f, 0f, 0f)]
    [InlineData(50f, 0f, 0f, 10f, 30f, 0f, 0f)]
    [InlineData(5f, 0f, 0f, 10f, 12f, 0f, 0f)]
    [InlineData(20f, 50f, 50f, 10f, 20f, 6.9856f, 24.6410f)]
    [InlineData(20f, -50f, -50f, 10f, 20f, -6.9856f, -24.6410f)]
    // bounds narrower than the view (w 3.0144): left of min + w stands there, else at max - w
    [InlineData(20f, 1f, 0f, 2f, 20f, 1.0144f, 0f)]
    [InlineData(20f, 1.5f, 0f, 2f, 20f, -1.0144f, 0f)]
    public void KeepCameraInBounds_ClampsTheZoomAndTheRigToTheBoundsLessTheView(
        float zoom, float x, float z, float halfWidth, float keptZoom, float keptX, float keptZ)
    {
        // At zoom 20, h is 5.3590 and w is 3.0144, so x stops at 10 - 3.0144 = 6.9856 and z at 30
        // - 5.3590 = 24.6410. With a half-width of 2 the limits cross: min + w is 1.0144 and max -
        // w is -1.0144. An x of 1 lies below the first and goes to 1.0144, while 1.5 does not and
        // goes to -1.0144. The height is taken from the bounds, not from the rig's 4.
        _rig.SetupBounds(new Vector2(-halfWidth, -30f), new Vector2(halfWidth, 30f), 0.5f);
        _camera.Transform.LocalPosition = new Vector3(0f, 0f, -zoom);
        _rig.Transform.Position = new Vector3(x, 4f, z);

        _rig.KeepCameraInBounds();

        Assert.Equal(keptZoom, _rig.Zoom, 4);
        Assert.Equal(keptX, _rig.Transform.Position.X, 3);
        Assert.Equal(keptZ, _rig.Transform.Position.Z, 3);
        Assert.Equal(0.5f, _rig.Transform.Position.Y);
    }

    [Fact]
    public void ADrag_KeepsTheGroundPointUnderThePointer_AndTheReleaseGlidesToRest()
    {
        var grabbed = Ground(Middle);

        Drag(Middle, Middle + new Vector2(0f, 150f));
        var under = Ground(Middle + new Vector2(0f, 150f));
        var dragged = _rig.Transform.Position;
        Release();
        var steps = new List<float>();
        // The glide is followed until it rests, with a cap of 120 frames so that a rig that does
        // not stop fails the test instead of hanging it.
        for (var i = 0; i < 120 && _rig.Velocity != Vector3.Zero; i++)
        {
            var before = _rig.Velocity.Length();
            _host.Step();
            steps.Add(before - _rig.Velocity.Length());
        }

        Assert.True(Vector3.Distance(grabbed, under) < 0.01f, $"grabbed {grabbed}, now under the pointer {under}");
        Assert.NotEqual(dragged, _rig.Transform.Position);
        Assert.Equal(Vector3.Zero, _rig.Velocity);
        // The speed falls by 7 units a second for each second, which is 7/60 per frame. The last
        // step is left out because it removes whatever speed remains, which may be less.
        Assert.All(steps.SkipLast(1), s => Assert.Equal(7f / 60f, s, 3));
    }

    [Fact]
    public void TheWheel_ZoomsInForAPositiveDelta_WithinTheLimits()
    {
        _host.Input.MousePosition = Middle;
        // A delta of 2 takes the zoom from 20 to 18. The later 40 would go far below zero and is
        // held at the minimum of 12.
        _host.Input.Scroll(2f);
        _host.Step();
        var zoomed = _rig.Zoom;
        _host.Input.Scroll(40f);
        _host.Step();

        Assert.Equal(18f, zoomed, 4);
        Assert.Equal(12f, _rig.Zoom, 4);
    }

    [Fact]
    public void MoveTo_TakesTheLongerOfTravelAndZoomAtFifteenUnitsASecond_AndTurnsTheRigBack()
    {
        // The rig starts turned away from its usual rotation, so the final check proves that the
        // move restores a pitch of 45° and a yaw of 180°.
        _rig.Transform.EulerAngles = new Vector3(80f, 195f, 0f);
        var done = -1;
        var frame = 0;

        // The callback stores the frame index while a step is running, before the index goes up.
        // If it did not come within 200 frames, done would stay -1 and fall outside the range.
        _cut.MoveTo(new Vector3(0f, 0f, -15f), 29f, resetOnEnd: false, () => done = frame);
        while (done < 0 && frame < 200)
        {
            _host.Step();
            frame++;
        }

        // 15 units of travel and 9 of zoom: one second.
        Assert.InRange(done, 59, 62);
        Assert.Equal(-15f, _rig.Transform.Position.Z, 3);
        Assert.Equal(29f, _rig.Zoom, 3);
        Assert.True(Quaternion.Dot(_rig.Transform.LocalRotation, Quaternion.CreateFromYawPitchRoll(MathF.PI, MathF.PI / 4f, 0f)) > 0.9999f);
    }

    [Fact]
    public void AMoveBeyondTheZoomLimit_RaisesIt_AndPutsItBackWhenAsked()
    {
        // From zoom 20 to 50 is 30 units, two seconds at 15 a second, which the 120 frames cover.
        // The limit must rise from 30 to 50 for this, and it stays there until a move with
        // resetOnEnd ends.
        _cut.MoveTo(Vector3.Zero, 50f, resetOnEnd: false, null);
        _host.Step(120);
        var raised = _rig.MaxZoom;
        _cut.MoveTo(Vector3.Zero, 45f, resetOnEnd: true, null);
        _host.Step(120);

        Assert.Equal((50f, 30f), (raised, _rig.MaxZoom));
    }

    [Fact]
    public void FrozenInput_StopsDragWheelAndGlide_ButNotAScriptedMove()
    {
        // The release leaves the rig gliding, so freezing straight after it shows whether the
        // glide is cut off. The ten idle frames would reveal any movement left.
        Drag(Middle, Middle + new Vector2(0f, 60f));
        Release();
        _cut.SetClickEnabled(false);
        var still = _rig.Transform.Position;

        _host.Step(10);
        Drag(Middle, Middle + new Vector2(80f, 0f));
        Release();
        _host.Input.Scroll(3f);
        _host.Step();
        var frozen = (_rig.Transform.Position, _rig.Zoom);
        // Five units take a third of a second, so 90 frames are ample for a move that must work
        // despite the frozen input.
        _cut.MoveTo(new Vector3(0f, 0f, 5f), 20f, resetOnEnd: true, null);
        _host.Step(90);

        Assert.Equal((still, 20f), frozen);
        Assert.Equal(5f, _rig.Transform.Position.Z, 3);
    }

    [Fact]
    public void ADragThatDoesNotBeginOnTheSurface_LeavesTheRig()
    {
        // Without the raycaster the press does not hit the surface, so no drag begins although the
        // pointer travels as before.
        _camera.SceneObject.GetComponent<PhysicsRaycaster>()!.Enabled = false;
        var before = _rig.Transform.Position;

        Drag(Middle, Middle + new Vector2(0f, 150f));
        Release();

        Assert.Equal(before, _rig.Transform.Position);
    }
}
