using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// A camera looking along its object's forward axis (+z turned by its rotation) over the whole reference surface:
/// orthographic (<see cref="OrthographicSize"/> world units above and below its centre) or perspective
/// (<see cref="FieldOfView"/>, <see cref="NearClipPlane"/>, <see cref="FarClipPlane"/>). Screen points are surface
/// pixels from the lower-left corner, viewport points run from 0 to 1, and the z of both is the distance in front
/// of the camera along its forward axis. Cameras draw in order of <see cref="Depth"/>.
/// </summary>
public sealed partial class Camera : Scene.Component
{
    private float _orthographicSize = 5f;
    private float _fieldOfView = 60f;
    private float _near = 0.3f;
    private float _far = 1000f;
    private float? _aspect;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _orthographicSize = value;
        }
    }

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public CameraClearFlags ClearFlags { get; set; }

    /// <summary>The layers this camera draws, one bit per layer; all by default.</summary>
    public int CullingMask { get; set; } = -1;

    public float Depth { get; set; }

    /// <summary>The first enabled camera, in order of depth, or null.</summary>
    public static Camera? Main => World.Require().Drawing.MainCamera;

    /// <summary>Every enabled camera in drawing order.</summary>
    public static IReadOnlyList<Camera> AllCameras => World.Require().Drawing.Cameras;

    public int PixelWidth => SceneObject.World.Screen.Width;

    public int PixelHeight => SceneObject.World.Screen.Height;

    /// <summary>Width over height of the view; the surface's unless set (<see cref="ResetAspect"/> undoes that).</summary>
    public float Aspect
    {
        get => _aspect ?? (float)PixelWidth / PixelHeight;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _aspect = value;
        }
    }

    /// <summary>Whether the view is orthographic (the default) rather than perspective.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>The vertical field of view of a perspective camera, in degrees (above 0, below 180).</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set
        {
            if (!(value > 0f && value < 180f))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The field of view lies between 0 and 180 degrees.");
            }

            _fieldOfView = value;
        }
    }

    /// <summary>The distance of the nearest drawn point (above 0).</summary>
    public float NearClipPlane
    {
        get => _near;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegativeOrZero(value);
            _near = value;
        }
    }

    /// <summary>The distance of the farthest drawn point (beyond the near plane).</summary>
    public float FarClipPlane
    {
        get => _far;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, _near);
            _far = value;
        }
    }

    /// <summary>The extra textures the camera is asked to render for shaders that read them. The desktop renders
    /// none of them, so its shaders that need one are not supported.</summary>
    public DepthTextureMode DepthTextureMode { get; set; }

    /// <summary>Raised just before the camera chooses what it draws; the camera may still be moved.</summary>
    public event Action<Camera>? PreCull;

    /// <summary>Raised after culling, just before the camera draws.</summary>
    public event Action<Camera>? PreRender;

    public void ResetAspect() => _aspect = null;

    /// <summary>Surface pixels per world unit.</summary>
    public float PixelsPerUnit => PixelHeight / (2f * _orthographicSize);

    /// <summary>The world rectangle the camera shows.</summary>
    public Rect ViewRect
    {
        get
        {
            var c = Transform.Position;
            var halfWidth = _orthographicSize * Aspect;
            return new Rect(c.X - halfWidth, c.Y - _orthographicSize, halfWidth * 2f, _orthographicSize * 2f);
        }
    }

    /// <summary>Whether the camera draws objects of the layer.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;
}
