using SkiaSharp;

namespace Vexo.ArtKit.Painting;

internal static partial class ObjectPainter
{
    /// <summary>The balloon's colour: one for every balloon, apart from the pieces' hues.</summary>
    public static readonly SKColor BalloonColor = new(232, 58, 96);

    /// <summary>
    /// A balloon's body filling the area: a rounded pillow lit from above, a darker rim and a highlight in the top-left
    /// corner. Everything that is not uniform lies along the edges or in the corners, so the body can be stretched by
    /// its middle to any size (the game draws it nine-sliced over the cells a balloon covers).
    /// </summary>
    public static void Balloon(SKCanvas canvas, SKRect area)
    {
        var radius = Math.Min(area.Width, area.Height) * 0.48f;
        using var builder = new SKPathBuilder();
        builder.AddRoundRect(area, radius, radius);
        using var path = builder.Detach();
        var color = BalloonColor;
        using (var body = Ink.Linear(new SKPoint(area.MidX, area.Top), new SKPoint(area.MidX, area.Bottom),
                   [color.Light(0.28f), color, color.Dark(0.3f)], [0f, 0.45f, 1f]))
        {
            canvas.DrawPath(path, body);
        }

        canvas.Save();
        canvas.ClipPath(path, antialias: true);
        using (var rim = Ink.Stroke(color.Dark(0.35f).Alpha(0.8f), area.Width * 0.09f).Blur(area.Width * 0.03f))
        {
            canvas.DrawPath(path, rim);
        }

        using (var bounce = Ink.Stroke(color.Light(0.35f).Alpha(0.35f), area.Width * 0.03f).Blur(area.Width * 0.02f))
        {
            canvas.DrawRoundRect(SKRect.Inflate(area, -area.Width * 0.08f, -area.Height * 0.08f), radius * 0.85f, radius * 0.85f, bounce);
        }

        // The shine sits in the top-left corner, which keeps its size when the body stretches.
        canvas.Save();
        var shine = new SKPoint(area.Left + (radius * 0.62f), area.Top + (radius * 0.55f));
        canvas.RotateDegrees(-38f, shine.X, shine.Y);
        using (var spot = Ink.Fill(Palette.White.Alpha(0.8f)).Blur(radius * 0.05f))
        {
            canvas.DrawOval(shine, new SKSize(radius * 0.3f, radius * 0.14f), spot);
        }

        canvas.Restore();
        using (var dot = Ink.Fill(Palette.White.Alpha(0.9f)))
        {
            canvas.DrawCircle(area.Left + (radius * 0.36f), area.Top + (radius * 0.95f), radius * 0.06f, dot);
        }

        canvas.Restore();
        Shading.Outline(canvas, path, color);
    }

    /// <summary>The balloon's knot with a short curling string hanging from it, the knot's top at <paramref name="top"/>.</summary>
    public static void BalloonKnot(SKCanvas canvas, SKPoint top, float size)
    {
        var color = BalloonColor;
        using (var knot = new SKPathBuilder())
        {
            knot.MoveTo(top.X - (size * 0.16f), top.Y);
            knot.LineTo(top.X + (size * 0.16f), top.Y);
            knot.LineTo(top.X + (size * 0.1f), top.Y + (size * 0.2f));
            knot.LineTo(top.X - (size * 0.1f), top.Y + (size * 0.2f));
            knot.Close();
            using var path = knot.Detach();
            using var fill = Ink.Fill(color.Dark(0.2f));
            canvas.DrawPath(path, fill);
            Shading.Outline(canvas, path, color);
        }

        using var stringBuilder = new SKPathBuilder();
        stringBuilder.MoveTo(top.X, top.Y + (size * 0.2f));
        stringBuilder.CubicTo(top.X + (size * 0.3f), top.Y + (size * 0.4f), top.X - (size * 0.3f), top.Y + (size * 0.6f), top.X + (size * 0.05f), top.Y + (size * 0.95f));
        using var line = stringBuilder.Detach();
        using var ink = Ink.Stroke(new SKColor(236, 232, 220), size * 0.045f);
        canvas.DrawPath(line, ink);
    }

    /// <summary>A whole balloon in a cell, its knot and string below (the goal icon).</summary>
    public static void BalloonIcon(SKCanvas canvas, SKRect cell)
    {
        var body = new SKRect(cell.Left + (cell.Width * 0.14f), cell.Top + (cell.Height * 0.04f), cell.Right - (cell.Width * 0.14f), cell.Top + (cell.Height * 0.72f));
        BalloonKnot(canvas, new SKPoint(body.MidX, body.Bottom - 1f), cell.Height * 0.3f);
        Balloon(canvas, body);
    }

    /// <summary>A whole balloon over an area of cells as it lies on the board: the body, and the knot in the space the
    /// body leaves below it.</summary>
    public static void WholeBalloon(SKCanvas canvas, SKRect area)
    {
        var cell = Math.Min(area.Width, area.Height);
        var body = new SKRect(area.Left + 3f, area.Top + 3f, area.Right - 3f, area.Bottom - (cell * 0.2f));
        BalloonKnot(canvas, new SKPoint(body.MidX, body.Bottom - 1f), cell * 0.24f);
        Balloon(canvas, body);
    }
}
