/*
 * Draws three pieces made of simple layers, each method working alone on the canvas and box it is
 * given. The plus goes over the shared round button face, the crown over a regular red piece, and
 * the ticket is cut out of a rounded rectangle before it is painted. Later layers cover earlier
 * ones, so the order of the calls matters throughout.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>The resource bars' pieces: the plus button, the subscription heart and the ticket.</summary>
internal static partial class UiPainter
{
    /// <summary>A small green round button with a white plus.</summary>
    public static void Plus(SKCanvas canvas, SKRect box)
    {
        RoundButton(canvas, box, ButtonGreen, cross: false);
        var c = new SKPoint(box.MidX, box.MidY - 1);
        var d = box.Width * 0.22f;
        using var shadow = Ink.Stroke(ButtonGreen.Dark(0.6f), box.Width * 0.17f);
        using var bar = Ink.Stroke(Palette.White, box.Width * 0.11f);
        // Both arms are drawn in the dark paint before either is drawn in white; going arm by arm
        // would lay the second arm's dark border across the first one's white.
        foreach (var paint in new[] { shadow, bar })
        {
            canvas.DrawLine(c.X - d, c.Y, c.X + d, c.Y, paint);
            canvas.DrawLine(c.X, c.Y - d, c.X, c.Y + d, paint);
        }
    }

    /// <summary>The heart of a lives subscription: a heart under a golden crown.</summary>
    public static void VipLife(SKCanvas canvas, SKRect box)
    {
        // The heart starts 16 below the top and the crown's base lies at 24, so the crown, drawn
        // second, overlaps it by 8 and leaves no gap.
        var heart = new SKRect(box.Left + 6, box.Top + 16, box.Right - 6, box.Bottom - 2);
        PiecePainter.Regular(canvas, heart, ObjectColor.Red);
        var w = box.Width;
        using var crown = new SKPathBuilder();
        // Across, the points are fractions of the width mirrored about the middle; down, they are
        // fixed units, so a larger box widens the crown without making it taller.
        crown.MoveTo(box.Left + (0.24f * w), box.Top + 24);
        crown.LineTo(box.Left + (0.2f * w), box.Top + 6);
        crown.LineTo(box.Left + (0.36f * w), box.Top + 14);
        crown.LineTo(box.MidX, box.Top + 2);
        crown.LineTo(box.Right - (0.36f * w), box.Top + 14);
        crown.LineTo(box.Right - (0.2f * w), box.Top + 6);
        crown.LineTo(box.Right - (0.24f * w), box.Top + 24);
        crown.Close();
        using var path = crown.Detach();
        Shading.Gem(canvas, path, Palette.Gold, 0.8f);
        using var edge = Ink.Stroke(Palette.Gold.Dark(0.45f), 1.5f);
        canvas.DrawPath(path, edge);
    }

    /// <summary>A pale ticket with notched sides and a perforation, light enough to take a map's tint.</summary>
    public static void Ticket(SKCanvas canvas, SKRect box)
    {
        var r = SKRect.Inflate(box, -4, -8);
        var notch = r.Height * 0.16f;
        using var shape = new SKPathBuilder();
        shape.AddRoundRect(r, 8, 8);
        using var body = shape.Detach();
        using var holes = new SKPathBuilder();
        // The circles are centred on the side edges, so only their inner halves bite into the
        // body. Cutting them from the path itself lets the shadow, fill and edge all follow the
        // notches.
        holes.AddCircle(r.Left, r.MidY, notch);
        holes.AddCircle(r.Right, r.MidY, notch);
        using var cut = holes.Detach();
        using var ticket = body.Op(cut, SKPathOp.Difference);
        using (var shadow = Ink.Fill(new SKColor(0, 0, 0, 70)))
        {
            canvas.Save();
            canvas.Translate(0, 3);
            canvas.DrawPath(ticket, shadow);
            canvas.Restore();
        }

        // Neutral greys only, so that a tint sets the hue by itself.
        using (var fill = Ink.Linear(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom), [Palette.White, new SKColor(226, 226, 226)]))
        {
            canvas.DrawPath(ticket, fill);
        }

        using var edge = Ink.Stroke(new SKColor(150, 150, 150), 2f);
        canvas.DrawPath(ticket, edge);
        var stub = r.Left + (r.Width * 0.3f);
        using var dashes = Ink.Stroke(new SKColor(160, 160, 160), 2f);
        dashes.PathEffect = SKPathEffect.CreateDash([5f, 4f], 0f);
        canvas.DrawLine(stub, r.Top + 6, stub, r.Bottom - 6, dashes);
        // The star is centred on the part right of the perforation, not on the ticket: with the
        // body from 0 to 100, the dashes are at 30 and the star at 65.
        var c = new SKPoint((stub + r.Right) / 2f, r.MidY);
        using var star = Ink.Polygon(c, 5, r.Height * 0.28f, -90f, r.Height * 0.12f);
        using var mark = Ink.Fill(new SKColor(190, 190, 190));
        canvas.DrawPath(star, mark);
    }
}
