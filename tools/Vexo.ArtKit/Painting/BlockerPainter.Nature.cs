/*
 * Paints the leaf, the flower and its generator, the sand or earth cover, and the boss, each into
 * the cell rect it is given. The methods don't depend on each other and keep nothing between
 * calls. Leaf, Flower and Boss take s, half the cell's width, as their unit and place points
 * around a centre c, vertical distances included, so their proportions suit a square cell. Cover
 * works mostly in fixed units instead. Within a method the drawing order is the layering: what
 * comes later lies on top.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class BlockerPainter
{
    /// <summary>A broad leaf lying over a cell, with its midrib and veins.</summary>
    public static void Leaf(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        canvas.Save();
        // The leaf is laid out upright and the canvas is turned around its centre, which tilts the
        // tip to the left. Blade, rib and veins must all be drawn before the Restore to share the
        // tilt.
        canvas.RotateDegrees(-35f, c.X, c.Y);
        using var leaf = new SKPathBuilder();
        leaf.MoveTo(c.X, c.Y - (0.98f * s));
        // The two curves mirror each other, one down the right side and one back up the left. A
        // change to one control point needs the same change with the opposite sign in the other
        // curve.
        leaf.CubicTo(c.X + (0.78f * s), c.Y - (0.55f * s), c.X + (0.7f * s), c.Y + (0.55f * s), c.X, c.Y + (0.86f * s));
        leaf.CubicTo(c.X - (0.7f * s), c.Y + (0.55f * s), c.X - (0.78f * s), c.Y - (0.55f * s), c.X, c.Y - (0.98f * s));
        leaf.Close();
        using var path = leaf.Detach();
        Shading.Gem(canvas, path, Palette.Leaf, 0.6f);
        using var rib = Ink.Stroke(Palette.Leaf.Dark(0.45f), 3f);
        // The rib ends at 0.95 s while the blade ends at 0.86 s, so a short stalk sticks out
        // below.
        canvas.DrawLine(c.X, c.Y - (0.8f * s), c.X, c.Y + (0.95f * s), rib);
        using var vein = Ink.Stroke(Palette.Leaf.Dark(0.35f), 2f);
        // Five pairs of veins start on the rib from 0.52 s above the centre to 0.52 s below it,
        // and each rises by 0.22 s towards the edge.
        for (var i = -2; i <= 2; i++)
        {
            var y = c.Y + (i * 0.26f * s);
            canvas.DrawLine(c.X, y, c.X + (0.42f * s), y - (0.22f * s), vein);
            canvas.DrawLine(c.X, y, c.X - (0.42f * s), y - (0.22f * s), vein);
        }

        canvas.Restore();
    }

    /// <summary>A flower that spreads over pieces; the generator is the same bloom in a pot, glowing.</summary>
    public static void Flower(SKCanvas canvas, SKRect cell, bool generator)
    {
        var s = cell.Width / 2f;
        // The generator's bloom sits 0.18 s higher to make room for the pot.
        var c = new SKPoint(cell.MidX, cell.MidY - (generator ? 0.18f * s : 0));
        var petal = new SKColor(250, 120, 170);
        if (generator)
        {
            // Glow and pot are painted before the petals. The lowest petal reaches 0.62 - 0.18 =
            // 0.44 s below the middle of the cell and the pot's rim lies at 0.36 s, so the bloom
            // overlaps the pot slightly.
            using var aura = Ink.Radial(c, 0.95f * s, [Palette.Gold.Alpha(0.6f), Palette.Gold.Alpha(0f)]);
            canvas.DrawCircle(c, 0.95f * s, aura);
            using var pot = new SKPathBuilder();
            pot.MoveTo(cell.MidX - (0.5f * s), cell.MidY + (0.36f * s));
            pot.LineTo(cell.MidX + (0.5f * s), cell.MidY + (0.36f * s));
            pot.LineTo(cell.MidX + (0.36f * s), cell.MidY + (0.92f * s));
            pot.LineTo(cell.MidX - (0.36f * s), cell.MidY + (0.92f * s));
            pot.Close();
            using var potPath = pot.Detach();
            Shading.Matte(canvas, potPath, new SKColor(206, 104, 62));
        }

        // The petal length as a share of s, which also scales the petal width and the heart. The
        // generator's bloom is smaller because it shares the cell with the pot.
        var radius = generator ? 0.62f : 0.86f;
        for (var i = 0; i < 6; i++)
        {
            // The Save and Restore belong inside the loop: each petal is drawn pointing up and
            // turned from the unrotated canvas, and without them the angles would add up. The
            // petals stop 0.12 s short of the centre, a gap the heart hides with its radius of at
            // least 0.16 s.
            canvas.Save();
            canvas.RotateDegrees(i * 60f, c.X, c.Y);
            using var leaf = new SKPathBuilder();
            leaf.AddOval(new SKRect(c.X - (0.2f * radius * s), c.Y - (radius * s), c.X + (0.2f * radius * s), c.Y - (0.12f * s)));
            using var path = leaf.Detach();
            Shading.Gem(canvas, path, petal, 0.5f);
            canvas.Restore();
        }

        // The gradient's centre is shifted up and to the left of the circle, so the light seems to
        // come from there.
        using var heart = Ink.Radial(new SKPoint(c.X - 3, c.Y - 3), 0.3f * radius * s, [Palette.Gold.Light(0.5f), Palette.Orange]);
        canvas.DrawCircle(c, 0.26f * radius * s, heart);
        using var edge = Ink.Stroke(Palette.Orange.Dark(0.5f), 2f);
        canvas.DrawCircle(c, 0.26f * radius * s, edge);
    }

    /// <summary>Sand (level 1) or packed earth (level 2) covering what lies hidden under it.</summary>
    public static void Cover(SKCanvas canvas, SKRect cell, int level)
    {
        var tone = level >= 2 ? new SKColor(150, 104, 70) : Palette.Sand;
        var r = SKRect.Inflate(cell, -1, -1);
        using (var fill = Ink.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [tone.Light(0.15f), tone, tone.Dark(0.2f)]))
        {
            canvas.DrawRoundRect(r, 6, 6, fill);
        }

        // The seed depends only on the level, so cells of the same level start from the same
        // sequence. Each grain takes its x, y, shade and radius in that order, and an extra draw
        // in between would move all the grains after it.
        var random = new Seeded((uint)(7 + level));
        for (var i = 0; i < 40; i++)
        {
            // The inset of 5 is larger than the biggest grain radius of 2.8, so grains stay clear
            // of the edge line.
            var p = new SKPoint(random.Range(r.Left + 5, r.Right - 5), random.Range(r.Top + 5, r.Bottom - 5));
            using var grain = Ink.Fill((random.Next() < 0.5f ? tone.Dark(0.3f) : tone.Light(0.35f)).Alpha(0.8f));
            canvas.DrawCircle(p, random.Range(1.2f, 2.8f), grain);
        }

        if (level >= 2)
        {
            using var pebble = Ink.Fill(Palette.Stone.Light(0.1f));
            // The pebbles sit at fixed distances from the corners, not at shares of the cell, so
            // they don't move in proportion if the cell size changes.
            canvas.DrawOval(new SKPoint(r.Left + 30, r.Top + 78), new SKSize(9, 6), pebble);
            canvas.DrawOval(new SKPoint(r.Right - 26, r.Top + 34), new SKSize(7, 5), pebble);
        }

        using var edge = Ink.Stroke(tone.Dark(0.45f), 2f);
        canvas.DrawRoundRect(r, 6, 6, edge);
    }

    /// <summary>The boss: a horned purple blob with a grumpy face.</summary>
    public static void Boss(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        // The centre is lowered so that the horns fit: their tips lie 1.02 s above it, which is
        // 0.94 s above the middle of the cell.
        var c = new SKPoint(cell.MidX, cell.MidY + (0.08f * s));
        var skin = new SKColor(120, 60, 170);
        // The side factor mirrors one horn to left and right. The horns come before the blob,
        // which then covers their open-looking bases.
        foreach (var side in new[] { -1f, 1f })
        {
            using var horn = new SKPathBuilder();
            horn.MoveTo(c.X + (side * 0.34f * s), c.Y - (0.55f * s));
            horn.QuadTo(c.X + (side * 0.7f * s), c.Y - (0.8f * s), c.X + (side * 0.62f * s), c.Y - (1.02f * s));
            horn.QuadTo(c.X + (side * 0.5f * s), c.Y - (0.72f * s), c.X + (side * 0.14f * s), c.Y - (0.6f * s));
            horn.Close();
            using var path = horn.Detach();
            Shading.Matte(canvas, path, new SKColor(236, 222, 196), shadow: false);
        }

        using var blob = new SKPathBuilder();
        blob.AddOval(new SKRect(c.X - (0.86f * s), c.Y - (0.72f * s), c.X + (0.86f * s), c.Y + (0.84f * s)));
        using var body = blob.Detach();
        Shading.Gem(canvas, body, skin, 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = new SKPoint(c.X + (side * 0.32f * s), c.Y - (0.14f * s));
            using var white = Ink.Fill(new SKColor(255, 244, 170));
            canvas.DrawCircle(eye, 0.17f * s, white);
            using var pupil = Ink.Fill(Palette.Ink);
            // Subtracting the side moves both pupils towards the nose, by 0.03 s each.
            canvas.DrawCircle(eye.X - (side * 0.03f * s), eye.Y + (0.03f * s), 0.08f * s, pupil);
            using var brow = Ink.Stroke(skin.Dark(0.6f), 0.09f * s);
            canvas.DrawLine(eye.X - (side * 0.2f * s), eye.Y - (0.28f * s), eye.X + (side * 0.16f * s), eye.Y - (0.14f * s), brow);
        }

        using var mouth = new SKPathBuilder();
        mouth.MoveTo(c.X - (0.36f * s), c.Y + (0.32f * s));
        // Both curves run between the same mouth corners. A quadratic curve passes halfway to its
        // control point, so the mouth is open from about 0.25 s to 0.42 s below the centre in the
        // middle.
        mouth.QuadTo(c.X, c.Y + (0.18f * s), c.X + (0.36f * s), c.Y + (0.32f * s));
        mouth.QuadTo(c.X, c.Y + (0.52f * s), c.X - (0.36f * s), c.Y + (0.32f * s));
        mouth.Close();
        using var mouthPath = mouth.Detach();
        using var dark = Ink.Fill(Palette.Ink);
        canvas.DrawPath(mouthPath, dark);
        using var fang = Ink.Fill(Palette.White);
        foreach (var x in new[] { -0.18f, 0.18f })
        {
            // The teeth are centred just under the upper lip, and they must follow the mouth to
            // show white against the ink.
            using var tooth = Ink.Polygon(new SKPoint(c.X + (x * s), c.Y + (0.3f * s)), 3, 0.07f * s, 90f);
            canvas.DrawPath(tooth, fang);
        }
    }
}
