/*
 * Draws the interface's standalone icons: currencies, lives, rating stars, medals, the tutorial
 * hand and the spinner. The methods don't depend on one another or keep state; each paints
 * straight onto the canvas, back to front, so the order of the draw calls decides what covers
 * what. Solid bodies are built as paths and passed to Shading, and fine details go on afterwards
 * because Shading fills the whole shape. Sizes mix fractions of the box with fixed canvas units,
 * so margins, corners and line widths do not grow with the box.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class UiPainter
{
    public static void Coin(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        // The margin of 6 leaves room for the outline and shadow, which spill past the path. A box
        // 96 wide gives a radius of 42; the box must be wider than 12 for the radius to stay
        // positive.
        var r = (box.Width / 2f) - 6;
        using var rim = new SKPathBuilder();
        rim.AddCircle(c.X, c.Y, r);
        using var path = rim.Detach();
        Shading.Gem(canvas, path, Palette.Gold, 0.8f);
        using var inner = Ink.Stroke(Palette.Gold.Dark(0.35f), 2f);
        canvas.DrawCircle(c, r * 0.7f, inner);
        using var star = Ink.Polygon(c, 5, r * 0.45f, -90f, r * 0.2f);
        using var emboss = Ink.Fill(Palette.Gold.Light(0.45f));
        canvas.DrawPath(star, emboss);
        using var edge = Ink.Stroke(Palette.Gold.Dark(0.4f), 1.5f);
        canvas.DrawPath(star, edge);
    }

    public static void Diamond(SKCanvas canvas, SKRect box)
    {
        var s = (box.Width / 2f) - 6;
        var c = new SKPoint(box.MidX, box.MidY);
        using var gem = new SKPathBuilder();
        gem.MoveTo(c.X - (0.55f * s), c.Y - (0.7f * s));
        gem.LineTo(c.X + (0.55f * s), c.Y - (0.7f * s));
        gem.LineTo(c.X + s, c.Y - (0.2f * s));
        gem.LineTo(c.X, c.Y + s);
        gem.LineTo(c.X - s, c.Y - (0.2f * s));
        gem.Close();
        using var path = gem.Detach();
        Shading.Gem(canvas, path, new SKColor(60, 200, 240));
        using var facet = Ink.Stroke(Palette.White.Alpha(0.6f), 1.5f);
        // The facet lines end exactly on the outline's side corners and bottom point, so they need
        // no clipping; move them together with the path above.
        canvas.DrawLine(c.X - s, c.Y - (0.2f * s), c.X + s, c.Y - (0.2f * s), facet);
        canvas.DrawLine(c.X - (0.3f * s), c.Y - (0.2f * s), c.X, c.Y + s, facet);
        canvas.DrawLine(c.X + (0.3f * s), c.Y - (0.2f * s), c.X, c.Y + s, facet);
    }

    public static void Life(SKCanvas canvas, SKRect box, bool unlimited)
    {
        var cell = SKRect.Inflate(box, -4, -4);
        PiecePainter.Regular(canvas, cell, ObjectColor.Red);
        if (!unlimited)
        {
            return;
        }

        // The infinity sign across the heart.
        var c = new SKPoint(box.MidX, box.MidY + 1);
        var w = box.Width * 0.17f;
        using var loop = new SKPathBuilder();
        // A figure of eight from the centre: two curves go round the right lobe and back, then two
        // mirrored ones go round the left. With a box 100 wide, w is 17 and the lobes' lower
        // joints lie 17 to the side and 13.6 down.
        loop.MoveTo(c);
        loop.CubicTo(c.X + w, c.Y - w, c.X + (2 * w), c.Y, c.X + w, c.Y + (w * 0.8f));
        loop.CubicTo(c.X + (w * 0.5f), c.Y + w, c.X, c.Y, c.X, c.Y);
        loop.CubicTo(c.X - w, c.Y - w, c.X - (2 * w), c.Y, c.X - w, c.Y + (w * 0.8f));
        loop.CubicTo(c.X - (w * 0.5f), c.Y + w, c.X, c.Y, c.X, c.Y);
        using var path = loop.Detach();
        // The 6-wide dark stroke under the 3-wide white one leaves a rim of 1.5 on each side,
        // which sets the sign off from the heart.
        using var under = Ink.Stroke(Palette.Red.Dark(0.6f), 6f);
        canvas.DrawPath(path, under);
        using var over = Ink.Stroke(Palette.White, 3f);
        canvas.DrawPath(path, over);
    }

    public static void Star(SKCanvas canvas, SKRect box, bool on)
    {
        // A star with its point up reaches further above its centre than below, about 1 to 0.81 of
        // its radius, so the centre is moved down a little.
        var c = new SKPoint(box.MidX, box.MidY + 2);
        using var sharp = Ink.Polygon(c, 5, (box.Width / 2f) - 4, -90f, box.Width * 0.22f);
        using var star = Ink.Rounded(sharp, 4f);
        if (on)
        {
            Shading.Gem(canvas, star, Palette.Gold);
            return;
        }

        // The unlit star is flat, without gem shading, but uses the same path as the lit one, so
        // switching between them does not shift the shape.
        using var fill = Ink.Fill(new SKColor(70, 64, 96));
        canvas.DrawPath(star, fill);
        using var edge = Ink.Stroke(new SKColor(40, 34, 60), 3f);
        canvas.DrawPath(star, edge);
    }

    /// <summary>A medal on a ribbon: 1 bronze, 2 silver, 3 gold, with that many stars embossed.</summary>
    public static void Medal(SKCanvas canvas, SKRect box, int rank)
    {
        // Any rank other than 1 or 2 gets gold, while the star loop below still follows the number
        // itself: 0 would give a gold medal without stars.
        var metal = rank switch { 1 => new SKColor(206, 128, 70), 2 => new SKColor(196, 204, 218), _ => Palette.Gold };
        var s = box.Width / 2f;
        var c = new SKPoint(box.MidX, box.MidY + (0.16f * s));
        // The ribbons go first so that the disc hides their lower ends, which cross at its centre.
        foreach (var side in new[] { -1f, 1f })
        {
            using var ribbon = new SKPathBuilder();
            ribbon.MoveTo(c.X + (side * 0.1f * s), c.Y);
            ribbon.LineTo(c.X + (side * 0.5f * s), box.Top + 4);
            ribbon.LineTo(c.X + (side * 0.12f * s), box.Top + 4);
            ribbon.LineTo(c.X - (side * 0.2f * s), c.Y);
            ribbon.Close();
            using var path = ribbon.Detach();
            Shading.Matte(canvas, path, side < 0 ? ButtonBlue : ButtonRed, shadow: false);
        }

        using var disc = new SKPathBuilder();
        disc.AddCircle(c.X, c.Y, 0.6f * s);
        using var medal = disc.Detach();
        Shading.Gem(canvas, medal, metal);
        for (var i = 0; i < rank; i++)
        {
            // Centres the row on the disc: rank 2 puts stars at -0.15 s and 0.15 s, rank 3 at -0.3
            // s, 0 and 0.3 s.
            var x = c.X + ((i - ((rank - 1) / 2f)) * 0.3f * s);
            using var star = Ink.Polygon(new SKPoint(x, c.Y), 5, 0.16f * s, -90f, 0.07f * s);
            using var emboss = Ink.Fill(metal.Light(0.5f));
            canvas.DrawPath(star, emboss);
            using var edge = Ink.Stroke(metal.Dark(0.45f), 1.2f);
            canvas.DrawPath(star, edge);
        }
    }

    /// <summary>The tutorial's pointing hand, finger up and to the left; the pivot sits on the fingertip.</summary>
    public static void Hand(SKCanvas canvas, SKRect box)
    {
        var skin = new SKColor(255, 214, 176);
        canvas.Save();
        // The turn is about the box's centre, so it moves the fingertip too: in a box 100 high the
        // tip goes from 42 straight above the centre to about 14 left and 39 above. Changing the
        // angle or the top margin moves the point the hand indicates.
        canvas.RotateDegrees(-20f, box.MidX, box.MidY);
        using var hand = new SKPathBuilder();
        var x = box.MidX;
        var top = box.Top + 8;
        hand.AddRoundRect(new SKRect(x - 9, top, x + 9, box.MidY + 8), 9, 9);
        hand.AddRoundRect(new SKRect(x - 10, box.MidY - 8, x + 34, box.Bottom - 12), 16, 16);
        hand.AddRoundRect(new SKRect(x - 28, box.MidY + 4, x - 4, box.MidY + 20), 8, 8);
        using var joined = hand.Detach();
        // Finger, palm and thumb become one silhouette, so that the rim and outline do not run
        // across the places where they overlap.
        using var shape = joined.Simplify() ?? new SKPath(joined);
        Shading.Matte(canvas, shape, skin);
        using var crease = Ink.Stroke(skin.Dark(0.35f), 1.6f);
        canvas.DrawLine(x + 6, box.MidY + 2, x + 6, box.MidY + 12, crease);
        canvas.DrawLine(x + 18, box.MidY + 2, x + 18, box.MidY + 12, crease);
        using var cuff = Ink.Fill(ButtonBlue);
        // Drawn last, to cover the palm's lower edge, which ends 4 below the cuff's top.
        canvas.DrawRoundRect(new SKRect(x - 8, box.Bottom - 16, x + 34, box.Bottom - 6), 4, 4, cuff);
        canvas.Restore();
    }

    /// <summary>A loading spinner: a ring of dots fading around it.</summary>
    public static void Spinner(SKCanvas canvas, SKRect box)
    {
        var c = new SKPoint(box.MidX, box.MidY);
        var r = (box.Width / 2f) - 10;
        for (var i = 0; i < 10; i++)
        {
            // Dot 0 is at the top and the rest follow clockwise, 36 degrees apart.
            var a = (i * MathF.Tau / 10f) - (MathF.PI / 2f);
            // Dividing by 9, the last index, takes opacity from 0.2 to exactly 1 and the radius
            // from 3 to 6, so the brightest dot sits next to the faintest.
            using var dot = Ink.Fill(Palette.White.Alpha(0.2f + (0.8f * i / 9f)));
            canvas.DrawCircle(c.X + (r * MathF.Cos(a)), c.Y + (r * MathF.Sin(a)), 3f + (3f * i / 9f), dot);
        }
    }
}
