/*
 * Draws board objects as layered vector shapes into a cell rectangle supplied by the caller. The
 * methods share no state: each takes half the cell width as its unit, builds outlines with a path
 * builder, hands them to Shading for the body and adds flat details with Ink. Paint order is the
 * layering, so moving a call changes what hides what. Heights are also scaled from the width, so
 * cells are expected to be square.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>The board's other objects: the ingredients to bring down, popcorn, flowerbeds, movers and marks.</summary>
internal static partial class ObjectPainter
{
    /// <summary>The first ingredient: an acorn.</summary>
    public static void Acorn(SKCanvas canvas, SKRect cell)
    {
        // Half the cell width is the unit for both axes: in a 120-pixel cell s is 60, so 0.56 * s
        // is 33.6 pixels from the centre.
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        using var nut = new SKPathBuilder();
        nut.MoveTo(c.X - (0.56f * s), c.Y - (0.12f * s));
        nut.CubicTo(c.X - (0.6f * s), c.Y + (0.5f * s), c.X - (0.2f * s), c.Y + (0.86f * s), c.X, c.Y + (0.94f * s));
        nut.CubicTo(c.X + (0.2f * s), c.Y + (0.86f * s), c.X + (0.6f * s), c.Y + (0.5f * s), c.X + (0.56f * s), c.Y - (0.12f * s));
        nut.Close();
        using var nutPath = nut.Detach();
        Shading.Gem(canvas, nutPath, new SKColor(196, 122, 58), 0.8f);
        using var cap = new SKPathBuilder();
        // The cap reaches down to -0.04, past the nut's straight top edge at -0.12, and so hides
        // that edge.
        cap.AddRoundRect(new SKRect(c.X - (0.72f * s), c.Y - (0.56f * s), c.X + (0.72f * s), c.Y - (0.04f * s)), 0.3f * s, 0.3f * s);
        using var capPath = cap.Detach();
        Shading.Matte(canvas, capPath, new SKColor(128, 86, 50));
        using var hatch = Ink.Stroke(new SKColor(90, 58, 32), 1.6f);
        // The hatch lines overrun the cap, so they are clipped to it. The clip must be lifted
        // before the stem is drawn, because the stem rises out of the cap's top.
        canvas.Save();
        canvas.ClipPath(capPath, antialias: true);
        // Thirteen steps of 0.14 put the crossings from -0.84 to 0.84, wider than the cap's 0.72
        // on either side, so the pattern has no bare ends.
        for (var i = -6; i <= 6; i++)
        {
            var x = c.X + (i * 0.14f * s);
            canvas.DrawLine(x - (0.3f * s), c.Y - (0.6f * s), x + (0.3f * s), c.Y, hatch);
            canvas.DrawLine(x + (0.3f * s), c.Y - (0.6f * s), x - (0.3f * s), c.Y, hatch);
        }

        canvas.Restore();
        using var stem = Ink.Stroke(new SKColor(90, 58, 32), 0.1f * s);
        canvas.DrawLine(c.X, c.Y - (0.56f * s), c.X + (0.1f * s), c.Y - (0.82f * s), stem);
    }

    /// <summary>The second ingredient: a pair of cherries.</summary>
    public static void Cherries(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        // Stems go first because their lower ends lie inside the berries, which then cover them.
        // Both meet at the same upper point.
        using (var stems = Ink.Stroke(new SKColor(70, 120, 40), 0.08f * s))
        {
            canvas.DrawLine(c.X - (0.38f * s), c.Y + (0.2f * s), c.X + (0.06f * s), c.Y - (0.78f * s), stems);
            canvas.DrawLine(c.X + (0.4f * s), c.Y + (0.1f * s), c.X + (0.06f * s), c.Y - (0.78f * s), stems);
        }

        using (var leafPath = new SKPathBuilder())
        {
            leafPath.AddOval(new SKRect(c.X + (0.06f * s), c.Y - (0.9f * s), c.X + (0.6f * s), c.Y - (0.64f * s)));
            using var leaf = leafPath.Detach();
            Shading.Matte(canvas, leaf, Palette.Leaf, shadow: false);
        }

        // The berry centres are about 0.79 apart and the radii add up to 0.8, so the berries just
        // overlap and the right one, painted last, lies in front.
        foreach (var (x, y) in new[] { (-0.38f, 0.42f), (0.4f, 0.32f) })
        {
            using var berry = new SKPathBuilder();
            berry.AddCircle(c.X + (x * s), c.Y + (y * s), 0.4f * s);
            using var path = berry.Detach();
            Shading.Gem(canvas, path, new SKColor(200, 20, 50));
        }
    }

    /// <summary>A popcorn kernel, or the popped corn.</summary>
    public static void Popcorn(SKCanvas canvas, SKRect cell, bool popped)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        if (!popped)
        {
            using var kernel = new SKPathBuilder();
            kernel.MoveTo(c.X, c.Y - (0.7f * s));
            kernel.CubicTo(c.X + (0.7f * s), c.Y - (0.6f * s), c.X + (0.62f * s), c.Y + (0.62f * s), c.X, c.Y + (0.76f * s));
            kernel.CubicTo(c.X - (0.62f * s), c.Y + (0.62f * s), c.X - (0.7f * s), c.Y - (0.6f * s), c.X, c.Y - (0.7f * s));
            kernel.Close();
            using var path = kernel.Detach();
            Shading.Gem(canvas, path, new SKColor(246, 176, 40));
            using var tip = Ink.Fill(new SKColor(255, 240, 200).Alpha(0.8f));
            canvas.DrawOval(new SKPoint(c.X, c.Y + (0.5f * s)), new SKSize(0.24f * s, 0.16f * s), tip);
            return;
        }

        // Created here with a constant seed, so the puff sizes do not depend on anything drawn
        // earlier.
        var random = new Seeded(55);
        using var puff = new SKPathBuilder();
        for (var i = 0; i < 7; i++)
        {
            // Seven circles sit about 51 degrees apart on a slightly flattened ring.
            var a = i * MathF.Tau / 7f;
            puff.AddCircle(c.X + (0.48f * s * MathF.Cos(a)), c.Y + (0.44f * s * MathF.Sin(a)), random.Range(0.32f, 0.4f) * s);
        }

        // Fills the middle: a ring circle of radius 0.32 centred 0.48 out stops 0.16 short of the
        // centre, which would leave a hole.
        puff.AddCircle(c.X, c.Y, 0.5f * s);
        using var joined = puff.Detach();
        // Merges the overlapping circles into one outline, so the shading follows the outer edge
        // and not each circle. If Simplify returns null, a copy is used, so the two using
        // declarations still dispose separate objects.
        using var cloud = joined.Simplify() ?? new SKPath(joined);
        Shading.Matte(canvas, cloud, new SKColor(255, 246, 222));
        using var husk = Ink.Fill(new SKColor(236, 160, 40));
        canvas.DrawOval(new SKPoint(c.X + (0.1f * s), c.Y + (0.3f * s)), new SKSize(0.14f * s, 0.08f * s), husk);
        canvas.DrawOval(new SKPoint(c.X - (0.36f * s), c.Y - (0.2f * s)), new SKSize(0.1f * s, 0.06f * s), husk);
    }

    /// <summary>A flowerbed: a planter with three blooms when full (level 1), fewer as it empties, bare at level 4.</summary>
    public static void Flowerbed(SKCanvas canvas, SKRect cell, int level)
    {
        var s = cell.Width / 2f;
        // The insets are fixed pixels, unlike the measures based on s, so they take up a larger
        // share of a small cell.
        var box = new SKRect(cell.Left + 8, cell.MidY + (0.1f * s), cell.Right - 8, cell.Bottom - 6);
        // Level 1 gives 3 blooms, level 3 gives 1, and level 4 or more gives none. The level must
        // be at least 1, since 0 would give 4 blooms for three colours.
        var blooms = Math.Max(0, 4 - level);
        var colours = new[] { Palette.Red, Palette.Yellow, Palette.Purple };
        for (var i = 0; i < blooms; i++)
        {
            // Positions are fixed at -0.56, 0 and 0.56 and fill from the left, so two blooms stand
            // left and middle and are not recentred. The middle one is raised by 0.14.
            var x = cell.MidX + ((i - 1) * 0.56f * s);
            var top = new SKPoint(x, cell.MidY - (0.36f * s) - (i == 1 ? 0.14f * s : 0));
            using var stem = Ink.Stroke(Palette.Leaf.Dark(0.3f), 4f);
            canvas.DrawLine(top.X, top.Y, x, box.Top + 4, stem);
            for (var p = 0; p < 5; p++)
            {
                // Petals are 72 degrees apart and wide enough to overlap their neighbours; the
                // heart drawn next covers the point where they meet.
                var a = p * MathF.Tau / 5f;
                using var petal = Ink.Fill(colours[i].Light(0.1f));
                canvas.DrawCircle(top.X + (0.17f * s * MathF.Cos(a)), top.Y + (0.17f * s * MathF.Sin(a)), 0.15f * s, petal);
            }

            using var heart = Ink.Fill(Palette.Gold.Light(0.3f));
            canvas.DrawCircle(top, 0.11f * s, heart);
            using var ring = Ink.Stroke(colours[i].Dark(0.5f), 1.5f);
            canvas.DrawCircle(top, 0.11f * s, ring);
        }

        using var soil = Ink.Fill(new SKColor(96, 60, 36));
        // Drawn after the stems to cover their feet and before the planter, which hides the soil's
        // lower part and leaves a 6-pixel strip showing above the rim.
        canvas.DrawRoundRect(new SKRect(box.Left + 4, box.Top - 6, box.Right - 4, box.Top + 8), 6, 6, soil);
        using var planter = new SKPathBuilder();
        planter.AddRoundRect(box, 8, 8);
        using var path = planter.Detach();
        Shading.Matte(canvas, path, Palette.Wood);
        using var plank = Ink.Stroke(Palette.Wood.Dark(0.35f), 2f);
        canvas.DrawLine(box.Left + 6, box.MidY, box.Right - 6, box.MidY, plank);
        // Comes last so the pips lie over the planter. It receives the level as given, not the
        // clamped bloom count.
        BlockerPainter.LevelPips(canvas, cell, level, Palette.Leaf);
    }
}
