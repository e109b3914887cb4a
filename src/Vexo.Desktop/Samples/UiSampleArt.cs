/*
 * Computes the sample's pictures pixel by pixel and packs them into one sprite atlas. Build calls
 * one painter per picture, and each painter returns a square array stored row by row, with pixel
 * (x, y) at y * size + x. The names given to the atlas are the keys by which the sample and its
 * controls look the sprites up, so renaming one means changing its users too.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Desktop.Samples;

/// <summary>The pictures of the "ui" sample, drawn in code and packed into one atlas.</summary>
internal static class UiSampleArt
{
    public static readonly Color PanelFill = Color.FromBytes(58, 66, 110);
    public static readonly Color PanelEdge = Color.FromBytes(236, 196, 92);
    public static readonly Color RowFill = Color.FromBytes(84, 96, 150);
    public static readonly Color ButtonFill = Color.FromBytes(72, 178, 96);
    public static readonly Color BarFill = Color.FromBytes(32, 36, 64);
    public static readonly Color DiscFill = Color.FromBytes(240, 110, 80);
    public static readonly Color TileA = Color.FromBytes(120, 190, 230);
    public static readonly Color TileB = Color.FromBytes(40, 90, 140);
    public static readonly Color GemFill = Color.FromBytes(90, 220, 250);
    public static readonly Color RowFillAlt = Color.FromBytes(70, 80, 128);
    public static readonly Color FieldFill = Color.FromBytes(236, 238, 246);
    public static readonly Color CheckFill = Color.FromBytes(60, 200, 90);
    /// <summary>
    /// Not painted into a picture: the controls use it for text and the caret on the light field
    /// sprite.
    /// </summary>
    public static readonly Color FieldText = Color.FromBytes(30, 32, 48);

    /// <summary>The sample's atlas: "panel", "row", "row-alt", "button", "bar", "field" (sliced, 12 px border), "disc",
    /// "tile", "gem", "check".</summary>
    public static IReadOnlyDictionary<string, Sprite> Build()
    {
        var atlas = new SpriteAtlasBuilder();
        // The 12 pixel border is wider than the thickest frame (6) and the cut corners, so slicing
        // stretches only plain fill in the middle and along the frame's straight runs.
        var border = new Vector4(12, 12, 12, 12);
        atlas.Add("panel", 40, 40, Framed(40, PanelFill, PanelEdge, 6), border);
        atlas.Add("row", 40, 40, Framed(40, RowFill, Color.FromBytes(120, 134, 196), 3), border);
        atlas.Add("button", 40, 40, Framed(40, ButtonFill, Color.FromBytes(200, 255, 200), 3), border);
        atlas.Add("bar", 40, 40, Framed(40, BarFill, Color.FromBytes(90, 100, 160), 2), border);
        atlas.Add("row-alt", 40, 40, Framed(40, RowFillAlt, Color.FromBytes(120, 134, 196), 3), border);
        atlas.Add("field", 40, 40, Framed(40, FieldFill, Color.FromBytes(150, 156, 180), 2), border);
        // Fill and edge are the same colour, so only the cut corners show; it has no border
        // because it is drawn whole, not sliced.
        atlas.Add("check", 16, 16, Framed(16, CheckFill, CheckFill, 1));
        atlas.Add("disc", 64, 64, Disc(64, DiscFill));
        atlas.Add("tile", 32, 32, Checker(32, TileA, TileB));
        atlas.Add("gem", 48, 48, Gem(48, GemFill));
        return atlas.Build("ui-atlas").Sprites;
    }

    /// <summary>A square with a frame of <paramref name="edge"/> colour and slightly rounded corners.</summary>
    private static Color[] Framed(int size, Color fill, Color edgeColor, int edge)
    {
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Distance to the nearest side, 0 on the outermost pixels. With an edge of 6, x =
                // 5 halfway down still belongs to the frame and x = 6 is fill.
                var d = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
                // Steps in from the two nearest sides, added up. A sum below 3 clears six pixels
                // in each corner: three in the outer row, then two, then one.
                var corner = Math.Min(x, size - 1 - x) + Math.Min(y, size - 1 - y) < 3;
                pixels[(y * size) + x] = corner ? Color.Clear : d < edge ? edgeColor : fill;
            }
        }

        return pixels;
    }

    private static Color[] Disc(int size, Color color)
    {
        var pixels = new Color[size * size];
        var r = size / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The half moves the sample to the pixel's centre, which keeps the disc symmetric
                // about r.
                var d = MathF.Sqrt(((x + 0.5f - r) * (x + 0.5f - r)) + ((y + 0.5f - r) * (y + 0.5f - r)));
                // The edge fades over one pixel. For size 64, pixel (0, 32) lies about 31.5 from
                // the centre, so its alpha is about 0.5.
                pixels[(y * size) + x] = color.WithAlpha(Math.Clamp(r - d, 0f, 1f));
            }
        }

        return pixels;
    }

    private static Color[] Checker(int size, Color a, Color b)
    {
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Integer division gives the cell, two per side, and an even sum takes the first
                // colour. For size 32, (20, 3) is in cell (1, 0) and gets b. The size must be at
                // least 2, or the divisor is 0.
                pixels[(y * size) + x] = ((x / (size / 2)) + (y / (size / 2))) % 2 == 0 ? a : b;
            }
        }

        return pixels;
    }

    /// <summary>A diamond with a lighter upper half.</summary>
    private static Color[] Gem(int size, Color color)
    {
        var pixels = new Color[size * size];
        var c = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // The sum of both offsets as fractions of c: 0 in the centre, 1 on the diamond's
                // outline, more outside it.
                var d = (MathF.Abs(x - c) / c) + (MathF.Abs(y - c) / c);
                // The sums are capped at 1 because a bright colour can overshoot: a green of 220 /
                // 255 plus 0.15 is about 1.01.
                var shade = y > c ? new Color(MathF.Min(1f, color.R + 0.2f), MathF.Min(1f, color.G + 0.15f), color.B) : color;
                // Multiplying by c turns the fraction back into pixels for a soft edge. For size
                // 48, c is 23.5 and pixel (1, 23) gets an alpha of 0.5.
                pixels[(y * size) + x] = shade.WithAlpha(Math.Clamp((1f - d) * c, 0f, 1f));
            }
        }

        return pixels;
    }
}
