/*
 * Renders atlas images that are already packed into a single PNG for checking by eye. Write sizes
 * one bitmap for all atlases up front, then walks down it with a running y: a title line per
 * atlas, then its sprites in rows of twelve, ordered by name. DrawTile paints one grid box,
 * cutting the sprite out of the atlas bitmap at its placed position. RowsOf feeds both the height
 * sum and the advance of y, so the two must keep using the same row count and cell sizes.
 */
using SkiaSharp;
using Vexo.ArtKit.Painting;

namespace Vexo.ArtKit;

/// <summary>
/// Every sprite of every atlas in a labelled grid, each on a dim checker so that see-through art shows, scaled down
/// when larger than a grid box. The labels use the font the game ships.
/// </summary>
internal static class ContactSheet
{
    private const int Columns = 12;
    private const int Box = 128;
    private const int CellWidth = 150;
    private const int CellHeight = Box + 26;
    private const int Header = 40;

    public static void Write(IReadOnlyList<AtlasImage> images, string file)
    {
        using var typeface = SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "DejaVuSans.ttf"))
            ?? throw new FileNotFoundException("The label font is missing next to the art kit.", "fonts/DejaVuSans.ttf");
        // An atlas of 13 sprites needs two rows, so it takes 40 + 2 * 154 = 348 pixels, plus 8 for
        // the sheet's bottom margin.
        var height = images.Sum(i => Header + (RowsOf(i) * CellHeight)) + 8;
        using var bitmap = new SKBitmap(new SKImageInfo((Columns * CellWidth) + 8, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(new SKColor(16, 18, 30));
            using var titleFont = new SKFont(typeface, 22);
            using var labelFont = new SKFont(typeface, 11);
            using var titlePaint = Ink.Fill(Palette.White);
            using var labelPaint = Ink.Fill(new SKColor(210, 216, 236));
            var y = 0f;
            foreach (var image in images)
            {
                canvas.DrawText($"{image.Art.Name}  ({image.Placed.Count} sprites, {image.Bitmap.Width}x{image.Bitmap.Height})", 10, y + 28, SKTextAlign.Left, titleFont, titlePaint);
                y += Header;
                var index = 0;
                foreach (var (sprite, sx, sy) in image.Placed.OrderBy(p => p.Sprite.Name, StringComparer.Ordinal))
                {
                    var x = 4 + ((index % Columns) * CellWidth);
                    var top = y + ((index / Columns) * CellHeight);
                    DrawTile(canvas, image.Bitmap, sprite, sx, sy, new SKRect(x + ((CellWidth - Box) / 2f), top, x + ((CellWidth + Box) / 2f), top + Box));
                    var label = sprite.Name;
                    var size = 11f;
                    // The label shrinks in half-point steps until it fits or reaches size 7, where
                    // it is drawn even if still too wide. The font object is shared by the labels,
                    // so its size has to go back to 11 afterwards.
                    while (labelFont.MeasureText(label) > CellWidth - 4 && size > 7)
                    {
                        labelFont.Size = size -= 0.5f;
                    }

                    canvas.DrawText(label, x + (CellWidth / 2f), top + Box + 15, SKTextAlign.Center, labelFont, labelPaint);
                    labelFont.Size = 11;
                    index++;
                }

                y += RowsOf(image) * CellHeight;
            }
        }

        using var encoded = SKImage.FromBitmap(bitmap).Encode(SKEncodedImageFormat.Png, 100);
        // The full path is taken first because a bare file name has no directory part to create.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, encoded.ToArray());
    }

    /// <summary>
    /// Integer division rounded up: 12 sprites give 1 row, 13 give 2 and none give 0.
    /// </summary>
    private static int RowsOf(AtlasImage image) => (image.Placed.Count + Columns - 1) / Columns;

    private static void DrawTile(SKCanvas canvas, SKBitmap atlas, SpriteArt sprite, int sx, int sy, SKRect box)
    {
        using (var dark = Ink.Fill(new SKColor(40, 44, 66)))
        using (var light = Ink.Fill(new SKColor(52, 58, 84)))
        {
            const int Check = 16;
            for (var cy = 0; cy < Box / Check; cy++)
            {
                for (var cx = 0; cx < Box / Check; cx++)
                {
                    canvas.DrawRect(box.Left + (cx * Check), box.Top + (cy * Check), Check, Check, (cx + cy) % 2 == 0 ? dark : light);
                }
            }
        }

        // The cap of 1 keeps small sprites at their real size. A 256x256 tile is halved to fill
        // the box, and a 276x488 background is bound by its height, 128 / 488, and comes out about
        // 72 wide.
        var scale = Math.Min(1f, Math.Min(Box / (float)sprite.Width, Box / (float)sprite.Height));
        var w = sprite.Width * scale;
        var h = sprite.Height * scale;
        var dest = new SKRect(box.MidX - (w / 2), box.MidY - (h / 2), box.MidX + (w / 2), box.MidY + (h / 2));
        using var image = SKImage.FromBitmap(atlas);
        canvas.DrawImage(image, new SKRect(sx, sy, sx + sprite.Width, sy + sprite.Height), dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.None), null);
    }
}
