using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>What a renderer needs to draw for one camera: the backend and the mapping from world to surface pixels.</summary>
public sealed class DrawContext
{
    internal DrawContext(IRenderBackend backend, int width, int height, WorldProjector? projector = null, Texture? white = null)
    {
        Backend = backend;
        Width = width;
        Height = height;
        Projector = projector ?? new WorldProjector();
        WhiteTexture = white ?? Texture.Create(1, 1, Color.White, "white");
    }

    public IRenderBackend Backend { get; }

    /// <summary>The surface width in pixels.</summary>
    public int Width { get; }

    /// <summary>The surface height in pixels.</summary>
    public int Height { get; }

    /// <summary>Surface pixels per world unit for the current camera (orthographic cameras).</summary>
    public float PixelsPerUnit { get; private set; } = 1f;

    /// <summary>The world point at the centre of the current camera.</summary>
    public Vector2 CameraCenter { get; private set; }

    /// <summary>Whether the current camera is orthographic and unturned, so that the world maps to the surface by a
    /// shift and a scale (<see cref="WorldToSurface"/>); otherwise renderers draw through <see cref="Projector"/>.</summary>
    internal bool IsFlat { get; private set; } = true;

    /// <summary>Projects world triangles for the current camera.</summary>
    internal WorldProjector Projector { get; }

    /// <summary>A white pixel, for drawing without a texture.</summary>
    internal Texture WhiteTexture { get; }

    /// <summary>A world point in surface pixels, y growing downward (for a flat camera).</summary>
    public Vector2 WorldToSurface(Vector3 world) =>
        new(((world.X - CameraCenter.X) * PixelsPerUnit) + (Width * 0.5f),
            (Height * 0.5f) - ((world.Y - CameraCenter.Y) * PixelsPerUnit));

    /// <summary>Where a world point lands on the surface and how many surface pixels a world unit spans there, for
    /// drawings that face the screen (particles); false when the point lies outside the camera's depth range.</summary>
    internal bool TryPlace(Vector3 world, out Vector2 surface, out float pixelsPerUnit)
    {
        if (IsFlat)
        {
            surface = WorldToSurface(world);
            pixelsPerUnit = PixelsPerUnit;
            return true;
        }

        var view = Projector.ToCamera(world);
        surface = Projector.ToSurface(view);
        pixelsPerUnit = Projector.PixelsPerUnitAt(view.Z);
        return Projector.IsInDepthRange(view.Z);
    }

    internal void SetCamera(Camera camera)
    {
        var center = camera.Transform.Position;
        CameraCenter = new Vector2(center.X, center.Y);
        PixelsPerUnit = camera.PixelsPerUnit;
        IsFlat = camera.IsFlat;
        Projector.SetCamera(camera, Width, Height);
    }

    /// <summary>The surface rectangle around a world box as the current camera sees it, or null when it lies wholly
    /// behind the camera.</summary>
    internal RectInt? SurfaceRectOf(Bounds bounds)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        for (var i = 0; i < 8; i++)
        {
            var sign = new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1);
            corners[i] = bounds.Center + (bounds.Extents * sign);
        }

        return SurfaceRectOf(corners);
    }

    /// <summary>The surface rectangle around world points as the current camera sees them, or null when all lie
    /// behind the camera.</summary>
    internal RectInt? SurfaceRectOf(ReadOnlySpan<Vector3> points)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var any = false;
        foreach (var point in points)
        {
            Vector2 surface;
            if (IsFlat)
            {
                surface = WorldToSurface(point);
            }
            else
            {
                var view = Projector.ToCamera(point);
                if (!Projector.IsOrthographic && view.Z <= 0f)
                {
                    continue;
                }

                surface = Projector.ToSurface(view);
            }

            min = Vector2.Min(min, surface);
            max = Vector2.Max(max, surface);
            any = true;
        }

        if (!any)
        {
            return null;
        }

        var x = (int)MathF.Round(min.X);
        var y = (int)MathF.Round(min.Y);
        return new RectInt(x, y, (int)MathF.Round(max.X) - x, (int)MathF.Round(max.Y) - y);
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
