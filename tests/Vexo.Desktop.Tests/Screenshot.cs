using StbImageSharp;
using Vexo.Engine;

namespace Vexo.Desktop.Tests;

/// <summary>Reading a screenshot the game saved: pixels from the top-left corner.</summary>
internal static class Screenshot
{
    public static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    public static (byte R, byte G, byte B) At(ImageResult image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    public static void AssertPixel(ImageResult image, int x, int y, Color expected, string what, int tolerance = 3)
    {
        var (r, g, b, _) = expected.ToBytes();
        var actual = At(image, x, y);
        Assert.True(Math.Abs(actual.R - r) <= tolerance && Math.Abs(actual.G - g) <= tolerance && Math.Abs(actual.B - b) <= tolerance,
            $"{what} at ({x}, {y}): expected {(r, g, b)}, got {actual}");
    }

    /// <summary>How many pixels of the box [x0, x1) x [y0, y1) pass the test.</summary>
    public static int Count(ImageResult image, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> test)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (test(At(image, x, y)))
                {
                    count++;
                }
            }
        }

        return count;
    }

    public static bool IsNearWhite((byte R, byte G, byte B) p) => p.R > 230 && p.G > 230 && p.B > 230;

    /// <summary>Whether every channel of the pixel lies within <paramref name="tolerance"/> of the colour's.</summary>
    public static bool IsNear((byte R, byte G, byte B) p, Color expected, int tolerance)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance;
    }

    /// <summary>Fails naming the first point whose colour lies further than its tolerance (summed over the channels)
    /// from the expected one.</summary>
    public static void AssertAbout(ImageResult image, IEnumerable<(string What, (int X, int Y) At, Color Colour, int Tolerance)> expected)
    {
        foreach (var (what, at, colour, tolerance) in expected)
        {
            var (r, g, b, _) = colour.ToBytes();
            var got = At(image, at.X, at.Y);
            Assert.True(Math.Abs(got.R - r) + Math.Abs(got.G - g) + Math.Abs(got.B - b) <= tolerance,
                $"{what} at {at}: expected about {(r, g, b)}, got {got}");
        }
    }
}
