using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// Effect sprites. They are white and soft so that a renderer's tint gives them a piece's colour, and they fade to
/// nothing at their edges so that additive or alpha blending shows no box.
/// </summary>
internal static class EffectPainter
{
    public static void Sparkle(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = box.Width / 2f;
        using (var glow = Ink.Radial(c, r * 0.7f, [Palette.White.Alpha(0.7f), Palette.White.Alpha(0f)]))
        {
            canvas.DrawCircle(c, r * 0.7f, glow);
        }

        using var star = Ink.Polygon(c, 4, r * 0.95f, -90f, r * 0.12f);
        using var fill = Ink.Radial(c, r * 0.95f, [Palette.White, Palette.White.Alpha(0.9f), Palette.White.Alpha(0f)], [0f, 0.4f, 1f]);
        canvas.DrawPath(star, fill);
        canvas.Save();
        canvas.RotateDegrees(45f, c.X, c.Y);
        using var small = Ink.Polygon(c, 4, r * 0.5f, -90f, r * 0.08f);
        canvas.DrawPath(small, fill);
        canvas.Restore();
    }

    /// <summary>The beam of a line blast: bright along its middle, soft across, fading at both ends.</summary>
    public static void Beam(SKCanvas canvas, SKRect box)
    {
        using var across = Ink.Linear(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
            [Palette.White.Alpha(0f), Palette.White.Alpha(0.5f), Palette.White, Palette.White.Alpha(0.5f), Palette.White.Alpha(0f)], [0f, 0.3f, 0.5f, 0.7f, 1f]);
        using var ends = Ink.Linear(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.12f, 0.88f, 1f]);
        ends.BlendMode = SKBlendMode.DstIn;
        canvas.SaveLayer();
        canvas.DrawRect(box, across);
        canvas.DrawRect(box, ends);
        canvas.Restore();
    }

    /// <summary>A shock ring: a bright band with soft edges.</summary>
    public static void Ring(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = box.Width / 2f;
        using var ring = Ink.Radial(c, r, [Palette.White.Alpha(0f), Palette.White.Alpha(0f), Palette.White, Palette.White.Alpha(0f)], [0f, 0.62f, 0.82f, 1f]);
        canvas.DrawCircle(c, r, ring);
    }

    /// <summary>A trail: a streak that is bright at its head (right) and fades to its tail (left).</summary>
    public static void Trail(SKCanvas canvas, SKRect box)
    {
        using var path = new SKPathBuilder();
        path.MoveTo(box.Left + 2, box.MidY);
        path.QuadTo(box.MidX, box.Top + 2, box.Right - (box.Height / 2f), box.Top + 2);
        path.ArcTo(new SKRect(box.Right - box.Height + 2, box.Top + 2, box.Right - 2, box.Bottom - 2), 270, 180, false);
        path.QuadTo(box.MidX, box.Bottom - 2, box.Left + 2, box.MidY);
        path.Close();
        using var streak = path.Detach();
        using var fill = Ink.Linear(new SKPoint(box.Left, 0), new SKPoint(box.Right, 0), [Palette.White.Alpha(0f), Palette.White.Alpha(0.6f), Palette.White]);
        canvas.DrawPath(streak, fill);
    }

    /// <summary>A puff of smoke: overlapping soft billows.</summary>
    public static void Smoke(SKCanvas canvas, SKRect box)
    {
        var r = box.Width / 2f;
        var random = new Seeded(77);
        for (var i = 0; i < 7; i++)
        {
            var a = i * MathF.Tau / 7f;
            var p = new SKPoint(box.MidX + (r * 0.34f * MathF.Cos(a)), box.MidY + (r * 0.3f * MathF.Sin(a)));
            var size = r * random.Range(0.36f, 0.5f);
            using var billow = Ink.Radial(new SKPoint(p.X - (size * 0.2f), p.Y - (size * 0.2f)), size, [Palette.White.Alpha(0.85f), new SKColor(220, 224, 236).Alpha(0.5f), Palette.White.Alpha(0f)], [0f, 0.6f, 1f]);
            canvas.DrawCircle(p, size, billow);
        }
    }

    /// <summary>A star burst: rays around a bright star.</summary>
    public static void StarBurst(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = box.Width / 2f;
        using (var rays = Ink.Radial(c, r, [Palette.White, Palette.White.Alpha(0f)]))
        {
            for (var i = 0; i < 12; i++)
            {
                canvas.Save();
                canvas.RotateDegrees(i * 30f, c.X, c.Y);
                using var ray = new SKPathBuilder();
                ray.MoveTo(c.X - (r * 0.05f), c.Y);
                ray.LineTo(c.X, c.Y - (r * (i % 2 == 0 ? 0.96f : 0.7f)));
                ray.LineTo(c.X + (r * 0.05f), c.Y);
                ray.Close();
                using var path = ray.Detach();
                canvas.DrawPath(path, rays);
                canvas.Restore();
            }
        }

        using var star = Ink.Polygon(c, 5, r * 0.42f, -90f, r * 0.2f);
        using var fill = Ink.Fill(Palette.White);
        canvas.DrawPath(star, fill);
    }

    /// <summary>A mega bomb's shot: a hot white core in a soft halo.</summary>
    public static void Shot(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = box.Width / 2f;
        using var halo = Ink.Radial(c, r, [Palette.White, Palette.White.Alpha(0.85f), Palette.White.Alpha(0.3f), Palette.White.Alpha(0f)], [0f, 0.25f, 0.55f, 1f]);
        canvas.DrawCircle(c, r, halo);
        using var core = Ink.Polygon(c, 4, r * 0.8f, -90f, r * 0.16f);
        using var fill = Ink.Fill(Palette.White);
        canvas.DrawPath(core, fill);
    }

    /// <summary>The shadow a flying bomb casts on the board: a soft oval, white like the other effect sprites (the
    /// renderer darkens it).</summary>
    public static void Shadow(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        canvas.Save();
        canvas.Scale(1f, 0.55f, c.X, c.Y);
        using var shade = Ink.Radial(c, box.Width * 0.42f, [Palette.White.Alpha(0.8f), Palette.White.Alpha(0.5f), Palette.White.Alpha(0f)], [0f, 0.55f, 1f]);
        canvas.DrawCircle(c, box.Width * 0.42f, shade);
        canvas.Restore();
    }

    /// <summary>The mark on a target bomb's target cell: four corner brackets around a ring and a dot.</summary>
    public static void Highlight(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = box.Width / 2f;
        using var ring = Ink.Stroke(Palette.White, r * 0.1f);
        canvas.DrawCircle(c, r * 0.55f, ring);
        using var dot = Ink.Fill(Palette.White);
        canvas.DrawCircle(c, r * 0.12f, dot);
        using var bracket = Ink.Stroke(Palette.White, r * 0.12f);
        bracket.StrokeCap = SKStrokeCap.Round;
        var a = r * 0.85f;
        var b = r * 0.45f;
        foreach (var (sx, sy) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            canvas.DrawLine(c.X + (sx * a), c.Y + (sy * a), c.X + (sx * b), c.Y + (sy * a), bracket);
            canvas.DrawLine(c.X + (sx * a), c.Y + (sy * a), c.X + (sx * a), c.Y + (sy * b), bracket);
        }
    }

    /// <summary>A glow: soft light fading from the middle, for blasts and merges.</summary>
    public static void Glow(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        using var glow = Ink.Radial(c, box.Width / 2f, [Palette.White, Palette.White.Alpha(0.6f), Palette.White.Alpha(0f)], [0f, 0.35f, 1f]);
        canvas.DrawCircle(c, box.Width / 2f, glow);
    }
}
