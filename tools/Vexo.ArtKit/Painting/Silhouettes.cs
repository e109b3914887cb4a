using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// Each piece colour's own outline, so that a player who cannot tell the colours apart tells the shapes apart:
/// Orange a rounded square, Purple a curved triangle, Red a heart, Yellow a plump star, Blue a leaning drop, Pink a four-petal
/// blossom and Brown a capsule. Every shape fills 60-85 % of its cell; no two overlap by more than 0.8 of their
/// union. The cell is a square box; all sizes are fractions of its half-width.
/// </summary>
internal static class Silhouettes
{
    public static SKPath For(ObjectColor color, SKRect cell)
    {
        var c = new SKPoint(cell.MidX, cell.MidY);
        var s = cell.Width / 2f;
        return color switch
        {
            ObjectColor.Orange => RoundedSquare(c, s),
            ObjectColor.Purple => CurvedTriangle(c, s),
            ObjectColor.Red => Heart(c, s),
            ObjectColor.Yellow => Star(c, s),
            ObjectColor.Blue => Drop(c, s),
            ObjectColor.Pink => Blossom(c, s),
            ObjectColor.Brown => Lozenge(c, s),
            _ => throw new ArgumentOutOfRangeException(nameof(color), color, "No piece colour."),
        };
    }

    internal static SKPath RoundedSquare(SKPoint c, float s)
    {
        using var path = new SKPathBuilder();
        var h = 0.78f * s;
        path.AddRoundRect(new SKRect(c.X - h, c.Y - h, c.X + h, c.Y + h), 0.22f * s, 0.22f * s);
        return path.Detach();
    }

    internal static SKPath CurvedTriangle(SKPoint c, float s)
    {
        // A triangle of constant width (each side an arc about the opposite corner), point up.
        var w = 1.9f * s;
        var r = w / MathF.Sqrt(3f);
        var centre = new SKPoint(c.X, c.Y + ((r - (w - r)) / 2f));
        var left = new SKPoint(centre.X - (w / 2f), centre.Y + (r / 2f));
        var right = new SKPoint(centre.X + (w / 2f), centre.Y + (r / 2f));
        var top = new SKPoint(centre.X, centre.Y - r);
        SKRect Around(SKPoint p) => new(p.X - w, p.Y - w, p.X + w, p.Y + w);
        using var path = new SKPathBuilder();
        path.MoveTo(top);
        path.ArcTo(Around(left), -60f, 60f, false);
        path.ArcTo(Around(top), 60f, 60f, false);
        path.ArcTo(Around(right), 180f, 60f, false);
        path.Close();
        using var sharp = path.Detach();
        return Ink.Rounded(sharp, 0.16f * s);
    }

    internal static SKPath Heart(SKPoint c, float s)
    {
        using var path = new SKPathBuilder();
        SKPoint P(float x, float y) => new(c.X + (x * s), c.Y + (y * s));
        path.MoveTo(P(0, 0.94f));
        path.CubicTo(P(-0.34f, 0.66f), P(-0.98f, 0.26f), P(-0.98f, -0.28f));
        path.CubicTo(P(-0.98f, -0.72f), P(-0.64f, -0.92f), P(-0.44f, -0.92f));
        path.CubicTo(P(-0.2f, -0.92f), P(-0.06f, -0.78f), P(0, -0.62f));
        path.CubicTo(P(0.06f, -0.78f), P(0.2f, -0.92f), P(0.44f, -0.92f));
        path.CubicTo(P(0.64f, -0.92f), P(0.98f, -0.72f), P(0.98f, -0.28f));
        path.CubicTo(P(0.98f, 0.26f), P(0.34f, 0.66f), P(0, 0.94f));
        path.Close();
        return path.Detach();
    }

    internal static SKPath Star(SKPoint c, float s)
    {
        // A plump five-pointed star: its concave sides bow outward so that it fills its cell like the others.
        using var path = new SKPathBuilder();
        var centre = new SKPoint(c.X, c.Y + (0.08f * s));
        float outer = 1.06f * s, inner = 0.67f * s;
        SKPoint At(float r, float degrees)
        {
            var a = degrees * MathF.PI / 180f;
            return new SKPoint(centre.X + (r * MathF.Cos(a)), centre.Y + (r * MathF.Sin(a)));
        }

        for (var i = 0; i < 5; i++)
        {
            var tip = -90f + (i * 72f);
            var p = At(outer, tip);
            if (i == 0)
            {
                path.MoveTo(p);
            }

            path.QuadTo(At(inner * 1.3f, tip + 36f - 14f), At(inner, tip + 36f));
            path.QuadTo(At(inner * 1.3f, tip + 36f + 14f), At(outer, tip + 72f));
        }

        path.Close();
        using var sharp = path.Detach();
        return Ink.Rounded(sharp, 0.1f * s);
    }

    internal static SKPath Lozenge(SKPoint c, float s)
    {
        using var path = new SKPathBuilder();
        float w = 0.98f * s, h = 0.66f * s;
        path.AddRoundRect(new SKRect(c.X - w, c.Y - h, c.X + w, c.Y + h), 0.4f * s, 0.4f * s);
        return path.Detach();
    }

    internal static SKPath Hexagon(SKPoint c, float s)
    {
        using var sharp = Ink.Polygon(c, 6, 1.03f * s, 0f);
        return Ink.Rounded(sharp, 0.12f * s);
    }

    internal static SKPath Drop(SKPoint c, float s)
    {
        using var path = new SKPathBuilder();
        SKPoint P(float x, float y) => new(c.X + (x * s), c.Y + (y * s));
        path.MoveTo(P(0, -1.0f));
        path.CubicTo(P(0.2f, -0.62f), P(0.92f, -0.16f), P(0.92f, 0.3f));
        path.CubicTo(P(0.92f, 0.76f), P(0.5f, 0.98f), P(0, 0.98f));
        path.CubicTo(P(-0.5f, 0.98f), P(-0.92f, 0.76f), P(-0.92f, 0.3f));
        path.CubicTo(P(-0.92f, -0.16f), P(-0.2f, -0.62f), P(0, -1.0f));
        path.Close();
        var drop = path.Detach();

        // Leaning, as a falling drop does: the tip points up and to the right.
        drop.Transform(SKMatrix.CreateRotationDegrees(40f, c.X, c.Y));
        return drop;
    }

    internal static SKPath Blossom(SKPoint c, float s)
    {
        // Four round petals on the axes: the notches fall where a square's corners are.
        using var path = new SKPathBuilder();
        path.AddCircle(c.X, c.Y, 0.52f * s);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2f;
            path.AddCircle(c.X + (0.54f * s * MathF.Cos(a)), c.Y + (0.54f * s * MathF.Sin(a)), 0.45f * s);
        }

        using var joined = path.Detach();
        return joined.Simplify() ?? new SKPath(joined);
    }

    internal static SKPath CutGem(SKPoint c, float s)
    {
        // A brilliant seen from the side: flat table, sloping crown, curved pavilion to the point.
        using var path = new SKPathBuilder();
        SKPoint P(float x, float y) => new(c.X + (x * s), c.Y + (y * s));
        path.MoveTo(P(-0.5f, -0.86f));
        path.LineTo(P(0.5f, -0.86f));
        path.LineTo(P(0.98f, -0.3f));
        path.CubicTo(P(0.9f, 0.2f), P(0.4f, 0.66f), P(0, 0.98f));
        path.CubicTo(P(-0.4f, 0.66f), P(-0.9f, 0.2f), P(-0.98f, -0.3f));
        path.Close();
        using var sharp = path.Detach();
        return Ink.Rounded(sharp, 0.08f * s);
    }
}
