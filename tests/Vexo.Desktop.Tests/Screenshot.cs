using StbImageSharp;
using Vexo.Engine;

namespace Vexo.Desktop.Tests;

/// <summary>Reading the window's screenshots: pixels by surface position (top-left origin) compared with colours.</summary>
internal static class Screenshot
{
    public static ImageResult Load(string path) => ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);

    public static void AssertPixel(ImageResult image, int x, int y, Color expected, string what)
    {
        var actual = At(image, x, y);
        Assert.True(IsNear(actual, expected, 3), $"{what} at ({x}, {y}): expected {expected.ToBytes()}, got {actual}");
    }

    /// <summary>How many pixels of the rectangle [x0, x1) × [y0, y1) satisfy the test.</summary>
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

    public static bool IsNear((byte R, byte G, byte B) actual, Color expected, int tolerance)
    {
        var (r, g, b, _) = expected.ToBytes();
        return Math.Abs(actual.R - r) <= tolerance && Math.Abs(actual.G - g) <= tolerance && Math.Abs(actual.B - b) <= tolerance;
    }

    private static (byte R, byte G, byte B) At(ImageResult image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }
}
