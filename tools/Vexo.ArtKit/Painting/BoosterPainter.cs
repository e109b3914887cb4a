/*
 * Paints the characters and objects of the booster scenes, one method per figure, each fitted to
 * the box it is given. The figures share a scheme: s is half the box's width, c is a centre often
 * moved off the middle to leave room for a part that sticks out, and the shapes are placed in
 * shares of s. Parts are drawn from back to front, so limbs and wings go before the body that
 * hides where they join. Kicker, Bird and Changer get their eyes from Eyes. No state is kept
 * between calls.
 */
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>
/// The figures of the boosters' scenes over the board, in their own colours (drawn untinted): the slingshot, the
/// burning star, the kicker, a bird of the three that drop bombs, and the colour changer with her flower.
/// </summary>
internal static class BoosterPainter
{
    /// <summary>
    /// The base colours of the three characters. Shades such as the kicker's legs and the bird's
    /// wing are derived from them, so a change here carries through the whole figure.
    /// </summary>
    public static readonly SKColor KickerBlue = new(70, 150, 235);
    public static readonly SKColor BirdGreen = new(96, 200, 80);
    public static readonly SKColor ChangerPink = new(236, 96, 190);

    /// <summary>A wooden fork with its band drawn back, a stone in the pouch; its shot goes to the right.</summary>
    public static void Slingshot(SKCanvas canvas, SKRect box)
    {
        var s = box.Width / 2f;
        var c = new SKPoint(box.MidX, box.MidY);
        using var fork = new SKPathBuilder();
        // The outline goes up the left side of the handle to the left tip, down to the crotch just
        // above the centre, and back by the mirrored points. The handle is 0.2 s wide.
        fork.MoveTo(c.X - (0.1f * s), c.Y + (0.95f * s));
        fork.LineTo(c.X - (0.1f * s), c.Y + (0.15f * s));
        fork.LineTo(c.X - (0.55f * s), c.Y - (0.7f * s));
        fork.LineTo(c.X - (0.36f * s), c.Y - (0.8f * s));
        fork.LineTo(c.X, c.Y - (0.06f * s));
        fork.LineTo(c.X + (0.36f * s), c.Y - (0.8f * s));
        fork.LineTo(c.X + (0.55f * s), c.Y - (0.7f * s));
        fork.LineTo(c.X + (0.1f * s), c.Y + (0.15f * s));
        fork.LineTo(c.X + (0.1f * s), c.Y + (0.95f * s));
        fork.Close();
        using var sharp = fork.Detach();
        using var forkPath = Ink.Rounded(sharp, 0.06f * s);
        Shading.Matte(canvas, forkPath, Palette.Wood);

        // The band from both tips back to the pouch on the left, then the stone in it.
        var pouch = new SKPoint(c.X - (0.7f * s), c.Y - (0.2f * s));
        using (var band = Ink.Stroke(new SKColor(200, 60, 48), 0.09f * s))
        {
            // The ends at 0.46 s across and 0.74 s up lie about halfway along the slanted tips, so
            // the band seems tied to the wood.
            canvas.DrawLine(c.X - (0.46f * s), c.Y - (0.74f * s), pouch.X, pouch.Y, band);
            canvas.DrawLine(c.X + (0.46f * s), c.Y - (0.74f * s), pouch.X, pouch.Y, band);
        }

        // The stone is painted after the band and covers the point where its two halves meet.
        using var stone = new SKPathBuilder();
        stone.AddCircle(pouch.X, pouch.Y, 0.2f * s);
        using var stonePath = stone.Detach();
        Shading.Gem(canvas, stonePath, Palette.Stone, 0.6f);
    }

    /// <summary>A golden star wrapped in flames that lick upward.</summary>
    public static void BurningStar(SKCanvas canvas, SKRect box)
    {
        var s = box.Width / 2f;
        // The centre is lowered to fit the flames: the middle one ends 1.05 s above it, which is
        // 0.93 s above the middle of the box.
        var c = new SKPoint(box.MidX, box.MidY + (0.12f * s));
        using (var halo = Ink.Radial(c, 0.98f * s, [Palette.Gold.Alpha(0.8f), new SKColor(255, 120, 30).Alpha(0.5f), new SKColor(255, 80, 20).Alpha(0f)], [0f, 0.55f, 1f]))
        {
            canvas.DrawCircle(c, 0.98f * s, halo);
        }

        // Each entry holds a flame's sideways offset, height and half width in units of s. The
        // middle flame is the tallest and lies over the left one, and the right one is drawn over
        // it.
        foreach (var (dx, h, w) in new[] { (-0.42f, 0.7f, 0.28f), (0f, 0.95f, 0.34f), (0.42f, 0.7f, 0.28f) })
        {
            using var flame = new SKPathBuilder();
            var baseY = c.Y - (0.1f * s);
            flame.MoveTo(c.X + ((dx - w) * s), baseY);
            flame.QuadTo(c.X + ((dx - (w * 0.4f)) * s), baseY - (h * 0.7f * s), c.X + (dx * s), baseY - (h * s));
            flame.QuadTo(c.X + ((dx + (w * 0.4f)) * s), baseY - (h * 0.7f * s), c.X + ((dx + w) * s), baseY);
            flame.Close();
            using var path = flame.Detach();
            // Both points have the same x, so the gradient runs straight down and x = 0 serves for
            // flames at any position. It is tied to each flame's own height, which puts the pale
            // colour at each tip.
            using var fire = Ink.Linear(new SKPoint(0, baseY - (h * s)), new SKPoint(0, baseY), [new SKColor(255, 230, 120), new SKColor(255, 110, 20)]);
            canvas.DrawPath(path, fire);
        }

        // The star starts at -90 degrees, which is straight up on a canvas whose y grows
        // downwards, and it is drawn over the flames.
        using var star = Ink.Polygon(c, 5, 0.62f * s, -90f, 0.28f * s);
        using var rounded = Ink.Rounded(star, 0.05f * s);
        Shading.Gem(canvas, rounded, Palette.Gold);
    }

    /// <summary>A round blue character in the air, one red boot swung out to the right.</summary>
    public static void Kicker(SKCanvas canvas, SKRect box)
    {
        var s = box.Width / 2f;
        // The body is moved to the left because the kicking boot reaches 0.98 s to the right of
        // it, which is 0.88 s from the middle of the box.
        var c = new SKPoint(box.MidX - (0.1f * s), box.MidY - (0.08f * s));
        // The legs start inside the body's circle of 0.58 s, so the body painted later hides their
        // upper ends. The boots come in between and cover the feet.
        using (var leg = Ink.Stroke(KickerBlue.Dark(0.3f), 0.16f * s))
        {
            canvas.DrawLine(c.X + (0.2f * s), c.Y + (0.4f * s), c.X + (0.62f * s), c.Y + (0.62f * s), leg);
            canvas.DrawLine(c.X - (0.2f * s), c.Y + (0.45f * s), c.X - (0.26f * s), c.Y + (0.8f * s), leg);
        }

        // Each entry gives a boot's centre and half width in units of s; the half height is 0.13
        // for both. The first belongs to the kicking leg and is the larger one.
        foreach (var (x, y, w) in new[] { (0.7f, 0.66f, 0.28f), (-0.28f, 0.86f, 0.22f) })
        {
            using var boot = new SKPathBuilder();
            boot.AddOval(new SKRect(c.X + ((x - w) * s), c.Y + ((y - 0.13f) * s), c.X + ((x + w) * s), c.Y + ((y + 0.13f) * s)));
            using var bootPath = boot.Detach();
            Shading.Gem(canvas, bootPath, Palette.Red, 0.6f);
        }

        using var body = new SKPathBuilder();
        body.AddCircle(c.X, c.Y, 0.58f * s);
        using var bodyPath = body.Detach();
        Shading.Gem(canvas, bodyPath, KickerBlue, 0.8f);
        Eyes(canvas, new SKPoint(c.X + (0.08f * s), c.Y - (0.14f * s)), 0.2f * s);
        using var grin = Ink.Stroke(Palette.Ink, 0.05f * s);
        // The arc runs from 20 to 160 degrees, the lower part of the oval, which makes a smile.
        // The oval is centred 0.08 s to the right like the eyes, so the face looks the way he
        // kicks.
        canvas.DrawArc(new SKRect(c.X - (0.16f * s), c.Y - (0.02f * s), c.X + (0.32f * s), c.Y + (0.3f * s)), 20f, 140f, false, grin);
    }

    /// <summary>A little green bird flying to the right, wings up.</summary>
    public static void Bird(SKCanvas canvas, SKRect box)
    {
        var s = box.Width / 2f;
        var c = new SKPoint(box.MidX - (0.05f * s), box.MidY + (0.1f * s));
        // The wing's lower edge lies inside the body's oval, so painting the body afterwards hides
        // the join.
        using var wing = new SKPathBuilder();
        wing.MoveTo(c.X - (0.3f * s), c.Y - (0.1f * s));
        wing.QuadTo(c.X - (0.5f * s), c.Y - (0.95f * s), c.X + (0.2f * s), c.Y - (0.8f * s));
        wing.QuadTo(c.X + (0.05f * s), c.Y - (0.35f * s), c.X + (0.15f * s), c.Y - (0.1f * s));
        wing.Close();
        using var wingPath = wing.Detach();
        Shading.Matte(canvas, wingPath, BirdGreen.Dark(0.2f));

        using var beak = Ink.Polygon(new SKPoint(c.X + (0.66f * s), c.Y - (0.06f * s)), 3, 0.2f * s, 0f);
        using var beakFill = Ink.Fill(Palette.Gold);
        canvas.DrawPath(beak, beakFill);

        using var body = new SKPathBuilder();
        body.AddOval(new SKRect(c.X - (0.62f * s), c.Y - (0.42f * s), c.X + (0.56f * s), c.Y + (0.5f * s)));
        using var bodyPath = body.Detach();
        Shading.Gem(canvas, bodyPath, BirdGreen, 0.7f);
        // The bird is seen from the side, so it has one eye, placed towards the beak.
        Eyes(canvas, new SKPoint(c.X + (0.28f * s), c.Y - (0.14f * s)), 0.14f * s, pair: false);
    }

    /// <summary>A pink character holding up a flower whose petals are the board's colours.</summary>
    public static void Changer(SKCanvas canvas, SKRect box)
    {
        var s = box.Width / 2f;
        // Moving the body left and down leaves the upper right of the box for the flower.
        var c = new SKPoint(box.MidX - (0.18f * s), box.MidY + (0.22f * s));
        using var body = new SKPathBuilder();
        body.AddOval(new SKRect(c.X - (0.52f * s), c.Y - (0.56f * s), c.X + (0.52f * s), c.Y + (0.62f * s)));
        using var bodyPath = body.Detach();
        Shading.Gem(canvas, bodyPath, ChangerPink, 0.8f);
        Eyes(canvas, new SKPoint(c.X, c.Y - (0.16f * s)), 0.18f * s);

        var flower = new SKPoint(c.X + (0.6f * s), c.Y - (0.58f * s));
        // The stem goes over the body and ends at the flower's centre, where the petals and the
        // heart then cover its end.
        using (var stem = Ink.Stroke(Palette.Leaf.Dark(0.2f), 0.07f * s))
        {
            canvas.DrawLine(c.X + (0.4f * s), c.Y + (0.1f * s), flower.X, flower.Y, stem);
        }

        var colors = Palette.GameColors;
        for (var i = 0; i < 6; i++)
        {
            var angle = (i * 60f) * MathF.PI / 180f;
            // The remainder starts the colours again when there are fewer than six: with five, the
            // sixth petal has the first colour. The list must not be empty, since the remainder by
            // zero would throw.
            using var petal = Ink.Fill(Palette.Of(colors[i % colors.Count]));
            // The petals' centres lie 0.2 s from the flower's centre and so 0.2 s from each other.
            // With a radius of 0.14 s, neighbours overlap and leave no gaps.
            canvas.DrawCircle(flower.X + (MathF.Cos(angle) * 0.2f * s), flower.Y + (MathF.Sin(angle) * 0.2f * s), 0.14f * s, petal);
        }

        using var heart = Ink.Fill(Palette.Gold);
        canvas.DrawCircle(flower, 0.11f * s, heart);
    }

    /// <summary>
    /// Draws eyes whose parts all scale with size. In a pair the whites are 1.2 sizes apart and 1
    /// size wide, which leaves a gap of 0.2 between them.
    /// </summary>
    private static void Eyes(SKCanvas canvas, SKPoint at, float size, bool pair = true)
    {
        using var white = Ink.Fill(Palette.White);
        using var pupil = Ink.Fill(Palette.Ink);
        foreach (var dx in pair ? new[] { -0.6f, 0.6f } : new[] { 0f })
        {
            canvas.DrawCircle(at.X + (dx * size), at.Y, 0.5f * size, white);
            // The pupil is moved right by 0.15 of the size, so the figure looks to the right. Its
            // far edge is at 0.15 + 0.26 = 0.41, still inside the white's radius of 0.5.
            canvas.DrawCircle(at.X + (dx * size) + (0.15f * size), at.Y, 0.26f * size, pupil);
        }
    }
}
