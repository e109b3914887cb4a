/*
 * Paints board marks and route pieces, each scaled to one cell. Remover, DropIcon and Transformer
 * go through Badge, which paints a coloured disc and then calls back with its centre and radius,
 * so their symbols are measured in disc radii. Ladybird, Burrow, PathDecor and Raft draw straight
 * into the cell. In all of them later shapes cover earlier ones, so the drawing order matters.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class ObjectPainter
{
    /// <summary>A round badge with a symbol drawn by the caller, used for the board's marks.</summary>
    public static void Badge(SKCanvas canvas, SKRect cell, SKColor colour, Action<SKPoint, float> symbol, float size = 0.56f)
    {
        // The size is a share of half the cell's width: at the default 0.56 a cell 100 wide gets a
        // disc of radius 28.
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        using var disc = new SKPathBuilder();
        disc.AddCircle(c.X, c.Y, size * s);
        using var path = disc.Detach();
        Shading.Gem(canvas, path, colour, 0.7f);
        // Runs after the disc is painted, or the disc would cover the symbol. The callback
        // receives the disc's real radius, not the cell's half width, and has to bring its own
        // canvas; the callers here capture theirs.
        symbol(c, size * s);
    }

    /// <summary>The remover: an hourglass that hides pieces for a few moves.</summary>
    public static void Remover(SKCanvas canvas, SKRect cell) => Badge(canvas, cell, new SKColor(90, 100, 170), (c, r) =>
    {
        // A single outline that passes through the centre twice, giving two triangles that meet at
        // the neck.
        using var glass = new SKPathBuilder();
        glass.MoveTo(c.X - (0.5f * r), c.Y - (0.62f * r));
        glass.LineTo(c.X + (0.5f * r), c.Y - (0.62f * r));
        glass.LineTo(c.X, c.Y);
        glass.LineTo(c.X + (0.5f * r), c.Y + (0.62f * r));
        glass.LineTo(c.X - (0.5f * r), c.Y + (0.62f * r));
        glass.LineTo(c.X, c.Y);
        glass.Close();
        using var path = glass.Detach();
        using var fill = Ink.Fill(Palette.White.Alpha(0.9f));
        canvas.DrawPath(path, fill);
        // The sand reaches 0.65 r down, just past the glass at 0.62 r, so the frame and the bottom
        // bar must come after it to cover the edge.
        using var sand = Ink.Fill(Palette.Sand);
        canvas.DrawCircle(c.X, c.Y + (0.45f * r), 0.2f * r, sand);
        using var frame = Ink.Stroke(Palette.Ink, 2.5f);
        canvas.DrawPath(path, frame);
        canvas.DrawLine(c.X - (0.6f * r), c.Y - (0.66f * r), c.X + (0.6f * r), c.Y - (0.66f * r), frame);
        canvas.DrawLine(c.X - (0.6f * r), c.Y + (0.66f * r), c.X + (0.6f * r), c.Y + (0.66f * r), frame);
    });

    /// <summary>The drop icon: a parachute bringing a bonus down.</summary>
    public static void DropIcon(SKCanvas canvas, SKRect cell) => Badge(canvas, cell, Palette.Teal, (c, r) =>
    {
        using var canopy = Ink.Fill(Palette.White);
        // Half an oval, closed through its centre. Its flat edge lies midway between -0.72 r and
        // 0.2 r, at -0.26 r, which is where the cords begin; move them together.
        canvas.DrawArc(new SKRect(c.X - (0.7f * r), c.Y - (0.72f * r), c.X + (0.7f * r), c.Y + (0.2f * r)), 180, 180, true, canopy);
        using var cord = Ink.Stroke(Palette.White, 2f);
        canvas.DrawLine(c.X - (0.66f * r), c.Y - (0.26f * r), c.X - (0.14f * r), c.Y + (0.3f * r), cord);
        canvas.DrawLine(c.X + (0.66f * r), c.Y - (0.26f * r), c.X + (0.14f * r), c.Y + (0.3f * r), cord);
        using var box = Ink.Fill(Palette.Gold);
        // The top edge at 0.28 r lies above the cord ends at 0.3 r, so the box, painted later,
        // hides them.
        canvas.DrawRoundRect(new SKRect(c.X - (0.2f * r), c.Y + (0.28f * r), c.X + (0.2f * r), c.Y + (0.66f * r)), 3, 3, box);
        using var edge = Ink.Stroke(Palette.Ink, 1.5f);
        canvas.DrawRoundRect(new SKRect(c.X - (0.2f * r), c.Y + (0.28f * r), c.X + (0.2f * r), c.Y + (0.66f * r)), 3, 3, edge);
    });

    /// <summary>The transformer: two curved arrows chasing each other.</summary>
    public static void Transformer(SKCanvas canvas, SKRect cell) => Badge(canvas, cell, new SKColor(70, 170, 90), (c, r) =>
    {
        // The two arcs start half a turn apart and sweep 130 degrees each, which leaves gaps of 50
        // degrees for the arrowheads.
        foreach (var start in new[] { 200f, 20f })
        {
            var arc = new SKRect(c.X - (0.6f * r), c.Y - (0.6f * r), c.X + (0.6f * r), c.Y + (0.6f * r));
            // The dark stroke is 0.3 r wide under a white one of 0.18 r, so a border of 0.06 r
            // shows on either side.
            using var under = Ink.Stroke(Palette.Ink.Alpha(0.6f), 0.3f * r);
            // A butt cap ends the stroke exactly at the arc's end, so it does not run further into
            // the gap.
            under.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(arc, start, 130, false, under);
            using var stroke = Ink.Stroke(Palette.White, 0.18f * r);
            stroke.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawArc(arc, start, 130, false, stroke);
            // Finds the arc's end, in radians for MathF. For the start at 200 the end is 330
            // degrees, which puts the tip at 0.52 r to the right and 0.3 r above the centre.
            var a = (start + 130) * MathF.PI / 180f;
            var tip = new SKPoint(c.X + (0.6f * r * MathF.Cos(a)), c.Y + (0.6f * r * MathF.Sin(a)));
            canvas.Save();
            // The arc runs clockwise, so its direction of travel at the end is the end angle plus
            // 90 degrees. Save and Restore keep this turn from carrying over to the second arrow.
            canvas.RotateDegrees(start + 130 + 90, tip.X, tip.Y);
            using var head = Ink.Polygon(tip, 3, 0.28f * r, 0f);
            using var fill = Ink.Fill(Palette.White);
            canvas.DrawPath(head, fill);
            canvas.Restore();
        }
    });

    /// <summary>The object that walks its own route: a ladybird.</summary>
    public static void Ladybird(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        // Shifts the body down a little to leave room for the head above it.
        var c = new SKPoint(cell.MidX, cell.MidY + (0.08f * s));
        using (var head = Ink.Fill(Palette.Ink))
        {
            // Painted before the shell, which then covers the lower part of the head. The eyes sit
            // above the shell's top edge, so they stay on the visible part.
            canvas.DrawCircle(c.X, c.Y - (0.62f * s), 0.3f * s, head);
        }

        using var shell = new SKPathBuilder();
        shell.AddOval(new SKRect(c.X - (0.74f * s), c.Y - (0.62f * s), c.X + (0.74f * s), c.Y + (0.82f * s)));
        using var path = shell.Detach();
        Shading.Gem(canvas, path, Palette.Red);
        using var split = Ink.Stroke(Palette.Ink, 3f);
        canvas.DrawLine(c.X, c.Y - (0.6f * s), c.X, c.Y + (0.8f * s), split);
        using var spot = Ink.Fill(Palette.Ink);
        // Each entry holds an x and y offset and a radius, as fractions of half the cell's width.
        // Spots come in mirrored pairs around the split line, so edit both of a pair.
        foreach (var (x, y, r) in new[] { (-0.36f, -0.12f, 0.14f), (0.36f, -0.12f, 0.14f), (-0.4f, 0.36f, 0.12f), (0.4f, 0.36f, 0.12f), (-0.14f, 0.6f, 0.08f), (0.14f, 0.6f, 0.08f) })
        {
            canvas.DrawCircle(c.X + (x * s), c.Y + (y * s), r * s, spot);
        }

        using var eye = Ink.Fill(Palette.White);
        canvas.DrawCircle(c.X - (0.12f * s), c.Y - (0.72f * s), 0.07f * s, eye);
        canvas.DrawCircle(c.X + (0.12f * s), c.Y - (0.72f * s), 0.07f * s, eye);
    }

    /// <summary>Where the route walker goes home: a little burrow in a grass mound.</summary>
    public static void Burrow(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY + (0.1f * s));
        using var mound = new SKPathBuilder();
        mound.AddOval(new SKRect(c.X - (0.9f * s), c.Y - (0.6f * s), c.X + (0.9f * s), c.Y + (0.76f * s)));
        using var path = mound.Detach();
        Shading.Matte(canvas, path, Palette.Leaf.Dark(0.1f));
        // The gradient's radius equals the hole's half width, so the full change from black to
        // brown shows at the sides, while the flatter top and bottom stop short of it.
        using var hole = Ink.Radial(new SKPoint(c.X, c.Y + (0.1f * s)), 0.5f * s, [SKColors.Black, new SKColor(60, 40, 24)]);
        canvas.DrawOval(new SKPoint(c.X, c.Y + (0.1f * s)), new SKSize(0.5f * s, 0.38f * s), hole);
        using var flag = Ink.Fill(Palette.Gold);
        using var pole = Ink.Stroke(Palette.Ink, 2.5f);
        canvas.DrawLine(c.X + (0.56f * s), c.Y - (0.2f * s), c.X + (0.56f * s), c.Y - (0.95f * s), pole);
        using var pennant = Ink.Polygon(new SKPoint(c.X + (0.72f * s), c.Y - (0.82f * s)), 3, 0.18f * s, 0f);
        canvas.DrawPath(pennant, flag);
    }

    /// <summary>The route of the walker: stepping stones across the cell.</summary>
    public static void PathDecor(SKCanvas canvas, SKRect cell)
    {
        // Here x and y are fractions of the cell but w is a half width in pixels, so the stones
        // move with the cell's size without growing. In a cell 100 wide the first stone spans 10
        // to 50.
        foreach (var (x, y, w) in new[] { (0.3f, 0.32f, 20f), (0.62f, 0.5f, 17f), (0.36f, 0.72f, 18f) })
        {
            var p = new SKPoint(cell.Left + (x * cell.Width), cell.Top + (y * cell.Height));
            using var stone = new SKPathBuilder();
            stone.AddOval(new SKRect(p.X - w, p.Y - (w * 0.62f), p.X + w, p.Y + (w * 0.62f)));
            using var path = stone.Detach();
            Shading.Matte(canvas, path, Palette.Sand.Dark(0.1f));
        }
    }

    /// <summary>A movable cell: a raft of planks that carries what stands on it.</summary>
    public static void Raft(SKCanvas canvas, SKRect cell)
    {
        var r = SKRect.Inflate(cell, -3, -3);
        // Each plank takes three draws in a fixed order, the tint and then the two ends of the
        // grain line, so an extra draw would change the planks that follow.
        var random = new Seeded(3);
        for (var i = 0; i < 4; i++)
        {
            // Trimming one pixel above and below leaves gaps of two between planks. A cell 100
            // high gives a raft of 94 and planks 21.5 thick.
            var plank = new SKRect(r.Left, r.Top + (i * r.Height / 4f) + 1, r.Right, r.Top + ((i + 1) * r.Height / 4f) - 1);
            using var builder = new SKPathBuilder();
            builder.AddRoundRect(plank, 5, 5);
            using var path = builder.Detach();
            Shading.Matte(canvas, path, Palette.Wood.Light(random.Range(0f, 0.12f)), shadow: false);
            using var grain = Ink.Stroke(Palette.Wood.Dark(0.3f).Alpha(0.6f), 1.2f);
            canvas.DrawLine(plank.Left + random.Range(10, 30), plank.MidY, plank.Left + random.Range(60, 100), plank.MidY, grain);
        }

        // The ropes come last so that they lie across all the planks, 16 pixels in from either
        // side.
        using var rope = Ink.Stroke(new SKColor(226, 200, 150), 4f);
        canvas.DrawLine(r.Left + 16, r.Top + 2, r.Left + 16, r.Bottom - 2, rope);
        canvas.DrawLine(r.Right - 16, r.Top + 2, r.Right - 16, r.Bottom - 2, rope);
    }
}
