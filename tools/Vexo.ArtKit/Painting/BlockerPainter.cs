/*
 * Paints blockers that sit in a board cell: nest, cage, coloured block and stone, along with the
 * pips that show a level. Each method takes the canvas and a cell rect and layers its shapes from
 * back to front, so reordering calls changes what covers what. Where a level is passed, it selects
 * extra parts and darker tones; Nest also ends by calling LevelPips for its count. Nest and Stone
 * get their irregular outlines from a Seeded generator created anew in each call, so nothing
 * carries over from one drawing to the next.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>The blockers that take a piece's place or hold it: nests, cages, leaves, flowers, stone, coloured
/// blockers, covers and the boss.</summary>
internal static partial class BlockerPainter
{
    /// <summary>A nest of twigs; each level adds a ring of twigs and darkens the weave.</summary>
    public static void Nest(SKCanvas canvas, SKRect cell, int level)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY + (0.06f * s));
        // The gradient is round with a radius of 0.9 s, a little beyond the oval's 0.86 s, so the
        // oval's rim stays just inside the last colour.
        using (var bowl = Ink.Radial(c, 0.9f * s, [Palette.Twig.Dark(0.55f), Palette.Twig.Dark(0.2f), Palette.Twig], [0f, 0.55f, 1f]))
        {
            using var shadow = Ink.Fill(SKColors.Black.Alpha(0.35f)).Blur(3f);
            canvas.DrawOval(new SKPoint(c.X + 1, c.Y + 4), new SKSize(0.88f * s, 0.72f * s), shadow);
            canvas.DrawOval(c, new SKSize(0.86f * s, 0.7f * s), bowl);
        }

        // A seed taken from the level gives each level its own weave. The numbers are used in
        // sequence by the twigs, so adding or reordering a draw changes the whole nest.
        var random = new Seeded((uint)(101 + level));
        var rings = 1 + level;
        for (var ring = 0; ring < rings; ring++)
        {
            // The rings share a band of 0.44 however many there are. Level 1 has two, at 0.86 and
            // 0.64; level 3 has four, at 0.86, 0.75, 0.64 and 0.53.
            var radius = 0.86f - (ring * (0.44f / rings));
            var count = 16 + (ring * 2);
            // The mix amount grows towards the inner rings and with the level: level 1 gives 0.06
            // for the outer ring and 0.56 for the inner one.
            var tone = Palette.Mix(Palette.Twig.Light(0.35f), Palette.Twig.Dark(0.35f), ring / (float)rings + (level * 0.06f));
            for (var i = 0; i < count; i++)
            {
                // Twigs are spread evenly around the ring, and the random part shifts each one
                // from its slot so that the spacing looks natural.
                var a = (i + random.Next()) * MathF.Tau / count;
                var sweep = random.Range(0.5f, 0.9f);
                var rx = radius * s * random.Range(0.92f, 1.04f);
                var ry = rx * 0.8f;
                using var twig = new SKPathBuilder();
                // Seven points joined by six straight pieces stand for the bent twig. Its sweep of
                // 0.5 to 0.9 radians is about 29 to 52 degrees, short enough for the corners not
                // to show.
                for (var t = 0; t <= 6; t++)
                {
                    var u = a + (sweep * t / 6f);
                    var p = new SKPoint(c.X + (rx * MathF.Cos(u)), c.Y + (ry * MathF.Sin(u)));
                    if (t == 0)
                    {
                        twig.MoveTo(p);
                    }
                    else
                    {
                        twig.LineTo(p);
                    }
                }

                using var path = twig.Detach();
                // The dark stroke is 2.5 wider than the light one and leaves a rim of 1.25 on each
                // side. Finishing one twig before the next makes them appear to cross over each
                // other.
                using var dark = Ink.Stroke(Palette.Twig.Dark(0.6f), 5.5f);
                canvas.DrawPath(path, dark);
                using var light = Ink.Stroke(tone, 3f);
                canvas.DrawPath(path, light);
            }
        }

        // The hollow: smaller with each level, until a full nest shows none.
        var hollow = 0.3f * (1f - ((level - 1) / 5f));
        // Level 1 gives a hollow of 0.3 s, level 3 gives 0.18 s and level 5 gives 0.06 s. The
        // formula reaches zero at level 6 and would turn negative above it.
        using var hole = Ink.Radial(c, hollow * s, [Palette.Twig.Dark(0.75f), Palette.Twig.Dark(0.5f)]);
        canvas.DrawOval(c, new SKSize(hollow * s, hollow * 0.8f * s), hole);
        // The pips come last, or the twigs near the top edge would cover them.
        LevelPips(canvas, cell, level, Palette.Twig);
    }

    /// <summary>An iron cage over a piece: bars with a frame; the second level adds cross bars and rivets.</summary>
    public static void Cage(SKCanvas canvas, SKRect cell, int level)
    {
        // The inset of 6 leaves room for the frame: its stroke of 8 reaches 4 outside this rect,
        // which keeps it 2 inside the cell.
        var r = SKRect.Inflate(cell, -6, -6);
        var iron = level >= 2 ? Palette.Iron.Dark(0.2f) : Palette.Iron;
        void Bar(SKPoint a, SKPoint b, float width)
        {
            using var shadow = Ink.Stroke(SKColors.Black.Alpha(0.4f), width + 2).Blur(1.5f);
            canvas.DrawLine(a.X + 2, a.Y + 2, b.X + 2, b.Y + 2, shadow);
            using var dark = Ink.Stroke(iron.Dark(0.6f), width + 2);
            canvas.DrawLine(a, b, dark);
            using var body = Ink.Linear(a, new SKPoint(a.X + width, a.Y + width), [iron.Light(0.5f), iron]).AsStroke(width);
            canvas.DrawLine(a, b, body);
        }

        for (var i = 1; i <= 4; i++)
        {
            // Four bars at fifths of the width leave five equal gaps: a rect 100 wide has them at
            // 20, 40, 60 and 80.
            var x = r.Left + (i * r.Width / 5f);
            Bar(new SKPoint(x, r.Top + 4), new SKPoint(x, r.Bottom - 4), 5f);
        }

        if (level >= 2)
        {
            // The cross bars follow the upright ones and so lie over them, at one and two thirds
            // of the height.
            for (var i = 1; i <= 2; i++)
            {
                var y = r.Top + (i * r.Height / 3f);
                Bar(new SKPoint(r.Left + 4, y), new SKPoint(r.Right - 4, y), 5f);
            }
        }

        // The bars stop 4 units inside the rect, which is where the inner half of this stroke of 8
        // ends, so bars and frame meet.
        using (var frame = Ink.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [iron.Light(0.5f), iron, iron.Dark(0.4f)]).AsStroke(8f))
        {
            canvas.DrawRoundRect(r, 8, 8, frame);
        }

        using (var edge = Ink.Stroke(iron.Dark(0.7f), 1.5f))
        {
            // Growing and shrinking the rect by 4, half the frame's width, puts the two thin lines
            // on the frame's outer and inner edges.
            canvas.DrawRoundRect(SKRect.Inflate(r, 4, 4), 10, 10, edge);
            canvas.DrawRoundRect(SKRect.Inflate(r, -4, -4), 6, 6, edge);
        }

        if (level >= 2)
        {
            foreach (var (x, y) in new[] { (r.Left, r.Top), (r.Right, r.Top), (r.Left, r.Bottom), (r.Right, r.Bottom) })
            {
                using var rivet = Ink.Radial(new SKPoint(x - 1.5f, y - 1.5f), 6f, [Palette.Gold.Light(0.5f), Palette.Gold.Dark(0.3f)]);
                canvas.DrawCircle(x, y, 5f, rivet);
            }
        }

        // The lock.
        var lockBox = new SKRect(r.MidX - 11, r.Bottom - 22, r.MidX + 11, r.Bottom - 4);
        using (var shackle = Ink.Stroke(Palette.Gold.Dark(0.3f), 4f))
        {
            // Angles run clockwise from the right, so starting at 180 and sweeping 180 draws just
            // the upper half of the oval.
            canvas.DrawArc(new SKRect(lockBox.Left + 4, lockBox.Top - 10, lockBox.Right - 4, lockBox.Top + 6), 180, 180, false, shackle);
        }

        using (var body = new SKPathBuilder())
        {
            body.AddRoundRect(lockBox, 4, 4);
            using var path = body.Detach();
            Shading.Gem(canvas, path, Palette.Gold, 0.7f);
        }

        using var keyhole = Ink.Fill(Palette.Ink);
        canvas.DrawCircle(lockBox.MidX, lockBox.MidY - 1, 2.5f, keyhole);
        canvas.DrawRect(lockBox.MidX - 1, lockBox.MidY, 2, 5, keyhole);
    }

    /// <summary>Small dots along the top edge that count a blocker's remaining levels.</summary>
    public static void LevelPips(SKCanvas canvas, SKRect cell, int level, SKColor tone)
    {
        for (var i = 0; i < level; i++)
        {
            // Pips are 13 apart and centred as a group: level 3 gives offsets of -13, 0 and 13,
            // level 2 gives -6.5 and 6.5. A level of zero or less draws none.
            var x = cell.MidX + ((i - ((level - 1) / 2f)) * 13f);
            var y = cell.Top + 9;
            using var back = Ink.Fill(Palette.Ink.Alpha(0.8f));
            canvas.DrawCircle(x, y, 5.5f, back);
            using var dot = Ink.Radial(new SKPoint(x - 1, y - 1), 5f, [Palette.White, tone.Light(0.4f)]);
            canvas.DrawCircle(x, y, 4f, dot);
        }
    }

    /// <summary>A coloured blocker: a jelly block of its colour with the colour's shape pressed into it; of every
    /// colour, a block with a rainbow.</summary>
    public static void Colored(SKCanvas canvas, SKRect cell, ObjectColor color)
    {
        var r = SKRect.Inflate(cell, -5, -5);
        using var block = new SKPathBuilder();
        block.AddRoundRect(r, 16, 16);
        using var path = block.Detach();
        var all = color == ObjectColor.AllColors;
        // The value for all colours gets a pale neutral body here, so the palette is asked only
        // for a single colour.
        var body = all ? new SKColor(230, 230, 240) : Palette.Of(color);
        Shading.Gem(canvas, path, body.Dark(0.15f), 0.8f);
        // The mark's area lies 23 inside the cell on each side, 5 from the block and 18 more, so a
        // cell of 100 leaves 54.
        var inner = SKRect.Inflate(r, -18, -18);
        if (all)
        {
            using var wheel = Ink.Sweep(new SKPoint(inner.MidX, inner.MidY), PiecePainter.Rainbow(true));
            canvas.DrawCircle(inner.MidX, inner.MidY, inner.Width / 2, wheel);
            using var ring = Ink.Stroke(Palette.White, 3f);
            canvas.DrawCircle(inner.MidX, inner.MidY, inner.Width / 2, ring);
        }
        else
        {
            using var mark = Silhouettes.For(color, inner);
            using var pressed = Ink.Fill(body.Dark(0.5f).Alpha(0.8f));
            // Only the dark copy is shifted. Restoring before the light copy puts that one back in
            // place, and the strip of dark left showing at the lower right gives the relief.
            canvas.Save();
            canvas.Translate(1.5f, 2f);
            canvas.DrawPath(mark, pressed);
            canvas.Restore();
            using var raised = Ink.Fill(body.Light(0.45f));
            canvas.DrawPath(mark, raised);
        }

        // Bolts in the corners: it is a blocker, not a piece.
        foreach (var (x, y) in new[] { (r.Left + 10, r.Top + 10), (r.Right - 10, r.Top + 10), (r.Left + 10, r.Bottom - 10), (r.Right - 10, r.Bottom - 10) })
        {
            using var bolt = Ink.Radial(new SKPoint(x - 1, y - 1), 5f, [Palette.White, Palette.Iron]);
            canvas.DrawCircle(x, y, 4f, bolt);
        }
    }

    /// <summary>A grey boulder with cracks, that nothing moves.</summary>
    public static void Stone(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        // The constant seed gives each stone the same sequence for its outline, whichever cell it
        // lies in.
        var random = new Seeded(31);
        using var rock = new SKPathBuilder();
        for (var i = 0; i < 9; i++)
        {
            // Nine corners, 40 degrees apart, are taken in order around the centre, so the outline
            // can't cross itself. The random distance makes it uneven, and the factor 0.92 on y
            // makes it a little wider than tall.
            var a = (i * MathF.Tau / 9f) - 1.2f;
            var d = random.Range(0.8f, 0.92f) * s;
            var p = new SKPoint(c.X + (d * MathF.Cos(a)), c.Y + (d * 0.92f * MathF.Sin(a)));
            if (i == 0)
            {
                rock.MoveTo(p);
            }
            else
            {
                rock.LineTo(p);
            }
        }

        rock.Close();
        using var sharp = rock.Detach();
        // The corners are rounded before shading, so the shading follows the boulder's final
        // outline.
        using var path = Ink.Rounded(sharp, 14f);
        Shading.Matte(canvas, path, Palette.Stone);
        using var crack = Ink.Stroke(Palette.Stone.Dark(0.5f), 2.5f);
        // The three cracks share the point 2 right of and 8 above the centre, so they read as one
        // branching crack. Moving that point means changing all three lines.
        canvas.DrawLine(c.X - 10, c.Y - 30, c.X + 2, c.Y - 8, crack);
        canvas.DrawLine(c.X + 2, c.Y - 8, c.X - 6, c.Y + 12, crack);
        canvas.DrawLine(c.X + 2, c.Y - 8, c.X + 20, c.Y - 2, crack);
        using var moss = Ink.Fill(Palette.Leaf.Alpha(0.7f));
        canvas.DrawOval(new SKPoint(c.X + 18, c.Y + 32), new SKSize(16, 6), moss);
        canvas.DrawOval(new SKPoint(c.X - 24, c.Y + 30), new SKSize(9, 4), moss);
    }
}
