using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Physics;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;
using EngineCamera = Vexo.Engine.Drawing.Camera;

namespace Vexo.Map.Camera;

/// <summary>
/// The map's camera rig: a one-finger drag keeps the ground point under the finger, the wheel and a pinch zoom (the
/// zoom is the camera's distance behind the rig), a released drag glides on and slows, and every change keeps the
/// visible ground inside the map's bounds. The rig moves in the horizontal plane at its height.
/// </summary>
public sealed class DraggableCameraController : Component
{
    /// <summary>How fast the glide slows, in world units per second of real time.</summary>
    public const float GlideDeceleration = 7f;

    [NotCloned]
    private Vector3 _velocity;

    [NotCloned]
    private bool _isDragging;

    [NotCloned]
    private Vector3 _startPosition;

    [NotCloned]
    private Vector3 _startMousePosition;

    [NotCloned]
    private GroundPlane _plane = new(Vector3.UnitY, Vector3.Zero);

    [NotCloned]
    private float _y;

    [NotCloned]
    private EngineCamera? _camera;

    public TouchHandler? TouchHandler { get; set; }

    public ExtendedTouchContoller? TouchController { get; set; }

    /// <summary>Bounds of the visible ground; template values until <see cref="SetupBounds"/>.</summary>
    public float MinX { get; set; } = -10f;

    public float MaxX { get; set; } = 10f;

    public float MinZ { get; set; } = -10f;

    public float MaxZ { get; set; } = 10f;

    /// <summary>The zoom limits: the camera's distance behind the rig.</summary>
    public float MinZoom { get; set; } = 10f;

    public float MaxZoom { get; set; } = 30f;

    /// <summary>The rig's camera: the first among its children.</summary>
    public EngineCamera Camera => _camera ?? throw new InvalidOperationException("The camera rig has no camera below it.");

    /// <summary>The glide step added to the rig once per frame while no drag is in progress.</summary>
    public Vector3 Velocity => _velocity;

    public bool IsDragging => _isDragging;

    /// <summary>The camera's distance behind the rig.</summary>
    public float Zoom => -Camera.Transform.LocalPosition.Z;

    public void SetupBounds(Vector2 minBound, Vector2 maxBound, float y)
    {
        (MinX, MinZ, MaxX, MaxZ, _y) = (minBound.X, minBound.Y, maxBound.X, maxBound.Y, y);
        _plane = new GroundPlane(Vector3.UnitY, new Vector3(0f, y, 0f));
    }

    /// <summary>Clamps the zoom, then the rig to the bounds less the half extents of the view at that zoom.</summary>
    public void KeepCameraInBounds()
    {
        var camera = Camera;
        var local = camera.Transform.LocalPosition;
        var zoom = Math.Clamp(-local.Z, MinZoom, MaxZoom);
        camera.Transform.LocalPosition = local with { Z = -zoom };
        var h = MathF.Abs(MathF.Tan(camera.FieldOfView * MathF.PI / 360f) * zoom);
        var w = h * camera.Aspect;
        var rig = Transform.Position;
        Transform.Position = new Vector3(Clamp(rig.X, MinX + w, MaxX - w), _y, Clamp(rig.Z, MinZ + h, MaxZ - h));
    }

    /// <summary>The ground point under a screen point (pixels), at the plane test's distance even behind the camera.</summary>
    public Vector3 GetTerrainPosition(Vector3 screenPoint)
    {
        var ray = Camera.ScreenPointToRay(screenPoint);
        _plane.Raycast(ray, out var distance);
        return ray.Origin + (distance * ray.Direction);
    }

    protected override void Awake()
    {
        _camera = GetComponentInChildren<EngineCamera>(includeInactive: true);
        _y = Transform.Position.Y;
        _plane = new GroundPlane(Vector3.UnitY, new Vector3(0f, _y, 0f));
        if (TouchController is { } touch)
        {
            touch.OnDrag += OnDrag;
            touch.OnScroll += OnScroll;
            touch.OnScale += OnScale;
            touch.OnRelease += OnRelease;
            touch.OnChangeTouchCount += OnChangeTouchCount;
        }
    }

    protected override void Update()
    {
        if (_isDragging)
        {
            return;
        }

        if (_velocity != Vector3.Zero)
        {
            Transform.Position += _velocity;
            KeepCameraInBounds();
            var length = _velocity.Length();
            var slower = MathF.Max(0f, length - (GlideDeceleration * Time.UnscaledDeltaTime));
            _velocity = slower <= 0f ? Vector3.Zero : _velocity * (slower / length);
        }
    }

    private void OnChangeTouchCount(IReadOnlyList<TouchData> touches)
    {
        if (touches.Count == 1)
        {
            _startPosition = Transform.Position;
            _startMousePosition = touches[0].Position;
        }
    }

    private void OnDrag(Vector3 to, Vector3 from, Vector2 toPercent, Vector2 fromPercent)
    {
        if (TouchHandler is not { IsTouching: true } || !Enabled)
        {
            return;
        }

        _isDragging = true;
        var offset = GetTerrainPosition(to) - GetTerrainPosition(_startMousePosition);
        _velocity = GetTerrainPosition(from) - GetTerrainPosition(to);
        Transform.Position = _startPosition - offset;
        KeepCameraInBounds();
    }

    private void OnRelease(Vector3 position, Vector2 percent) => _isDragging = false;

    private void OnScroll(float delta)
    {
        if (!Enabled)
        {
            return;
        }

        var camera = Camera.Transform;
        camera.LocalPosition += new Vector3(0f, 0f, delta);
        KeepCameraInBounds();
    }

    private void OnScale(float delta, float scaledDelta)
    {
        if (TouchHandler is { IsTouching: true })
        {
            OnScroll(scaledDelta);
        }
    }

    /// <summary>lo below lo, else hi above hi, else the value: with lo above hi the rig stands at one of the two.</summary>
    private static float Clamp(float value, float lo, float hi) => value < lo ? lo : value > hi ? hi : value;
}
