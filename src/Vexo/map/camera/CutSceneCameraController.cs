using System.Numerics;
using Vexo.Engine.Events;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit.Tween;

namespace Vexo.Map.Camera;

/// <summary>Scripted moves of the map's camera rig (cut scenes, focus on a level) and the freeze of all map input.</summary>
public sealed class CutSceneCameraController : Component
{
    /// <summary>How fast a scripted move travels and zooms, in world units per second.</summary>
    public const float MoveSpeed = 15f;

    /// <summary>How the rig turns the camera toward the ground.</summary>
    public static readonly Vector3 RigRotation = new(45f, 180f, 0f);

    [NotCloned]
    private DraggableCameraController? _draggableCameraController;

    [NotCloned]
    private PhysicsRaycaster? _raycaster;

    [NotCloned]
    private ExtendedTouchContoller? _touchContoller;

    [NotCloned]
    private float _startZoom;

    public DraggableCameraController DraggableCameraController =>
        _draggableCameraController ?? throw new InvalidOperationException("The cut-scene controller has no camera rig on its object.");

    public void PositionTo(Vector3 position)
    {
        Transform.Position = position;
        DraggableCameraController.KeepCameraInBounds();
    }

    public void SetValues(Vector3 position, float zoom, Vector3 rotation)
    {
        var rig = DraggableCameraController;
        if (zoom > rig.MaxZoom)
        {
            rig.MaxZoom = zoom;
        }

        Transform.Position = position;
        Transform.LocalEulerAngles = rotation;
        rig.Camera.Transform.LocalPosition = new Vector3(0f, 0f, -zoom);
        rig.KeepCameraInBounds();
    }

    /// <summary>A move at the largest zoom the player may use, which is put back at the end.</summary>
    public void MoveTo(Vector3 destination, Action? callback) => MoveTo(destination, DraggableCameraController.MaxZoom, true, callback);

    /// <summary>Moves the rig and zooms at <see cref="MoveSpeed"/>, the longer of the two setting the time; a zoom above
    /// the player's limit raises the limit for the move, and <paramref name="resetOnEnd"/> puts it back.</summary>
    public void MoveTo(Vector3 destination, float zoom, bool resetOnEnd, Action? callback)
    {
        var rig = DraggableCameraController;
        var startZoom = -rig.Camera.Transform.LocalPosition.Z;
        if (zoom > rig.MaxZoom)
        {
            rig.MaxZoom = zoom;
        }

        var duration = MathF.Max(0f, MathF.Max(MathF.Abs(startZoom - zoom) / MoveSpeed, Vector3.Distance(destination, Transform.Position) / MoveSpeed));
        SimpleTween.TweenLocalRotation(Transform, RigRotation, duration, SimpleTween.Linear, null).Play();
        SimpleTween.TweenLocalPositionZ(rig.Camera.Transform, -zoom, duration, SimpleTween.Linear, null).Play();
        var move = SimpleTween.TweenLocalPosition(Transform, destination, duration, SimpleTween.Linear, () =>
        {
            if (resetOnEnd)
            {
                rig.MaxZoom = _startZoom;
            }

            callback?.Invoke();
        });
        move.OnUpdateCallback = rig.KeepCameraInBounds;
        move.Play();
    }

    /// <summary>Freezes (false) or frees (true) all map input: drag, pinch, wheel, glide, and every pointer ray into the map.</summary>
    public void SetClickEnabled(bool value)
    {
        DraggableCameraController.Enabled = value;
        if (_raycaster is not null)
        {
            _raycaster.Enabled = value;
        }

        if (_touchContoller is not null)
        {
            _touchContoller.Enabled = value;
        }
    }

    protected override void Awake()
    {
        _draggableCameraController = GetComponent<DraggableCameraController>();
        _raycaster = GetComponentInChildren<PhysicsRaycaster>(includeInactive: true);
        _touchContoller = GetComponentInParent<ExtendedTouchContoller>(includeInactive: true);
        _startZoom = _draggableCameraController?.MaxZoom ?? 0f;
    }

    protected override void OnDestroy()
    {
        SimpleTween.KillAll(Transform);
        if (_draggableCameraController?.Camera is { } camera)
        {
            SimpleTween.KillAll(camera.Transform);
        }
    }
}
