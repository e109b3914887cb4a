using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>What a renderer needs to draw for one camera: the backend and the mapping from world to surface pixels.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderBackend backend, int width, int height)
    {
        Backend = backend;
        Width = width;
        Height = height;
    }

    public IRenderBackend Backend { get; }

    /// <summary>The surface width in pixels.</summary>
    public int Width { get; }

    /// <summary>The surface height in pixels.</summary>
    public int Height { get; }

    /// <summary>Surface pixels per world unit for the current camera.</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>The world point at the centre of the current camera.</summary>
    public Vector2 CameraCenter { get; private set; }

    /// <summary>A world point in surface pixels, y growing downward.</summary>
    public Vector2 WorldToSurface(Vector3 world) =>
        new(((world.X - CameraCenter.X) * PixelsPerUnit) + (Width * 0.5f),
            (Height * 0.5f) - ((world.Y - CameraCenter.Y) * PixelsPerUnit));

    internal void SetCamera(Vector2 center, float pixelsPerUnit)
    {
        CameraCenter = center;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The rotation (counter-clockwise radians) and signed scale of a world matrix's x and y axes in the xy
    /// plane; a mirrored matrix gives a negative y scale.</summary>
    public static (float Rotation, float ScaleX, float ScaleY) Decompose2D(in Matrix4x4 m)
    {
        var rotation = MathF.Atan2(m.M12, m.M11);
        var scaleX = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var scaleY = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        if ((m.M11 * m.M22) - (m.M12 * m.M21) < 0f)
        {
            scaleY = -scaleY;
        }

        return (rotation, scaleX, scaleY);
    }
}
