/*
 * Paints the map sample's textures in code: each method fills a row-by-row colour array from a
 * formula and hands it to Texture.FromPixels. Ground and water then pass through Repeat, because
 * their meshes use texture coordinates beyond 1; the button and banner skip that step. Nothing is
 * cached, so every call builds another texture with the same pixels, and a caller that wants to
 * share one must keep it.
 */
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Desktop.Samples.Map;

/// <summary>The map sample's generated pictures and their colours.</summary>
internal static class MapSampleArt
{
    public static readonly Color Sky = Color.FromBytes(120, 170, 230);
    public static readonly Color BoxColor = Color.FromBytes(235, 120, 40);
    public static readonly Color SphereColor = Color.FromBytes(90, 140, 235);
    public static readonly Color Banner = Color.FromBytes(230, 40, 200);
    public static readonly Color Backdrop = Color.FromBytes(30, 34, 70);

    /// <summary>Ground before its stage opens: grass with darker speckles; tiles.</summary>
    public static Texture GrassFirst() => Noise("grass-first", 64, Color.FromBytes(70, 150, 60), Color.FromBytes(50, 120, 45), 7);

    /// <summary>Ground after its stage opened: lighter grass with yellow flowers; tiles.</summary>
    public static Texture GrassSecond() => Noise("grass-second", 64, Color.FromBytes(110, 185, 70), Color.FromBytes(240, 220, 80), 23);

    /// <summary>Water with ripples along u; tiles.</summary>
    public static Texture Water()
    {
        const int size = 32;
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // One full wave spans the 32 columns, so the left and right edges meet; half of y
                // is added to slant the crests.
                var ripple = 0.5f + (0.5f * MathF.Sin((x + (y * 0.5f)) * MathF.PI * 2f / size));
                // Squaring narrows the light crests: a ripple of 0.5 blends only 0.25 of the way
                // to the light blue.
                pixels[(y * size) + x] = Color.Lerp(Color.FromBytes(40, 90, 200), Color.FromBytes(140, 200, 250), ripple * ripple);
            }
        }

        return Repeat(Texture.FromPixels(size, size, pixels, "water"));
    }

    /// <summary>A rounded button face with a light rim.</summary>
    public static Texture Button()
    {
        const int w = 128, h = 64, r = 16;
        var pixels = new Color[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                // Distance past the rectangle inset by r, zero inside it. Corner pixel (0, 0)
                // gives dx = dy = 16, so d is about 22.6 and it is clear; (0, 32) gives d = 16 and
                // stays as rim.
                var dx = Math.Max(Math.Max(r - x, x - (w - 1 - r)), 0);
                var dy = Math.Max(Math.Max(r - y, y - (h - 1 - r)), 0);
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                pixels[(y * w) + x] = d > r ? Color.Clear : d > r - 4 || x < 4 || x >= w - 4 || y < 4 || y >= h - 4
                    ? Color.FromBytes(255, 240, 200)
                    : Color.FromBytes(200, 70, 60);
            }
        }

        return Texture.FromPixels(w, h, pixels, "button");
    }

    /// <summary>Stripes of the banner colour and white, for the masked pass.</summary>
    public static Texture BannerStripes()
    {
        const int w = 64, h = 16;
        var pixels = new Color[w * h];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Columns fall into bands of 8, every fourth one white: 24-31 and 56-63.
            pixels[i] = (i % w) / 8 % 4 == 3 ? Color.White : Banner;
        }

        return Texture.FromPixels(w, h, pixels, "banner");
    }

    private static Texture Noise(string name, int size, Color baseColor, Color spot, uint seed)
    {
        var pixels = new Color[size * size];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The fixed seed repeats the same speckles on every run; the uint product is meant to
            // wrap.
            seed = (seed * 1664525u) + 1013904223u;
            // The top byte gives 0 to 1; values from 230 up, about a tenth, become spots.
            var n = (seed >> 24) / 255f;
            pixels[i] = n > 0.9f ? spot : Color.Lerp(baseColor, new Color(baseColor.R * 0.8f, baseColor.G * 0.8f, baseColor.B * 0.8f), n);
        }

        return Repeat(Texture.FromPixels(size, size, pixels, name));
    }

    /// <summary>
    /// Changes the given texture itself and returns it, so calls can be chained.
    /// </summary>
    private static Texture Repeat(Texture texture)
    {
        texture.WrapMode = TextureWrapMode.Repeat;
        return texture;
    }
}
