using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>What lies on or around a cell rather than in it: tiles, the board's border, ice, covers, ropes, marks at
/// a cell's edge, conveyor belts and the markers of selection and hints.</summary>
internal static partial class CellPainter
{
    public static void Tile(SKCanvas canvas, SKRect cell, bool dark)
    {
        var colour = dark ? new SKColor(52, 60, 104) : new SKColor(70, 80, 132);
        using (var fill = Ink.Linear(new SKPoint(cell.Left, cell.Top), new SKPoint(cell.Right, cell.Bottom), [colour.Light(0.08f).Alpha(0.92f), colour.Alpha(0.92f)]))
        {
            canvas.DrawRect(cell, fill);
        }

        // A faint lit edge on the top and left, a darker one opposite: the tiles read as a grid, not a slab.
        using var light = Ink.Stroke(Palette.White.Alpha(0.1f), 2f);
        using var shade = Ink.Stroke(SKColors.Black.Alpha(0.14f), 2f);
        light.StrokeCap = shade.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(cell.Left, cell.Top + 1, cell.Right, cell.Top + 1, light);
        canvas.DrawLine(cell.Left + 1, cell.Top, cell.Left + 1, cell.Bottom, light);
        canvas.DrawLine(cell.Left, cell.Bottom - 1, cell.Right, cell.Bottom - 1, shade);
        canvas.DrawLine(cell.Right - 1, cell.Top, cell.Right - 1, cell.Bottom, shade);
    }

    /// <summary>One piece of the frame around the board: a bar on an edge, or a rounded outer corner.</summary>
    /// <param name="dx">-1 left, 0 none, 1 right.</param>
    /// <param name="dy">-1 top, 0 none, 1 bottom.</param>
    public static void Border(SKCanvas canvas, SKRect cell, int dx, int dy)
    {
        const float Width = 8f, Inset = 1.5f;
        var frame = new SKColor(196, 206, 248);
        if (dx != 0 && dy != 0)
        {
            // A corner joins the bars of its two edges with a round knot.
            var corner = new SKPoint(dx < 0 ? cell.Left + Inset : cell.Right - Inset, dy < 0 ? cell.Top + Inset : cell.Bottom - Inset);
            using var knotShadow = Ink.Fill(SKColors.Black.Alpha(0.35f)).Blur(1.5f);
            canvas.DrawCircle(corner, (Width / 2) + 1, knotShadow);
            using var knot = Ink.Fill(frame);
            canvas.DrawCircle(corner, Width / 2, knot);
            using var dot = Ink.Fill(Palette.White.Alpha(0.8f));
            canvas.DrawCircle(corner, 1.2f, dot);
            return;
        }

        using var path = new SKPathBuilder();
        if (dy != 0)
        {
            var y = dy < 0 ? cell.Top + Inset : cell.Bottom - Inset;
            path.MoveTo(cell.Left, y);
            path.LineTo(cell.Right, y);
        }
        else
        {
            var x = dx < 0 ? cell.Left + Inset : cell.Right - Inset;
            path.MoveTo(x, cell.Top);
            path.LineTo(x, cell.Bottom);
        }

        using var line = path.Detach();
        using var shadow = Ink.Stroke(SKColors.Black.Alpha(0.35f), Width + 2).Blur(1.5f);
        shadow.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(line, shadow);
        using var body = Ink.Stroke(frame, Width);
        body.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(line, body);
        using var glint = Ink.Stroke(Palette.White.Alpha(0.8f), 2f);
        glint.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawPath(line, glint);
    }

    /// <summary>The frame around the selected piece: a bright rounded square with a soft glow.</summary>
    public static void Selection(SKCanvas canvas, SKRect cell)
    {
        var r = SKRect.Inflate(cell, -4, -4);
        using var glow = Ink.Stroke(Palette.Gold.Light(0.3f).Alpha(0.8f), 9f).Blur(3f);
        canvas.DrawRoundRect(r, 18, 18, glow);
        using var ring = Ink.Stroke(Palette.White, 4f);
        canvas.DrawRoundRect(r, 18, 18, ring);
        using var inner = Ink.Stroke(Palette.Gold, 2f);
        canvas.DrawRoundRect(SKRect.Inflate(r, -3.5f, -3.5f), 15, 15, inner);
    }

    /// <summary>The soft white glow laid over a hinted piece.</summary>
    public static void HintOutline(SKCanvas canvas, SKRect cell)
    {
        var r = SKRect.Inflate(cell, -6, -6);
        using var glow = Ink.Stroke(Palette.White.Alpha(0.7f), 10f).Blur(4f);
        canvas.DrawRoundRect(r, 22, 22, glow);
        using var ring = Ink.Stroke(Palette.White.Alpha(0.9f), 2.5f);
        canvas.DrawRoundRect(r, 22, 22, ring);
    }

    /// <summary>The hint's arrow, pointing up.</summary>
    public static void HintArrow(SKCanvas canvas, SKRect cell)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        using var path = new SKPathBuilder();
        path.MoveTo(c.X, c.Y - (0.8f * s));
        path.LineTo(c.X + (0.6f * s), c.Y - (0.1f * s));
        path.LineTo(c.X + (0.24f * s), c.Y - (0.1f * s));
        path.LineTo(c.X + (0.24f * s), c.Y + (0.75f * s));
        path.LineTo(c.X - (0.24f * s), c.Y + (0.75f * s));
        path.LineTo(c.X - (0.24f * s), c.Y - (0.1f * s));
        path.LineTo(c.X - (0.6f * s), c.Y - (0.1f * s));
        path.Close();
        using var sharp = path.Detach();
        using var arrow = Ink.Rounded(sharp, 5f);
        Shading.Gem(canvas, arrow, new SKColor(255, 240, 170), 0.8f);
    }

    /// <summary>Ice over a cell, thicker with each layer: a frosted sheet, a cracked slab, a block with a snowflake.</summary>
    public static void Ice(SKCanvas canvas, SKRect cell, int layers)
    {
        var r = SKRect.Inflate(cell, -2, -2);
        var alpha = 0.32f + (0.16f * layers);
        using (var fill = Ink.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [Palette.White.Alpha(alpha + 0.15f), Palette.Ice.Alpha(alpha), Palette.Ice.Dark(0.2f).Alpha(alpha + 0.1f)]))
        {
            canvas.DrawRoundRect(r, 10, 10, fill);
        }

        using (var bevel = Ink.Linear(new SKPoint(r.Left, r.Top), new SKPoint(r.Right, r.Bottom), [Palette.White.Alpha(0.95f), Palette.White.Alpha(0.2f), Palette.Ice.Dark(0.4f).Alpha(0.8f)]).AsStroke(2f + (2f * layers)))
        {
            canvas.DrawRoundRect(SKRect.Inflate(r, -layers, -layers), 9, 9, bevel);
        }

        // Streaks of frost across the surface.
        using (var streak = Ink.Stroke(Palette.White.Alpha(0.55f), 3f))
        {
            float u = r.Width / 116f;
            canvas.DrawLine(r.Left + (16 * u), r.Top + (40 * u), r.Left + (40 * u), r.Top + (16 * u), streak);
            canvas.DrawLine(r.Left + (16 * u), r.Top + (60 * u), r.Left + (60 * u), r.Top + (16 * u), streak);
        }

        if (layers >= 2)
        {
            using var crack = Ink.Stroke(Palette.White.Alpha(0.8f), 1.6f);
            var random = new Seeded((uint)(17 * layers));
            for (var i = 0; i < layers + 1; i++)
            {
                var p = new SKPoint(r.MidX + random.Range(-20, 20), r.MidY + random.Range(-20, 20));
                for (var j = 0; j < 4; j++)
                {
                    var q = new SKPoint(p.X + random.Range(-22, 22), p.Y + random.Range(-22, 22));
                    canvas.DrawLine(p, q, crack);
                    p = q;
                }
            }
        }

        if (layers >= 3)
        {
            Snowflake(canvas, new SKPoint(r.Right - 24, r.Bottom - 24), 14f);
        }

        using var edge = Ink.Stroke(Palette.Ice.Dark(0.55f).Alpha(0.9f), 2f);
        canvas.DrawRoundRect(r, 10, 10, edge);
    }

    public static void Snowflake(SKCanvas canvas, SKPoint c, float r)
    {
        using var arm = Ink.Stroke(Palette.White, r * 0.18f);
        for (var i = 0; i < 6; i++)
        {
            var a = i * MathF.PI / 3f;
            var tip = new SKPoint(c.X + (r * MathF.Cos(a)), c.Y + (r * MathF.Sin(a)));
            canvas.DrawLine(c, tip, arm);
            var mid = new SKPoint(c.X + (r * 0.55f * MathF.Cos(a)), c.Y + (r * 0.55f * MathF.Sin(a)));
            foreach (var side in new[] { -0.6f, 0.6f })
            {
                canvas.DrawLine(mid, new SKPoint(mid.X + (r * 0.35f * MathF.Cos(a + side)), mid.Y + (r * 0.35f * MathF.Sin(a + side))), arm);
            }
        }
    }
}
