/*
 * Paints the map's scenery, figures and backgrounds as layered vector shapes. Decoration chooses a
 * drawing by its kind string and builds it from Trunk, Blobs, House or inline paths, while
 * Character and Background do their own drawing. Shapes are laid down back to front, so the order
 * of the calls decides what covers what. Most sizes are fractions of half the box's width, called
 * s, mixed with some fixed pixel margins that do not scale. Nothing is kept between calls: each
 * random generator is made anew from a seed inside the method that uses it.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class MapPainter
{
    /// <summary>
    /// The match on kind is exact and case-sensitive; an unknown or null kind does not fail but
    /// falls to the default arm, a flattened near-white cluster. Scale comes from the width alone,
    /// so a taller box does not give a taller tree.
    /// </summary>
    public static void Decoration(SKCanvas canvas, SKRect box, string kind)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var s = box.Width / 2f;
        switch (kind)
        {
            case "tree":
                Trunk(canvas, c, s);
                // Must follow the trunk: the trunk starts 0.1 s below the centre and the crown
                // hangs lower than that, so the crown hides the trunk's square top.
                Blobs(canvas, new SKPoint(c.X, c.Y - (0.22f * s)), s * 0.8f, Palette.Leaf, 5);
                break;
            case "pine":
                Trunk(canvas, c, s);
                // Tiers go from top to bottom, each wider and painted over the one before. With a
                // 100 by 100 box s is 50, so the tops lie 6, 22 and 38 below the box top, the half
                // widths are 19, 29 and 39, and each tier is 35 high. Just the last, lowest tier
                // asks for a shadow.
                for (var i = 0; i < 3; i++)
                {
                    using var tier = new SKPathBuilder();
                    var top = box.Top + 6 + (i * 0.32f * s);
                    var half = (0.38f + (i * 0.2f)) * s;
                    tier.MoveTo(c.X, top);
                    tier.LineTo(c.X + half, top + (0.7f * s));
                    tier.LineTo(c.X - half, top + (0.7f * s));
                    tier.Close();
                    using var path = tier.Detach();
                    Shading.Matte(canvas, path, new SKColor(48, 128, 86), shadow: i == 2);
                }

                break;
            case "bush":
                Blobs(canvas, new SKPoint(c.X, c.Y + (0.3f * s)), s * 0.6f, Palette.Leaf.Dark(0.1f), 4);
                break;
            case "rock":
                // Negative amounts shrink the rectangle on both sides: a 100 by 100 box leaves the
                // stone 75 by 65.
                BlockerPainter.Stone(canvas, SKRect.Inflate(box, -s * 0.25f, -s * 0.35f));
                break;
            case "flowers":
                // The constant seed restarts the sequence on each call. Every flower takes two
                // draws, x before y, so adding or reordering draws moves the flowers after it.
                var random = new Seeded(9);
                for (var i = 0; i < 6; i++)
                {
                    var p = new SKPoint(c.X + random.Range(-0.6f, 0.6f) * s, c.Y + random.Range(-0.1f, 0.6f) * s);
                    var colour = Palette.Of(Palette.GameColors[i % Palette.GameColors.Count]);
                    using var stem = Ink.Stroke(Palette.Leaf.Dark(0.3f), 2f);
                    // The stem runs down from the bloom's centre and is drawn first, so the bloom
                    // covers its upper end.
                    canvas.DrawLine(p.X, p.Y, p.X, p.Y + (0.3f * s), stem);
                    using var bloom = Ink.Polygon(p, 5, 0.16f * s, -90f, 0.08f * s);
                    Shading.Matte(canvas, bloom, colour, shadow: false);
                }

                break;
            case "house":
                House(canvas, box);
                break;
            default:
                Blobs(canvas, c, s * 0.7f, new SKColor(250, 252, 255), 4, squash: 0.6f);
                break;
        }
    }

    /// <summary>A stand-in figure for a map character: a round-headed figure in its own colour, with a star badge.</summary>
    public static void Character(SKCanvas canvas, SKRect box, int figure)
    {
        // Figures count from 1 and the colours repeat after four: 4 is pink and 5 is purple again.
        // Figure 0 gives index -1 and throws, because % keeps the sign in C#.
        var cloak = new[] { Palette.Purple, Palette.Teal, Palette.Orange, Palette.Pink }[(figure - 1) % 4];
        var c = new SKPoint(box.MidX, box.MidY);
        var s = box.Width / 2f;
        using var body = new SKPathBuilder();
        body.MoveTo(c.X, c.Y - (0.2f * s));
        body.CubicTo(c.X + (0.9f * s), c.Y, c.X + (0.8f * s), c.Y + (1.3f * s), c.X + (0.7f * s), box.Bottom - 8);
        body.LineTo(c.X - (0.7f * s), box.Bottom - 8);
        // Mirrors the right-hand curve with its control points in reverse order, since the outline
        // is now travelling upwards; change both curves together to keep the cloak symmetrical.
        body.CubicTo(c.X - (0.8f * s), c.Y + (1.3f * s), c.X - (0.9f * s), c.Y, c.X, c.Y - (0.2f * s));
        body.Close();
        using var cloakPath = body.Detach();
        Shading.Matte(canvas, cloakPath, cloak);
        using var head = new SKPathBuilder();
        // The head reaches from 1.05 s above the centre to 0.05 s above it, overlapping the
        // cloak's peak at 0.2 s, so it has to be painted after the cloak.
        head.AddCircle(c.X, c.Y - (0.55f * s), 0.5f * s);
        using var headPath = head.Detach();
        Shading.Matte(canvas, headPath, new SKColor(255, 214, 176));
        using var eye = Ink.Fill(Palette.Ink);
        canvas.DrawCircle(c.X - (0.18f * s), c.Y - (0.58f * s), 0.07f * s, eye);
        canvas.DrawCircle(c.X + (0.18f * s), c.Y - (0.58f * s), 0.07f * s, eye);
        using var smile = Ink.Stroke(Palette.Ink, 2f);
        // Skia measures angles clockwise from the right, so 20 to 160 degrees is the lower part of
        // the oval, which reads as a smile.
        canvas.DrawArc(new SKRect(c.X - (0.2f * s), c.Y - (0.56f * s), c.X + (0.2f * s), c.Y - (0.3f * s)), 20, 140, false, smile);
        using var star = Ink.Polygon(new SKPoint(c.X, c.Y + (0.55f * s)), 5, 0.22f * s, -90f, 0.1f * s);
        Shading.Matte(canvas, star, Palette.Gold, shadow: false);
    }

    /// <summary>
    /// Expects the box centre and half the box's width, and fills the strip from 0.1 s to 0.92 s
    /// below that centre.
    /// </summary>
    private static void Trunk(SKCanvas canvas, SKPoint c, float s)
    {
        using var trunk = new SKPathBuilder();
        trunk.AddRoundRect(new SKRect(c.X - (0.12f * s), c.Y + (0.1f * s), c.X + (0.12f * s), c.Y + (0.92f * s)), 4, 4);
        using var path = trunk.Detach();
        Shading.Matte(canvas, path, Palette.Twig);
    }

    /// <summary>
    /// One centre circle plus a ring of count circles, the first at the top. Ring centres lie 0.45
    /// r out and each circle has radius 0.45 r, so the cluster reaches 0.9 r. Squash pulls the ring
    /// together vertically but leaves the circles round. A count of 0 leaves the centre circle
    /// alone.
    /// </summary>
    private static void Blobs(SKCanvas canvas, SKPoint c, float r, SKColor colour, int count, float squash = 1f)
    {
        using var crown = new SKPathBuilder();
        crown.AddCircle(c.X, c.Y, r * 0.55f);
        for (var i = 0; i < count; i++)
        {
            var a = (i * MathF.Tau / count) - (MathF.PI / 2f);
            crown.AddCircle(c.X + (r * 0.45f * MathF.Cos(a)), c.Y + (r * 0.45f * squash * MathF.Sin(a)), r * 0.45f);
        }

        using var joined = crown.Detach();
        // Merges the overlapping circles into one outline, so that shading follows the outer
        // silhouette and not the inner arcs. Simplify returns null when it fails; the copy then
        // gives path its own object to dispose of, separate from joined.
        using var path = joined.Simplify() ?? new SKPath(joined);
        Shading.Matte(canvas, path, colour);
    }

    private static void House(SKCanvas canvas, SKRect box)
    {
        // The house uses fixed pixel margins, so the box must be wider than 44 for the walls to
        // have any width.
        var wall = new SKRect(box.Left + 22, box.MidY - 6, box.Right - 22, box.Bottom - 8);
        using (var walls = new SKPathBuilder())
        {
            walls.AddRect(wall);
            using var path = walls.Detach();
            Shading.Matte(canvas, path, new SKColor(250, 232, 200));
        }

        using (var roof = new SKPathBuilder())
        {
            // The eaves stick out 12 pixels beyond each wall and dip 4 below the wall top, so the
            // roof must be painted after the walls to hide the join.
            roof.MoveTo(box.MidX, box.Top + 10);
            roof.LineTo(box.Right - 10, wall.Top + 4);
            roof.LineTo(box.Left + 10, wall.Top + 4);
            roof.Close();
            using var path = roof.Detach();
            Shading.Matte(canvas, path, Palette.Red);
        }

        using var door = Ink.Fill(Palette.Wood.Dark(0.2f));
        canvas.DrawRoundRect(new SKRect(box.MidX - 10, wall.Bottom - 32, box.MidX + 10, wall.Bottom), 8, 8, door);
        using var window = Ink.Fill(Palette.Ice);
        canvas.DrawRect(wall.Left + 10, wall.Top + 12, 16, 14, window);
        canvas.DrawRect(wall.Right - 26, wall.Top + 12, 16, 14, window);
    }

    /// <summary>A level background: a sky gradient over soft rolling hills, in each background's own light.</summary>
    public static void Background(SKCanvas canvas, SKRect box, int index)
    {
        // Colours repeat every four indexes while the seed below uses the whole index, so 0 and 4
        // share a palette but not a seed. A negative index that is not a multiple of four lands in
        // the last arm.
        var (top, bottom, hill) = (index % 4) switch
        {
            0 => (new SKColor(92, 146, 230), new SKColor(190, 226, 255), new SKColor(96, 176, 96)),
            1 => (new SKColor(250, 150, 110), new SKColor(255, 226, 170), new SKColor(226, 186, 120)),
            2 => (new SKColor(60, 70, 150), new SKColor(170, 190, 240), new SKColor(216, 230, 248)),
            _ => (new SKColor(120, 70, 150), new SKColor(240, 160, 120), new SKColor(170, 100, 60)),
        };
        using (var sky = Ink.Linear(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [top, bottom]))
        {
            canvas.DrawRect(box, sky);
        }

        // One generator serves the lights and then the hills, so changing the number of lights
        // also changes the shape of the hills.
        var random = new Seeded((uint)(400 + index));
        for (var i = 0; i < 12; i++)
        {
            var p = new SKPoint(box.Left + (random.Next() * box.Width), box.Top + (random.Next() * box.Height * 0.55f));
            using var bokeh = Ink.Radial(p, random.Range(8, 22), [Palette.White.Alpha(0.35f), Palette.White.Alpha(0f)]);
            // The radius 22 is the upper end of the range used for the gradient, so the disc is
            // large enough for each light.
            canvas.DrawCircle(p, 22, bokeh);
        }

        // Far to near: the base lines sit at 0.62, 0.74 and 0.86 of the height, and each nearer
        // layer covers the foot of the one behind.
        for (var layer = 0; layer < 3; layer++)
        {
            var baseY = box.Top + (box.Height * (0.62f + (layer * 0.12f)));
            using var hills = new SKPathBuilder();
            hills.MoveTo(box.Left, box.Bottom);
            hills.LineTo(box.Left, baseY);
            var phase = random.Range(0, MathF.Tau);
            for (var x = 0; x <= 20; x++)
            {
                var px = box.Left + (x * box.Width / 20f);
                // Two sine waves of 14 and 6 pixels move the ridge by at most 20 either way. The
                // 21 points include both box edges, so no gap opens at the sides.
                hills.LineTo(px, baseY - (MathF.Sin((x * 0.5f) + phase) * 14f) - (MathF.Sin((x * 1.3f) + phase) * 6f));
            }

            hills.LineTo(box.Right, box.Bottom);
            hills.Close();
            using var path = hills.Detach();
            var tone = Palette.Mix(hill.Light(0.35f), hill.Dark(0.15f), layer / 2f);
            // Starts 20 pixels above the base line, the highest a crest can reach, so the gradient
            // spans the whole hill.
            using var fill = Ink.Linear(new SKPoint(0, baseY - 20), new SKPoint(0, box.Bottom), [tone, tone.Dark(0.25f)]);
            canvas.DrawPath(path, fill);
        }
    }
}
