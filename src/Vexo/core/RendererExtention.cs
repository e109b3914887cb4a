using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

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

    /// <summary>A world position's screen point (from the lower-left corner) through the camera of the canvas
    /// <paramref name="on"/> lies on; the world of a screen canvas, or of no canvas, is the screen.</summary>
    public static Vector3 CanvasScreenPoint(this Transform? on, Vector3 world) =>
        on?.SceneObject.GetComponentInParent<Canvas>()?.ActiveCamera is { } camera ? camera.WorldToScreenPoint(world) : world;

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
