using System.Globalization;
using System.Text;
using System.Text.Json;
using SkiaSharp;

namespace Vexo.ArtKit;

/// <summary>An atlas drawn: its pixels and where each sprite landed. Writes the PNG and the sprite table.</summary>
internal sealed class AtlasImage : IDisposable
{
    private AtlasImage(AtlasArt art, SKBitmap bitmap, IReadOnlyList<(SpriteArt Sprite, int X, int Y)> placed)
    {
        Art = art;
        Bitmap = bitmap;
        Placed = placed;
    }

    public AtlasArt Art { get; }

    public SKBitmap Bitmap { get; }

    /// <summary>Each sprite with its top-left corner in the image.</summary>
    public IReadOnlyList<(SpriteArt Sprite, int X, int Y)> Placed { get; }

    public static AtlasImage Draw(AtlasArt art)
    {
        var duplicate = art.Sprites.GroupBy(s => s.Name, StringComparer.Ordinal).FirstOrDefault(g => g.Count() > 1);
        if (duplicate is not null)
        {
            throw new InvalidOperationException($"The {art.Name} atlas names '{duplicate.Key}' twice.");
        }

        var (width, height, placed) = AtlasPacker.Pack(art.Sprites);
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            foreach (var (sprite, x, y) in placed)
            {
                if (sprite.Tiles)
                {
                    DrawTiled(canvas, sprite, x, y);
                    continue;
                }

                canvas.Save();
                // Nothing reaches the sprite's outermost pixels: sampling at its edge never picks up a neighbour.
                canvas.ClipRect(new SKRect(x + 1, y + 1, x + sprite.Width - 1, y + sprite.Height - 1));
                canvas.Translate(x, y);
                sprite.Draw(canvas);
                canvas.Restore();
            }
        }

        return new AtlasImage(art, bitmap, placed);
    }

    private static void DrawTiled(SKCanvas canvas, SpriteArt sprite, int x, int y)
    {
        canvas.Save();
        canvas.ClipRect(new SKRect(x - 1, y - 1, x + sprite.Width + 1, y + sprite.Height + 1));
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                canvas.Save();
                canvas.Translate(x + (dx * sprite.Width), y + (dy * sprite.Height));
                sprite.Draw(canvas);
                canvas.Restore();
            }
        }

        canvas.Restore();
    }

    public byte[] EncodePng()
    {
        using var image = SKImage.FromBitmap(Bitmap);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The sprite table: the texture's file and size, then per sprite (in name order) its name, its rect
    /// (x and y of the top-left corner in the image, y counting down from the image's top, then width and height),
    /// its pivot (fractions from the lower-left corner), its border (left, bottom, right, top pixels) and its
    /// pixels per unit.</summary>
    public string SpriteTable()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteString("texture", Art.Name + ".png");
            json.WriteNumber("width", Bitmap.Width);
            json.WriteNumber("height", Bitmap.Height);
            json.WriteStartArray("sprites");
            foreach (var (sprite, x, y) in Placed.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal))
            {
                json.WriteStartObject();
                json.WriteString("name", sprite.Name);
                WriteNumbers(json, "rect", x, y, sprite.Width, sprite.Height);
                WriteNumbers(json, "pivot", Round(sprite.PivotX), Round(sprite.PivotY));
                WriteNumbers(json, "border", sprite.Border.Left, sprite.Border.Bottom, sprite.Border.Right, sprite.Border.Top);
                json.WriteNumber("pixelsPerUnit", Round(sprite.PixelsPerUnit));
                json.WriteEndObject();
            }

            json.WriteEndArray();
            json.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray()).ReplaceLineEndings("\n") + "\n";
    }

    public void Dispose() => Bitmap.Dispose();

    private static void WriteNumbers(Utf8JsonWriter json, string name, params double[] values)
    {
        json.WriteStartArray(name);
        foreach (var v in values)
        {
            json.WriteNumberValue(v);
        }

        json.WriteEndArray();
    }

    private static double Round(float value) => double.Parse(value.ToString("0.####", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
}
