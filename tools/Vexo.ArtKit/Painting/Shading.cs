using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// The one way a solid body is shaded: a soft contact shadow, a body gradient lit from the top left, a bevel that is
/// light on the lit side and dark on the other, a raised table facet, bounce light near the bottom, a rim light, a
/// specular highlight and the dark outline.
/// </summary>
internal static class Shading
{
    public static void Gem(SKCanvas canvas, SKPath path, SKColor color, float glossy = 1f)
    {
        var b = path.TightBounds;
        var centre = new SKPoint(b.MidX, b.MidY);
        Shadow(canvas, path, b);

        var focus = new SKPoint(b.Left + (b.Width * 0.34f), b.Top + (b.Height * 0.26f));
        using (var body = Ink.Radial(focus, b.Width * 0.98f, [color.Light(0.42f), color, color.Dark(0.42f)], [0f, 0.42f, 1f]))
        {
            canvas.DrawPath(path, body);
        }

        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        var (from, to) = Ink.LightAxis(b);

        // Bevel: a wide stroke along the edge, brighter toward the light and darker away from it.
        using (var bevel = Ink.Linear(from, to, [color.Light(0.5f).Alpha(0.95f), color.Alpha(0f), color.Dark(0.5f).Alpha(0.95f)], [0.1f, 0.5f, 0.9f])
                   .AsStroke(b.Width * 0.2f))
        {
            canvas.DrawPath(path, bevel);
        }

        // The table: a smaller copy of the outline, lit across.
        using (var table = Ink.Scaled(path, 0.62f, centre, -b.Width * 0.02f, -b.Height * 0.03f))
        {
            using var tableFill = Ink.Linear(from, to, [color.Light(0.3f).Alpha(0.75f), color.Alpha(0.1f), color.Dark(0.15f).Alpha(0.5f)]);
            canvas.DrawPath(table, tableFill);
            using var tableEdge = Ink.Linear(from, to, [color.Light(0.7f).Alpha(0.7f), color.Dark(0.3f).Alpha(0.55f)]).AsStroke(1.4f * (b.Width / 100f));
            canvas.DrawPath(table, tableEdge);
        }

        // Bounce light from below, and the rim light on the lit edge.
        using (var bounce = Ink.Fill(color.Light(0.45f).Alpha(0.45f * glossy)).Blur(b.Width * 0.05f))
        {
            canvas.DrawOval(new SKRect(b.Left + (b.Width * 0.3f), b.Bottom - (b.Height * 0.2f), b.Right - (b.Width * 0.12f), b.Bottom - (b.Height * 0.04f)), bounce);
        }

        using (var rim = Ink.Linear(from, centre, [Palette.White.Alpha(0.85f), Palette.White.Alpha(0f)]).AsStroke(b.Width * 0.05f))
        {
            canvas.DrawPath(path, rim);
        }

        Specular(canvas, b, glossy);
        canvas.Restore();
        Outline(canvas, path, color);
    }

    /// <summary>A matte body: gradient, rim and outline, no facets (wood, stone, leaves, fabric).</summary>
    public static void Matte(SKCanvas canvas, SKPath path, SKColor color, bool shadow = true)
    {
        var b = path.TightBounds;
        if (shadow)
        {
            Shadow(canvas, path, b);
        }

        var (from, to) = Ink.LightAxis(b);
        using (var body = Ink.Linear(from, to, [color.Light(0.25f), color, color.Dark(0.3f)]))
        {
            canvas.DrawPath(path, body);
        }

        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var rim = Ink.Linear(from, to, [Palette.White.Alpha(0.55f), Palette.White.Alpha(0f), color.Dark(0.45f).Alpha(0.6f)], [0f, 0.45f, 1f])
                   .AsStroke(Math.Max(3f, b.Width * 0.07f)))
        {
            canvas.DrawPath(path, rim);
        }

        canvas.Restore();
        Outline(canvas, path, color);
    }

    public static void Outline(SKCanvas canvas, SKPath path, SKColor body)
    {
        using var outline = Ink.Stroke(Palette.OutlineOf(body), Palette.Outline);
        canvas.DrawPath(path, outline);
    }

    /// <summary>The highlight of a glossy surface: a soft oval toward the light and a small bright dot.</summary>
    public static void Specular(SKCanvas canvas, SKRect b, float strength = 1f)
    {
        canvas.Save();
        canvas.RotateDegrees(-32f, b.Left + (b.Width * 0.32f), b.Top + (b.Height * 0.26f));
        using (var spot = Ink.Fill(Palette.White.Alpha(0.75f * strength)).Blur(b.Width * 0.025f))
        {
            canvas.DrawOval(new SKPoint(b.Left + (b.Width * 0.32f), b.Top + (b.Height * 0.26f)), new SKSize(b.Width * 0.16f, b.Height * 0.075f), spot);
        }

        canvas.Restore();
        using var dot = Ink.Fill(Palette.White.Alpha(0.95f * strength));
        canvas.DrawCircle(b.Left + (b.Width * 0.22f), b.Top + (b.Height * 0.4f), b.Width * 0.028f, dot);
    }

    private static void Shadow(SKCanvas canvas, SKPath path, SKRect b)
    {
        using var shadow = Ink.Fill(SKColors.Black.Alpha(0.3f)).Blur(b.Width * 0.025f);
        canvas.Save();
        canvas.Translate(b.Width * 0.015f, b.Height * 0.04f);
        canvas.DrawPath(path, shadow);
        canvas.Restore();
    }
}
