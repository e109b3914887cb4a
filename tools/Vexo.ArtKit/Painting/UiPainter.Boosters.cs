/*
 * Draws a booster's picture in two layers: the round button face first, then a symbol in the
 * middle of it. The switch sends the work either to PiecePainter, which gets the inner rectangle,
 * or to a private helper here, which gets the centre and half-width of that rectangle. The helpers
 * place their points as fractions of that half-width, with y growing downward, and hand closed
 * shapes to Shading for the body, light and outline. Nothing is kept between calls.
 */
using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class UiPainter
{
    /// <summary>A booster's icon on a round blue button face.</summary>
    public static void Booster(SKCanvas canvas, SKRect box, LogicBoosterType booster)
    {
        RoundButton(canvas, box, new SKColor(84, 110, 220), cross: false);
        // The inset is a fifth of the width on all four sides, so a box 100 wide leaves 60 for the
        // symbol and s is 30.
        var inner = SKRect.Inflate(box, -box.Width * 0.2f, -box.Width * 0.2f);
        var c = new SKPoint(inner.MidX, inner.MidY);
        var s = inner.Width / 2f;
        // A value without a case draws no symbol and raises no error: the plain button face is the
        // result.
        switch (booster)
        {
            case LogicBoosterType.SingleRemove:
                Hammer(canvas, c, s);
                break;
            case LogicBoosterType.PlusRemove:
                PiecePainter.TargetAndLine(canvas, inner, ObjectColor.Orange);
                break;
            case LogicBoosterType.Swap:
                SwapArrows(canvas, c, s);
                break;
            case LogicBoosterType.CreateMegaBomb:
            case LogicBoosterType.StartBooster3:
                PiecePainter.MegaBomb(canvas, inner);
                break;
            case LogicBoosterType.CreateLineAreaTargetBomb:
                PiecePainter.Target(canvas, inner, ObjectColor.Red);
                break;
            case LogicBoosterType.ChangeColor:
                PiecePainter.ChangeColor(canvas, inner, ObjectColor.Purple);
                break;
            case LogicBoosterType.ExtraMoves:
                PlusFive(canvas, c, s);
                break;
            case LogicBoosterType.StartBooster1:
                PiecePainter.Line(canvas, inner, ObjectColor.Blue, horizontal: true);
                break;
            case LogicBoosterType.StartBooster2:
                PiecePainter.Area(canvas, inner, ObjectColor.Yellow);
                break;
        }
    }

    private static void Hammer(SKCanvas canvas, SKPoint c, float s)
    {
        // The turn tips the head up and to the left. Shading runs inside it, so shadow and
        // highlights turn with the hammer; Restore keeps the turn away from later drawing.
        canvas.Save();
        canvas.RotateDegrees(-40f, c.X, c.Y);
        using var handle = new SKPathBuilder();
        handle.AddRoundRect(new SKRect(c.X - (0.12f * s), c.Y - (0.2f * s), c.X + (0.12f * s), c.Y + s), 4, 4);
        using var handlePath = handle.Detach();
        Shading.Matte(canvas, handlePath, Palette.Wood);
        // The head comes second so that it covers the handle's top end: the handle starts at -0.2
        // s and the head reaches down to -0.16 s.
        using var head = new SKPathBuilder();
        head.AddRoundRect(new SKRect(c.X - (0.7f * s), c.Y - (0.7f * s), c.X + (0.7f * s), c.Y - (0.16f * s)), 6, 6);
        using var headPath = head.Detach();
        Shading.Gem(canvas, headPath, Palette.Iron.Light(0.2f), 0.8f);
        canvas.Restore();
    }

    private static void SwapArrows(SKCanvas canvas, SKPoint c, float s)
    {
        // One outline serves both arrows, with dir mirroring it: the upper runs from -0.7 s to a
        // tip at 0.8 s, the lower from 0.7 s to -0.8 s.
        foreach (var (y, dir) in new[] { (-0.32f, 1f), (0.32f, -1f) })
        {
            using var arrow = new SKPathBuilder();
            var yy = c.Y + (y * s);
            arrow.MoveTo(c.X - (dir * 0.7f * s), yy - (0.1f * s));
            arrow.LineTo(c.X + (dir * 0.2f * s), yy - (0.1f * s));
            arrow.LineTo(c.X + (dir * 0.2f * s), yy - (0.3f * s));
            arrow.LineTo(c.X + (dir * 0.8f * s), yy);
            arrow.LineTo(c.X + (dir * 0.2f * s), yy + (0.3f * s));
            arrow.LineTo(c.X + (dir * 0.2f * s), yy + (0.1f * s));
            arrow.LineTo(c.X - (dir * 0.7f * s), yy + (0.1f * s));
            arrow.Close();
            using var path = arrow.Detach();
            Shading.Gem(canvas, path, dir > 0 ? Palette.Gold : ButtonGreen, 0.6f);
        }
    }

    private static void PlusFive(SKCanvas canvas, SKPoint c, float s)
    {
        using var plus = new SKPathBuilder();
        plus.AddRoundRect(new SKRect(c.X - (0.82f * s), c.Y - (0.1f * s), c.X - (0.22f * s), c.Y + (0.1f * s)), 3, 3);
        plus.AddRoundRect(new SKRect(c.X - (0.62f * s), c.Y - (0.3f * s), c.X - (0.42f * s), c.Y + (0.3f * s)), 3, 3);
        using var plusJoined = plus.Detach();
        // Merging the crossed bars keeps the bevel and outline from drawing edges through the
        // middle. If Simplify gives null, a copy is used, so that each using disposes its own
        // path.
        using var plusPath = plusJoined.Simplify() ?? new SKPath(plusJoined);
        Shading.Gem(canvas, plusPath, ButtonGreen, 0.6f);

        // A "5" built from strokes, so no font is needed.
        using var five = new SKPathBuilder();
        five.MoveTo(c.X + (0.7f * s), c.Y - (0.6f * s));
        five.LineTo(c.X + (0.12f * s), c.Y - (0.6f * s));
        five.LineTo(c.X + (0.06f * s), c.Y - (0.06f * s));
        five.CubicTo(c.X + (0.6f * s), c.Y - (0.3f * s), c.X + (0.9f * s), c.Y + (0.3f * s), c.X + (0.4f * s), c.Y + (0.62f * s));
        five.CubicTo(c.X + (0.25f * s), c.Y + (0.7f * s), c.X + (0.08f * s), c.Y + (0.62f * s), c.X, c.Y + (0.5f * s));
        using var digit = five.Detach();
        // The same open path is stroked twice, wide then narrow, which leaves a border of 0.07 s
        // on either side of the white.
        using var under = Ink.Stroke(Palette.Ink, 0.32f * s);
        canvas.DrawPath(digit, under);
        using var over = Ink.Stroke(Palette.White, 0.18f * s);
        canvas.DrawPath(digit, over);
    }
}
