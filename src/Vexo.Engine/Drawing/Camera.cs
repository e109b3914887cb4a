using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// An orthographic camera looking along +z from its object's position; it shows
/// <see cref="OrthographicSize"/> world units above and below its centre over the whole reference surface.
/// Screen points are surface pixels from the lower-left corner; viewport points run from 0 to 1. Cameras draw in
/// order of <see cref="Depth"/>. The camera's rotation is not applied.
/// </summary>
public sealed class Camera : Scene.Component
{
    private float _orthographicSize = 5f;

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

    public float Aspect => (float)PixelWidth / PixelHeight;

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

    /// <summary>A world point in screen pixels; z is the distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var c = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector3(((world.X - c.X) * k) + (PixelWidth * 0.5f), ((world.Y - c.Y) * k) + (PixelHeight * 0.5f), world.Z - c.Z);
    }

    /// <summary>A screen point back in the world; z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var c = Transform.Position;
        var k = PixelsPerUnit;
        return new Vector3(((screen.X - (PixelWidth * 0.5f)) / k) + c.X, ((screen.Y - (PixelHeight * 0.5f)) / k) + c.Y, screen.Z + c.Z);
    }

    /// <summary>The ray from a screen point (pixels from the lower-left) into the scene: it starts at the camera's
    /// plane and runs along +z, as an orthographic camera looks.</summary>
    public Physics.Ray ScreenPointToRay(Vector3 screen)
    {
        var origin = ScreenToWorldPoint(screen with { Z = 0f });
        return new Physics.Ray(origin, Vector3.UnitZ);
    }

    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    /// <summary>Whether the camera draws objects of the layer.</summary>
    public bool Sees(int layer) => (CullingMask & (1 << layer)) != 0;
}
