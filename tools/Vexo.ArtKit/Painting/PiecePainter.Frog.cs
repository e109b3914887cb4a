using Rader3Iduriviru.GameEnum;
using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class PiecePainter
{
    /// <summary>A frog of a colour: a round body with two eyes on top, carrying its colour's shape on its belly.</summary>
    public static void Frog(SKCanvas canvas, SKRect cell, ObjectColor color) => Frog(canvas, cell, Palette.Of(color), color);

    /// <summary>A frog in pale grey without a belly mark, for the views that tint it in a frog's colour.</summary>
    public static void PlainFrog(SKCanvas canvas, SKRect cell) => Frog(canvas, cell, new SKColor(236, 236, 240), null);

    private static void Frog(SKCanvas canvas, SKRect cell, SKColor body, ObjectColor? badgeColor)
    {
        var s = cell.Width / 2f;
        var c = new SKPoint(cell.MidX, cell.MidY);
        SKPoint P(float x, float y) => new(c.X + (x * s), c.Y + (y * s));

        // Feet first, so the body overlaps them.
        foreach (var side in new[] { -1f, 1f })
        {
            using var foot = new SKPathBuilder();
            foot.AddOval(new SKRect(P(side * 0.62f, 0.62f).X - (0.26f * s), P(0, 0.62f).Y, P(side * 0.62f, 0.62f).X + (0.26f * s), P(0, 0.9f).Y));
            using var path = foot.Detach();
            Shading.Matte(canvas, path, body.Dark(0.15f), shadow: false);
        }

        using var torso = new SKPathBuilder();
        torso.AddOval(new SKRect(P(-0.86f, -0.46f).X, P(0, -0.46f).Y, P(0.86f, 0).X, P(0, 0.84f).Y));
        torso.AddCircle(P(-0.44f, -0.5f).X, P(0, -0.5f).Y, 0.32f * s);
        torso.AddCircle(P(0.44f, -0.5f).X, P(0, -0.5f).Y, 0.32f * s);
        using var joined = torso.Detach();
        using var silhouette = joined.Simplify() ?? new SKPath(joined);
        Shading.Gem(canvas, silhouette, body, 0.8f);

        foreach (var side in new[] { -1f, 1f })
        {
            var eye = P(side * 0.44f, -0.52f);
            using var white = Ink.Radial(new SKPoint(eye.X - (0.06f * s), eye.Y - (0.06f * s)), 0.24f * s, [Palette.White, new SKColor(214, 220, 236)]);
            canvas.DrawCircle(eye, 0.21f * s, white);
            using var ring = Ink.Stroke(Palette.OutlineOf(body), 2f);
            canvas.DrawCircle(eye, 0.21f * s, ring);
            using var pupil = Ink.Fill(Palette.Ink);
            canvas.DrawCircle(eye.X + (side * 0.03f * s), eye.Y + (0.03f * s), 0.11f * s, pupil);
            using var glint = Ink.Fill(Palette.White);
            canvas.DrawCircle(eye.X - (0.03f * s), eye.Y - (0.04f * s), 0.04f * s, glint);
        }

        using (var smile = Ink.Stroke(Palette.OutlineOf(body), 0.06f * s))
        {
            canvas.DrawArc(new SKRect(P(-0.34f, -0.3f).X, P(0, -0.3f).Y, P(0.34f, 0).X, P(0, 0.02f).Y), 20f, 140f, false, smile);
        }

        using (var cheek = Ink.Fill(Palette.Pink.Light(0.3f).Alpha(0.55f)).Blur(0.03f * s))
        {
            canvas.DrawCircle(P(-0.58f, -0.12f), 0.09f * s, cheek);
            canvas.DrawCircle(P(0.58f, -0.12f), 0.09f * s, cheek);
        }

        if (badgeColor is not { } color)
        {
            return;
        }

        // The colour's own shape on the belly, so the frog reads by shape as well as by hue.
        var badge = new SKRect(P(-0.24f, 0.3f).X, P(0, 0.3f).Y, P(0.24f, 0).X, P(0, 0.78f).Y);
        using var mark = Silhouettes.For(color, badge);
        using var fill = Ink.Fill(body.Light(0.62f));
        canvas.DrawPath(mark, fill);
        using var edge = Ink.Stroke(body.Dark(0.35f), 0.035f * s);
        canvas.DrawPath(mark, edge);
    }
}
