using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Core;

/// <summary>Screen positions and rectangles of scene objects, y counted from the top of the screen.</summary>
public static class RendererExtention
{
    public static Vector2 WorldToScreenPoint(this Vector3 worldPoint, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        var projected = camera.WorldToScreenPoint(worldPoint);
        return new Vector2(projected.X, camera.PixelHeight - projected.Y);
    }

    /// <summary>The screen rectangle covering the renderer's world bounds.</summary>
    public static Rect GetScreenBounds(this Renderer renderer, Camera camera)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        var c = renderer.Bounds.Center;
        var e = renderer.Bounds.Extents;
        ReadOnlySpan<Vector3> corners =
        [
            new(c.X - e.X, c.Y - e.Y, c.Z - e.Z), new(c.X + e.X, c.Y - e.Y, c.Z - e.Z),
            new(c.X - e.X, c.Y - e.Y, c.Z + e.Z), new(c.X + e.X, c.Y - e.Y, c.Z + e.Z),
            new(c.X - e.X, c.Y + e.Y, c.Z - e.Z), new(c.X + e.X, c.Y + e.Y, c.Z - e.Z),
            new(c.X - e.X, c.Y + e.Y, c.Z + e.Z), new(c.X + e.X, c.Y + e.Y, c.Z + e.Z),
        ];
        var min = corners[0].WorldToScreenPoint(camera);
        var max = min;
        foreach (var corner in corners)
        {
            var point = corner.WorldToScreenPoint(camera);
            min = Vector2.Min(min, point);
            max = Vector2.Max(max, point);
        }

        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }
}
