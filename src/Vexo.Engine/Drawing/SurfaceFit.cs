using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// How the reference surface sits in a window of another size: scaled by the largest factor that fits, centred,
/// with bars on the two sides that are left over (letterboxing).
/// </summary>
public readonly record struct SurfaceFit(int SurfaceWidth, int SurfaceHeight, int WindowWidth, int WindowHeight)
{
    /// <summary>Window pixels per surface pixel.</summary>
    public float Scale => MathF.Min((float)WindowWidth / SurfaceWidth, (float)WindowHeight / SurfaceHeight);

    /// <summary>The window rectangle showing the surface, in window pixels from the top-left corner.</summary>
    public RectInt Destination
    {
        get
        {
            var width = Math.Max(1, (int)MathF.Round(SurfaceWidth * Scale));
            var height = Math.Max(1, (int)MathF.Round(SurfaceHeight * Scale));
            return new RectInt((WindowWidth - width) / 2, (WindowHeight - height) / 2, width, height);
        }
    }

    /// <summary>A window point (pixels from the top-left) as a surface point (pixels from the lower-left); points on
    /// the bars fall outside 0..size.</summary>
    public Vector2 WindowToSurface(Vector2 window)
    {
        var d = Destination;
        var x = (window.X - d.X) * SurfaceWidth / d.Width;
        var y = (window.Y - d.Y) * SurfaceHeight / d.Height;
        return new Vector2(x, SurfaceHeight - y);
    }
}
