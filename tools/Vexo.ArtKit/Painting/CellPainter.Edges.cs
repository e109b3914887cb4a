/*
 * Paints the marks that belong to a cell's sides, plus the conveyor belt, straight onto the
 * caller's canvas. Side-dependent marks are drawn once, as if for the bottom edge: the method
 * saves the canvas, calls TurnToSide, draws in unturned cell coordinates and restores. Generator
 * and Catcher never turn and stay at the top and bottom. Layers go from back to front, so the
 * order of the draw calls decides what stays visible. The only state passed between methods is the
 * canvas's matrix and clip, so each Save needs its Restore.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class CellPainter
{
    /// <summary>Turns the canvas so that drawing "on the bottom edge" lands on the given side of the cell.</summary>
    public static void TurnToSide(SKCanvas canvas, SKRect cell, Direction side)
    {
        // Skia's y axis points down, so positive angles turn clockwise: 90 degrees carries the
        // bottom edge to the left, 270 to the right. Down, Center and other values leave the
        // canvas as it is.
        var degrees = side switch
        {
            Direction.Up => 180f,
            Direction.Left => 90f,
            Direction.Right => 270f,
            _ => 0f,
        };
        // The turn is added to the current matrix and not undone here, so callers wrap it in Save
        // and Restore. Turning about the centre puts the bottom edge exactly on a left or right
        // side only when the cell is square.
        canvas.RotateDegrees(degrees, cell.MidX, cell.MidY);
    }

    /// <summary>A rope along one side of a cell: a twisted hemp cord with a peg at each end.</summary>
    public static void Rope(SKCanvas canvas, SKRect cell, Direction side, bool consumable)
    {
        canvas.Save();
        TurnToSide(canvas, cell, side);
        var y = cell.Bottom - 6;
        var fibre = consumable ? new SKColor(214, 74, 60) : new SKColor(206, 164, 96);
        var second = consumable ? new SKColor(246, 232, 214) : fibre.Dark(0.25f);
        using (var shadow = Ink.Stroke(SKColors.Black.Alpha(0.4f), 12f).Blur(2f))
        {
            canvas.DrawLine(cell.Left + 6, y + 2, cell.Right - 6, y + 2, shadow);
        }

        // Wider than the 8-pixel cord painted over it, so 1.5 pixels of dark outline remain on
        // each side.
        using (var core = Ink.Stroke(fibre.Dark(0.45f), 11f))
        {
            canvas.DrawLine(cell.Left + 6, y, cell.Right - 6, y, core);
        }

        using (var cord = Ink.Stroke(fibre, 8f))
        {
            canvas.DrawLine(cell.Left + 6, y, cell.Right - 6, y, cord);
        }

        // The twist: slanted strands alternating in two shades.
        using (var strand = Ink.Stroke(second, 3f))
        {
            canvas.Save();
            // The clip matches the cord's width, y - 4 to y + 4. Strands run from y + 5 to y - 5,
            // so their round ends are cut off and the twist stays inside the cord.
            canvas.ClipRect(new SKRect(cell.Left + 4, y - 4, cell.Right - 4, y + 4));
            for (var x = cell.Left + 2; x < cell.Right; x += 7)
            {
                canvas.DrawLine(x, y + 5, x + 6, y - 5, strand);
            }

            canvas.Restore();
        }

        using (var glint = Ink.Stroke(Palette.White.Alpha(0.45f), 1.5f))
        {
            canvas.DrawLine(cell.Left + 8, y - 2.5f, cell.Right - 8, y - 2.5f, glint);
        }

        foreach (var x in new[] { cell.Left + 7, cell.Right - 7 })
        {
            using var peg = Ink.Radial(new SKPoint(x - 1.5f, y - 1.5f), 7f, [Palette.Iron.Light(0.6f), Palette.Iron.Dark(0.3f)]);
            canvas.DrawCircle(x, y, 6f, peg);
            using var ring = Ink.Stroke(Palette.Ink, 1.5f);
            canvas.DrawCircle(x, y, 6f, ring);
        }

        canvas.Restore();
    }

    /// <summary>Where new pieces enter: a dark hatch on the top edge with a chevron pointing in.</summary>
    public static void Generator(SKCanvas canvas, SKRect cell)
    {
        // The hatch starts 2 pixels above the cell, so it needs canvas space beyond the cell's
        // top.
        var hatch = new SKRect(cell.Left + 14, cell.Top - 2, cell.Right - 14, cell.Top + 20);
        using (var back = Ink.Linear(new SKPoint(0, hatch.Top), new SKPoint(0, hatch.Bottom), [Palette.Night, Palette.Slate.Light(0.2f)]))
        {
            canvas.DrawRoundRect(hatch, 7, 7, back);
        }

        using (var rim = Ink.Stroke(new SKColor(196, 206, 248), 2.5f))
        {
            canvas.DrawRoundRect(hatch, 7, 7, rim);
        }

        using (var mouth = Ink.Linear(new SKPoint(0, hatch.Top), new SKPoint(0, hatch.Bottom), [SKColors.Black, Palette.Night.Alpha(0.2f)]))
        {
            canvas.DrawRoundRect(SKRect.Inflate(hatch, -6, -5), 5, 5, mouth);
        }

        Chevron(canvas, new SKPoint(cell.MidX, cell.Top + 30), 15f, Palette.Teal.Light(0.3f));
        Chevron(canvas, new SKPoint(cell.MidX, cell.Top + 44), 11f, Palette.Teal.Light(0.3f).Alpha(0.7f));
    }

    /// <summary>Where ingredients leave the board: a basket mark on the bottom edge with a chevron pointing out.</summary>
    public static void Catcher(SKCanvas canvas, SKRect cell)
    {
        // With size 12 the point lands 4.8 pixels below the given position, at Bottom - 21.2, just
        // clear of the basket's top at Bottom - 18.
        Chevron(canvas, new SKPoint(cell.MidX, cell.Bottom - 26), 12f, Palette.Gold);
        var basket = new SKRect(cell.Left + 26, cell.Bottom - 18, cell.Right - 26, cell.Bottom - 1);
        using var body = new SKPathBuilder();
        body.MoveTo(basket.Left, basket.Top);
        body.LineTo(basket.Right, basket.Top);
        body.LineTo(basket.Right - 6, basket.Bottom);
        body.LineTo(basket.Left + 6, basket.Bottom);
        body.Close();
        using var path = body.Detach();
        Shading.Matte(canvas, path, Palette.Wood);
        using var weave = Ink.Stroke(Palette.Wood.Dark(0.4f), 1.5f);
        // In a cell 100 wide the basket spans 26 to 74, which gives six strands, at 34, 41, 48,
        // 55, 62 and 69.
        for (var x = basket.Left + 8; x < basket.Right - 4; x += 7)
        {
            canvas.DrawLine(x, basket.Top + 2, x - 2, basket.Bottom - 2, weave);
        }
    }

    /// <summary>A portal: a whole ring at the centre, or a glowing lip on the side it opens on.</summary>
    public static void Teleport(SKCanvas canvas, SKRect cell, Direction side)
    {
        var glow = new SKColor(150, 110, 255);
        if (side == Direction.Center)
        {
            var c = new SKPoint(cell.MidX, cell.MidY);
            // The first and last colours are equal so that the sweep closes without a seam. The
            // radii here are fixed and do not scale with the cell.
            using (var swirl = Ink.Sweep(c, [glow, Palette.Teal, glow.Light(0.4f), Palette.Teal, glow]))
            {
                canvas.DrawCircle(c, 44, swirl);
            }

            // The hole fades out at radius 36, leaving the swirl untouched from there to the ring
            // at 44.
            using (var hole = Ink.Radial(c, 36, [Palette.Night, Palette.Night.Alpha(0.6f), glow.Alpha(0f)], [0f, 0.7f, 1f]))
            {
                canvas.DrawCircle(c, 36, hole);
            }

            using var ring = Ink.Stroke(Palette.White.Alpha(0.9f), 3f);
            canvas.DrawCircle(c, 44, ring);
            return;
        }

        // A half-open vortex set into the cell's edge on that side.
        canvas.Save();
        TurnToSide(canvas, cell, side);
        // The oval is centred on the cell's bottom edge, 30 pixels to either side of it; the clip
        // below hides the outer half. The clip is set after the turn, so it follows the side.
        var mouth = new SKRect(cell.Left + 10, cell.Bottom - 30, cell.Right - 10, cell.Bottom + 30);
        canvas.ClipRect(new SKRect(cell.Left - 4, cell.Top, cell.Right + 4, cell.Bottom + 1));
        using (var halo = Ink.Fill(glow.Alpha(0.6f)).Blur(5f))
        {
            canvas.DrawOval(SKRect.Inflate(mouth, 2, 2), halo);
        }

        using (var inside = Ink.Radial(new SKPoint(mouth.MidX, mouth.MidY), mouth.Width / 2, [Palette.Night, glow.Dark(0.35f), glow.Light(0.2f)], [0f, 0.6f, 1f]))
        {
            canvas.DrawOval(mouth, inside);
        }

        using (var swirl = Ink.Stroke(Palette.Teal.Light(0.3f).Alpha(0.8f), 2.5f))
        {
            for (var k = 1; k <= 2; k++)
            {
                var ring = SKRect.Inflate(mouth, -10 * k, -6 * k);
                // Angles run clockwise from the right, so 200 to 340 degrees passes over the top
                // (270), the half inside the cell.
                canvas.DrawArc(ring, 200, 140, false, swirl);
            }
        }

        using (var rim = Ink.Sweep(new SKPoint(mouth.MidX, mouth.MidY), [Palette.Teal, Palette.White, glow.Light(0.4f), Palette.Teal]).AsStroke(4.5f))
        {
            canvas.DrawOval(mouth, rim);
        }

        canvas.Restore();
    }

    /// <summary>A conveyor belt cell: rollers under a dark belt, with chevrons showing the way it carries.</summary>
    public static void Conveyor(SKCanvas canvas, SKRect cell, Direction way)
    {
        var r = SKRect.Inflate(cell, -3, -3);
        using (var belt = Ink.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [new SKColor(58, 62, 74), new SKColor(86, 92, 108), new SKColor(58, 62, 74)]))
        {
            canvas.DrawRoundRect(r, 8, 8, belt);
        }

        using (var ridge = Ink.Stroke(SKColors.Black.Alpha(0.25f), 2f))
        {
            for (var y = r.Top + 10; y < r.Bottom; y += 12)
            {
                canvas.DrawLine(r.Left + 6, y, r.Right - 6, y, ridge);
            }
        }

        // The gradient covers only the left rail. The right rail lies beyond its end, where
        // clamping gives it the dark end tone throughout.
        using (var rail = Ink.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Left + 8, 0), [Palette.Iron.Light(0.5f), Palette.Iron.Dark(0.3f)]))
        {
            canvas.DrawRect(r.Left, r.Top, 7, r.Height, rail);
            canvas.DrawRect(r.Right - 7, r.Top, 7, r.Height, rail);
        }

        // Only the chevrons turn with the way; belt, ridges and rails are already drawn. Center
        // gets none, since TurnToSide would leave them pointing down.
        if (way != Direction.Center)
        {
            canvas.Save();
            TurnToSide(canvas, cell, way);
            foreach (var y in new[] { -22f, 0f, 22f })
            {
                Chevron(canvas, new SKPoint(cell.MidX, cell.MidY + y), 14f, Palette.Gold.Alpha(0.9f));
            }

            canvas.Restore();
        }

        using var edge = Ink.Stroke(Palette.Ink, 2f);
        canvas.DrawRoundRect(r, 8, 8, edge);
    }

    /// <summary>A chevron pointing down (toward the bottom edge).</summary>
    public static void Chevron(SKCanvas canvas, SKPoint tip, float size, SKColor colour)
    {
        using var path = new SKPathBuilder();
        // The given point is not the drawn tip: the arms start 0.6 of the size above it and meet
        // 0.4 below. Size 15 at Top + 30 spans Top + 21 to Top + 36, before stroke width.
        path.MoveTo(tip.X - size, tip.Y - (size * 0.6f));
        path.LineTo(tip.X, tip.Y + (size * 0.4f));
        path.LineTo(tip.X + size, tip.Y - (size * 0.6f));
        using var line = path.Detach();
        // The dark line is 0.55 of the size wide and the coloured one 0.3, so a rim of 0.125 shows
        // on each side: 1.75 pixels at size 14.
        using var under = Ink.Stroke(Palette.Ink.Alpha(0.8f), size * 0.55f);
        canvas.DrawPath(line, under);
        using var over = Ink.Stroke(colour, size * 0.3f);
        canvas.DrawPath(line, over);
    }
}
