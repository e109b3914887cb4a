using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// The coloured pieces, drawn into any square cell (the board's 120 pixels, the interface's icons). A special piece
/// is its colour's gem with a mark inside the gem's outline, so its silhouette stays its colour's.
/// </summary>
internal static partial class PiecePainter
{
    public static void Regular(SKCanvas canvas, SKRect cell, ObjectColor color)
    {
        using var path = Silhouettes.For(color, cell);
        Shading.Gem(canvas, path, Palette.Of(color));
    }

    /// <summary>A regular piece that takes more than one hit: 1 to 3 pips on a dark band across its lower part.</summary>
    public static void Tier(SKCanvas canvas, SKRect cell, ObjectColor color, int level)
    {
        Regular(canvas, cell, color);
        var s = cell.Width / 2f;
        var band = new SKRect(cell.MidX - (0.5f * s), cell.MidY + (0.26f * s), cell.MidX + (0.5f * s), cell.MidY + (0.56f * s));
        using (var back = Ink.Fill(Palette.Ink.Alpha(0.72f)))
        {
            canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, back);
        }

        using (var edge = Ink.Stroke(Palette.Gold, 0.05f * s))
        {
            canvas.DrawRoundRect(band, band.Height / 2, band.Height / 2, edge);
        }

        for (var i = 0; i < level; i++)
        {
            var x = band.MidX + ((i - ((level - 1) / 2f)) * 0.3f * s);
            using var pip = Ink.Polygon(new SKPoint(x, band.MidY), 5, 0.13f * s, -90f, 0.055f * s);
            using var fill = Ink.Linear(new SKPoint(x, band.Top), new SKPoint(x, band.Bottom), [Palette.White, Palette.Gold]);
            canvas.DrawPath(pip, fill);
        }
    }

    /// <summary>A line bomb: three bright stripes along its axis inside the gem, with arrow tips at both ends.</summary>
    public static void Line(SKCanvas canvas, SKRect cell, ObjectColor color, bool horizontal) => Special(canvas, cell, color, (path, body, s) =>
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        if (!horizontal)
        {
            canvas.RotateDegrees(90f, cell.MidX, cell.MidY);
        }

        foreach (var (offset, thickness) in new[] { (-0.36f, 0.1f), (0f, 0.16f), (0.36f, 0.1f) })
        {
            var y = cell.MidY + (offset * s);
            var stripe = new SKRect(cell.Left - 4, y - (thickness * s / 2f), cell.Right + 4, y + (thickness * s / 2f));
            using (var glow = Ink.Fill(Palette.White.Alpha(0.45f)).Blur(0.06f * s))
            {
                canvas.DrawRect(stripe, glow);
            }

            using var fill = Ink.Linear(new SKPoint(0, stripe.Top), new SKPoint(0, stripe.Bottom), [Palette.White, body.Light(0.55f)]);
            canvas.DrawRect(stripe, fill);
            using var edge = Ink.Stroke(body.Dark(0.45f).Alpha(0.8f), 0.025f * s);
            canvas.DrawLine(stripe.Left, stripe.Top, stripe.Right, stripe.Top, edge);
            canvas.DrawLine(stripe.Left, stripe.Bottom, stripe.Right, stripe.Bottom, edge);
        }

        canvas.Restore();
        canvas.Save();
        if (!horizontal)
        {
            canvas.RotateDegrees(90f, cell.MidX, cell.MidY);
        }

        // Arrow tips on the middle stripe show both ways the blast runs.
        foreach (var side in new[] { -1f, 1f })
        {
            using var tip = new SKPathBuilder();
            var x = cell.MidX + (side * 0.5f * s);
            tip.MoveTo(x + (side * 0.2f * s), cell.MidY);
            tip.LineTo(x, cell.MidY - (0.17f * s));
            tip.LineTo(x, cell.MidY + (0.17f * s));
            tip.Close();
            using var arrow = tip.Detach();
            using var fill = Ink.Fill(Palette.White);
            canvas.DrawPath(arrow, fill);
            using var edge = Ink.Stroke(body.Dark(0.5f), 0.04f * s);
            canvas.DrawPath(arrow, edge);
        }

        canvas.Restore();
    });

    /// <summary>An area bomb: a glowing core and a bright inner ring of the gem's own outline, wrapped like a charge.</summary>
    public static void Area(SKCanvas canvas, SKRect cell, ObjectColor color) => Special(canvas, cell, color, (path, body, s) =>
    {
        var centre = new SKPoint(cell.MidX, cell.MidY);
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var core = Ink.Radial(centre, 0.62f * s, [Palette.White, body.Light(0.6f).Alpha(0.9f), body.Alpha(0f)], [0f, 0.35f, 1f]))
        {
            canvas.DrawCircle(centre, 0.62f * s, core);
        }

        using (var ring = Ink.Scaled(path, 0.7f, centre))
        {
            using var dark = Ink.Stroke(body.Dark(0.55f), 0.16f * s);
            canvas.DrawPath(ring, dark);
            using var glow = Ink.Stroke(Palette.White.Alpha(0.6f), 0.16f * s).Blur(0.05f * s);
            canvas.DrawPath(ring, glow);
            using var bright = Ink.Stroke(Palette.White, 0.07f * s);
            canvas.DrawPath(ring, bright);
        }

        canvas.Restore();
        Spark(canvas, centre, 0.3f * s);
    });

    /// <summary>A target bomb: a reticle over the gem.</summary>
    public static void Target(SKCanvas canvas, SKRect cell, ObjectColor color) =>
        Special(canvas, cell, color, (_, body, _) => Reticle(canvas, cell, body));

    /// <summary>The joined look of a target bomb with a line bomb: the reticle over crossed beams.</summary>
    public static void TargetAndLine(SKCanvas canvas, SKRect cell, ObjectColor color) => Special(canvas, cell, color, (path, body, s) =>
    {
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        foreach (var degrees in new[] { 0f, 90f })
        {
            canvas.Save();
            canvas.RotateDegrees(degrees, cell.MidX, cell.MidY);
            var beam = new SKRect(cell.Left - 4, cell.MidY - (0.09f * s), cell.Right + 4, cell.MidY + (0.09f * s));
            using var glow = Ink.Fill(Palette.White.Alpha(0.5f)).Blur(0.08f * s);
            canvas.DrawRect(beam, glow);
            using var fill = Ink.Fill(Palette.White.Alpha(0.9f));
            canvas.DrawRect(beam, fill);
            canvas.Restore();
        }

        canvas.Restore();
        Reticle(canvas, cell, body);
    });

    /// <summary>The joined look of a target bomb with an area bomb: the reticle inside a glowing ring.</summary>
    public static void TargetAndArea(SKCanvas canvas, SKRect cell, ObjectColor color)
    {
        Area(canvas, cell, color);
        Reticle(canvas, cell, Palette.Of(color));
    }

    /// <summary>A special piece: its colour's gem, a mark drawn inside (given the gem's outline, body colour and
    /// half cell width), then the outline again so the mark never covers it.</summary>
    private static void Special(SKCanvas canvas, SKRect cell, ObjectColor color, Action<SKPath, SKColor, float> mark)
    {
        using var path = Silhouettes.For(color, cell);
        var body = Palette.Of(color);
        Shading.Gem(canvas, path, body);
        mark(path, body, cell.Width / 2f);
        Shading.Outline(canvas, path, body);
    }

    private static void Reticle(SKCanvas canvas, SKRect cell, SKColor body)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        var r = 0.36f * s;
        using var under = Ink.Stroke(body.Dark(0.6f), 0.16f * s);
        using var over = Ink.Stroke(Palette.White, 0.08f * s);
        foreach (var paint in new[] { under, over })
        {
            canvas.DrawCircle(c, r, paint);
            canvas.DrawLine(c.X, c.Y - (0.62f * s), c.X, c.Y - (0.16f * s), paint);
            canvas.DrawLine(c.X, c.Y + (0.16f * s), c.X, c.Y + (0.62f * s), paint);
            canvas.DrawLine(c.X - (0.62f * s), c.Y, c.X - (0.16f * s), c.Y, paint);
            canvas.DrawLine(c.X + (0.16f * s), c.Y, c.X + (0.62f * s), c.Y, paint);
        }

        using var dot = Ink.Fill(Palette.Red.Light(0.2f));
        canvas.DrawCircle(c, 0.08f * s, dot);
        using var dotEdge = Ink.Stroke(Palette.White, 0.03f * s);
        canvas.DrawCircle(c, 0.08f * s, dotEdge);
    }

    /// <summary>A four-pointed sparkle.</summary>
    public static void Spark(SKCanvas canvas, SKPoint c, float r)
    {
        using var star = Ink.Polygon(c, 4, r, -90f, r * 0.22f);
        using var glow = Ink.Fill(Palette.White.Alpha(0.7f)).Blur(r * 0.2f);
        canvas.DrawPath(star, glow);
        using var fill = Ink.Fill(Palette.White);
        canvas.DrawPath(star, fill);
    }
}
