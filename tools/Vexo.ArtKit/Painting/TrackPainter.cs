using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// The travellers' tracks: the iron rails along a conveyor belt's closed sides, the chevron that scrolls down a belt
/// (repeated edge to edge by the game), and the bright edge the monkey's path outline is drawn with (tinted by the
/// game, so drawn near white).
/// </summary>
internal static class TrackPainter
{
    private static readonly SKColor Chevron = new(255, 214, 76);

    /// <summary>Rails along the chosen sides of the cell, seen for a belt running down; the game turns them.</summary>
    public static void Rails(SKCanvas canvas, SKRect cell, bool left, bool right, bool bottom, bool top)
    {
        var thickness = cell.Width * 0.08f;
        using var builder = new SKPathBuilder();
        if (left)
        {
            builder.AddRect(new SKRect(cell.Left, cell.Top, cell.Left + thickness, cell.Bottom));
        }

        if (right)
        {
            builder.AddRect(new SKRect(cell.Right - thickness, cell.Top, cell.Right, cell.Bottom));
        }

        if (bottom)
        {
            builder.AddRect(new SKRect(cell.Left, cell.Bottom - thickness, cell.Right, cell.Bottom));
        }

        if (top)
        {
            builder.AddRect(new SKRect(cell.Left, cell.Top, cell.Right, cell.Top + thickness));
        }

        using var square = builder.Detach();
        using var rails = square.Simplify() ?? new SKPath(square);
        using var path = Ink.Rounded(rails, thickness * 0.3f);
        Shading.Matte(canvas, path, Palette.Iron, shadow: false);

        // Rivets along each rail, every quarter of the cell.
        using var rivet = Ink.Fill(Palette.Iron.Light(0.5f));
        using var rivetShade = Ink.Fill(Palette.Iron.Dark(0.45f));
        var r = thickness * 0.18f;
        for (var i = 1; i < 4; i++)
        {
            var along = i / 4f;
            var points = new List<SKPoint>();
            if (left)
            {
                points.Add(new SKPoint(cell.Left + (thickness / 2f), cell.Top + (along * cell.Height)));
            }

            if (right)
            {
                points.Add(new SKPoint(cell.Right - (thickness / 2f), cell.Top + (along * cell.Height)));
            }

            if (bottom)
            {
                points.Add(new SKPoint(cell.Left + (along * cell.Width), cell.Bottom - (thickness / 2f)));
            }

            if (top)
            {
                points.Add(new SKPoint(cell.Left + (along * cell.Width), cell.Top + (thickness / 2f)));
            }

            foreach (var p in points)
            {
                canvas.DrawCircle(p.X + (r * 0.35f), p.Y + (r * 0.35f), r, rivetShade);
                canvas.DrawCircle(p, r, rivet);
            }
        }
    }

    /// <summary>One chevron pointing down, clear above and below it so that repeats leave an even gap.</summary>
    public static void Arrow(SKCanvas canvas, SKRect box)
    {
        var w = box.Width;
        var h = box.Height;
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.Left + (0.12f * w), box.Top + (0.22f * h));
        builder.LineTo(box.MidX, box.Top + (0.62f * h));
        builder.LineTo(box.Right - (0.12f * w), box.Top + (0.22f * h));
        builder.LineTo(box.Right - (0.12f * w), box.Top + (0.42f * h));
        builder.LineTo(box.MidX, box.Top + (0.82f * h));
        builder.LineTo(box.Left + (0.12f * w), box.Top + (0.42f * h));
        builder.Close();
        using var sharp = builder.Detach();
        using var path = Ink.Rounded(sharp, 0.04f * w);
        using (var body = Ink.Linear(new SKPoint(box.MidX, box.Top), new SKPoint(box.MidX, box.Bottom), [Chevron.Light(0.35f), Chevron, Chevron.Dark(0.2f)]))
        {
            canvas.DrawPath(path, body);
        }

        Shading.Outline(canvas, path, Chevron);
    }

    /// <summary>A bar with a bright core the length of the box (a little longer than a cell, so that the edges of
    /// neighbouring cells join) and a soft glow.</summary>
    public static void Edge(SKCanvas canvas, SKRect box)
    {
        var radius = box.Height / 2f;
        using (var glow = Ink.Fill(Palette.White.Alpha(0.45f)).Blur(radius * 0.5f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(box, -radius * 0.4f, -radius * 0.4f), radius, radius, glow);
        }

        var core = SKRect.Inflate(box, -1f, -radius * 0.55f);
        using var body = Ink.Linear(new SKPoint(box.MidX, core.Top), new SKPoint(box.MidX, core.Bottom),
            [Palette.White, new SKColor(255, 250, 232), new SKColor(240, 228, 196)]);
        canvas.DrawRect(core, body);
    }
}
