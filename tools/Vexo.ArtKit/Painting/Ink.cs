using SkiaSharp;

namespace Vexo.ArtKit.Painting;

/// <summary>Paints and paths used by every painter: anti-aliased, round joins, gradients in the light's direction.</summary>
internal static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Style = SKPaintStyle.Fill, Color = color };

    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        Color = color,
        StrokeWidth = width,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKPaint Linear(SKPoint from, SKPoint to, SKColor[] colors, float[]? stops = null)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(from, to, colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Radial(SKPoint centre, float radius, SKColor[] colors, float[]? stops = null)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(centre, radius, colors, stops, SKShaderTileMode.Clamp);
        return paint;
    }

    public static SKPaint Sweep(SKPoint centre, SKColor[] colors, float[]? stops = null)
    {
        var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateSweepGradient(centre, colors, stops);
        return paint;
    }

    /// <summary>Softens the paint's edge by a Gaussian blur of the given sigma.</summary>
    public static SKPaint Blur(this SKPaint paint, float sigma)
    {
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        return paint;
    }

    public static SKPaint AsStroke(this SKPaint paint, float width)
    {
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = SKStrokeJoin.Round;
        paint.StrokeCap = SKStrokeCap.Round;
        return paint;
    }

    /// <summary>The light comes from the top left: the start and end of a gradient across a box in that direction.</summary>
    public static (SKPoint From, SKPoint To) LightAxis(SKRect box) =>
        (new SKPoint(box.Left + (box.Width * 0.2f), box.Top), new SKPoint(box.Right - (box.Width * 0.2f), box.Bottom));

    /// <summary>A copy of a path scaled about a point.</summary>
    public static SKPath Scaled(SKPath path, float scale, SKPoint about, float dx = 0, float dy = 0)
    {
        var copy = new SKPath(path);
        var m = SKMatrix.CreateScale(scale, scale, about.X, about.Y).PostConcat(SKMatrix.CreateTranslation(dx, dy));
        copy.Transform(m);
        return copy;
    }

    /// <summary>A regular polygon or star: points alternate between the outer and the inner radius when inner > 0.</summary>
    public static SKPath Polygon(SKPoint centre, int corners, float radius, float startDegrees, float inner = 0)
    {
        using var path = new SKPathBuilder();
        var steps = inner > 0 ? corners * 2 : corners;
        for (var i = 0; i < steps; i++)
        {
            var r = inner > 0 && i % 2 == 1 ? inner : radius;
            var a = (startDegrees + (i * 360f / steps)) * MathF.PI / 180f;
            var p = new SKPoint(centre.X + (r * MathF.Cos(a)), centre.Y + (r * MathF.Sin(a)));
            if (i == 0)
            {
                path.MoveTo(p);
            }
            else
            {
                path.LineTo(p);
            }
        }

        path.Close();
        return path.Detach();
    }

    /// <summary>A path with its corners rounded by the given radius.</summary>
    public static SKPath Rounded(SKPath path, float radius)
    {
        using var effect = SKPathEffect.CreateCorner(radius);
        using var paint = Fill(SKColors.White);
        paint.PathEffect = effect;
        using var result = new SKPathBuilder();
        paint.GetFillPath(path, result);
        return result.Detach();
    }
}
