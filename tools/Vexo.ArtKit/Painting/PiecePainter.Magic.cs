/*
 * Paints two pieces that show the whole set of piece colours: a gem with a swirl inside it and a
 * dark orb with sprinkles. Both take their colour wheel from Rainbow, which orders the colours by
 * hue for a sweep gradient. ChangeColor passes its mark to Special, which paints the gem before it
 * and the outline after it, while MegaBomb stacks its own layers from halo to outline.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class PiecePainter
{
    /// <summary>A colour changer: the gem holds a swirl of every colour, its rim still its own colour.</summary>
    public static void ChangeColor(SKCanvas canvas, SKRect cell, ObjectColor color) => Special(canvas, cell, color, (path, _, s) =>
    {
        var c = new SKPoint(cell.MidX, cell.MidY);
        // The clip keeps the swirl inside the gem's silhouette; it is lifted before the ring,
        // which is drawn whole.
        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        Swirl(canvas, c, 0.46f * s);
        canvas.Restore();
        using var ring = Ink.Stroke(Palette.White, 0.06f * s);
        canvas.DrawCircle(c, 0.46f * s, ring);
    });

    /// <summary>The colour bomb: a dark glossy orb sprinkled with every colour, ringed by a rainbow. It has no colour
    /// of its own.</summary>
    public static void MegaBomb(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        using var builder = new SKPathBuilder();
        builder.AddCircle(c.X, c.Y, 0.86f * s);
        using var orb = builder.Detach();

        // Painted before the orb, which covers the halo's inner edge and leaves the glow outside.
        using (var halo = Ink.Sweep(c, Rainbow(true)).AsStroke(0.12f * s).Blur(0.04f * s))
        {
            canvas.DrawCircle(c, 0.9f * s, halo);
        }

        Shading.Gem(canvas, orb, new SKColor(70, 52, 96), 1.2f);
        // The constant seed fixes the layout, and each sprinkle draws angle, distance and rotation
        // in that order. An added or reordered draw moves the sprinkles after it.
        var random = new Seeded(8);
        canvas.Save();
        canvas.ClipPath(orb, antialias: true);
        for (var i = 0; i < 26; i++)
        {
            var a = random.Range(0, MathF.Tau);
            // The square root spreads sprinkles evenly over the disc's area; without it they would
            // crowd the centre. A draw of 0.25 lands at half the reach, 0.36 * s.
            var d = MathF.Sqrt(random.Next()) * 0.72f * s;
            var p = new SKPoint(c.X + (d * MathF.Cos(a)), c.Y + (d * MathF.Sin(a)));
            var colour = Palette.Of(Palette.GameColors[i % Palette.GameColors.Count]);
            // Undoes each rotation before the next sprinkle, while the orb's clip from the outer
            // Save stays in force.
            canvas.Save();
            canvas.RotateDegrees(random.Range(0, 180), p.X, p.Y);
            using var sprinkle = Ink.Fill(colour.Light(0.15f));
            var len = 0.12f * s;
            canvas.DrawRoundRect(new SKRect(p.X - len, p.Y - (0.04f * s), p.X + len, p.Y + (0.04f * s)), 0.04f * s, 0.04f * s, sprinkle);
            canvas.Restore();
        }

        canvas.Restore();
        // Follows the sprinkles so that the highlight lies over them, as if they were under the
        // gloss.
        Shading.Specular(canvas, orb.TightBounds, 1f);
        using var rim = Ink.Sweep(c, Rainbow(true)).AsStroke(0.07f * s);
        canvas.DrawCircle(c, 0.86f * s, rim);
        using var outline = Ink.Stroke(Palette.Ink, Palette.Outline);
        // Adds half the rim's width and half the 3-pixel outline, so the outline starts where the
        // rim ends. With s at 60 the radius is 51.6 + 2.1 + 1.5 = 55.2.
        canvas.DrawCircle(c, 0.86f * s + (0.035f * s) + 1.5f, outline);
    }

    /// <summary>The seven piece colours around a circle.</summary>
    public static SKColor[] Rainbow(bool closed)
    {
        var colours = Palette.GameColors.Select(Palette.Of).OrderBy(Hue).ToList();
        if (closed)
        {
            // Repeating the first colour makes the sweep end on the colour it began with, so no
            // hard seam shows where the circle closes.
            colours.Add(colours[0]);
        }

        return colours.ToArray();
    }

    /// <summary>
    /// Layers a hue wheel, a light-to-dark shade lit from the upper left, and the arms, all within
    /// radius r of c.
    /// </summary>
    private static void Swirl(SKCanvas canvas, SKPoint c, float r)
    {
        using (var wheel = Ink.Sweep(c, Rainbow(true)))
        {
            canvas.DrawCircle(c, r, wheel);
        }

        using (var shade = Ink.Radial(new SKPoint(c.X - (r * 0.3f), c.Y - (r * 0.3f)), r * 1.3f, [Palette.White.Alpha(0.55f), Palette.White.Alpha(0f), SKColors.Black.Alpha(0.3f)], [0f, 0.5f, 1f]))
        {
            canvas.DrawCircle(c, r, shade);
        }

        // Three white arms curl from the centre.
        for (var arm = 0; arm < 3; arm++)
        {
            using var curl = new SKPathBuilder();
            for (var i = 0; i <= 16; i++)
            {
                var t = i / 16f;
                // Arms start 120 degrees apart and turn 2.4 radians while the radius grows evenly
                // to 0.92 * r. Halfway along, arm 0 is at 1.2 radians and 0.46 * r.
                var a = (arm * MathF.Tau / 3f) + (t * 2.4f);
                var p = new SKPoint(c.X + (t * r * 0.92f * MathF.Cos(a)), c.Y + (t * r * 0.92f * MathF.Sin(a)));
                if (i == 0)
                {
                    curl.MoveTo(p);
                }
                else
                {
                    curl.LineTo(p);
                }
            }

            using var line = curl.Detach();
            using var stroke = Ink.Stroke(Palette.White.Alpha(0.9f), r * 0.13f);
            canvas.DrawPath(line, stroke);
        }
    }

    /// <summary>
    /// Gives the sort key in degrees. Reds just under 360 sort last, yet still meet the reds near 0
    /// once the colours form a circle.
    /// </summary>
    private static float Hue(SKColor c)
    {
        c.ToHsv(out var h, out _, out _);
        return h;
    }
}
