using StbImageSharp;
using Vexo.Engine;

namespace Vexo.Desktop.Tests;

public sealed class SmokeTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-smoke-" + Guid.NewGuid().ToString("N"));

    public SmokeTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void UnknownSample_ListsTheSamplesAndExitsWithUsageError()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "no-such-sample");

        Assert.Equal(2, exitCode);
        Assert.Contains("unknown sample 'no-such-sample'", output);
        Assert.Contains("board", output);
    }

    /// <summary>At the surface's own size the frame goes straight to the window; at any other size it goes through
    /// the surface and is letterboxed. The screenshot is the surface's picture either way.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData("800x700")]
    public void Window_DrawsTheFirstSceneIntoTheScreenshot(string? window)
    {
        var shot = Path.Combine(_folder, "shot.png");
        string[] args = ["--frames", "120", "--screenshot", shot, "--stats"];

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), window is null ? args : [.. args, "--window", window]);

        Assert.True(exitCode == 0, output);
        Assert.Contains("frame time over", output);
        Assert.Contains("Audio:", output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((540, 960), (image.Width, image.Height));

        AssertPixel(image, 5, 5, FirstScene.Background, "background corner");
        AssertPixel(image, 535, 955, FirstScene.Background, "background corner");
        for (var row = 0; row < FirstScene.Rows; row++)
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                AssertPixel(image, x, y, FirstScene.PieceColor(column, row), $"piece {column},{row}");
                AssertPixel(image, x + 26, y, FirstScene.Tile, $"tile {column},{row}");
            }
        }

        Assert.True(CountNearWhite(image, 150, 70, 390, 170) > 300, "the title is drawn");
    }

    [Fact]
    public void BadOption_PrintsUsageAndFails()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--frames", "zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("usage:", output);
    }

    private static void AssertPixel(ImageResult image, int x, int y, Color expected, string what)
    {
        var i = ((y * image.Width) + x) * 4;
        var (r, g, b, _) = expected.ToBytes();
        var actual = (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        Assert.True(Math.Abs(actual.Item1 - r) <= 3 && Math.Abs(actual.Item2 - g) <= 3 && Math.Abs(actual.Item3 - b) <= 3,
            $"{what} at ({x}, {y}): expected {(r, g, b)}, got {actual}");
    }

    private static int CountNearWhite(ImageResult image, int x0, int y0, int x1, int y1)
    {
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                if (image.Data[i] > 230 && image.Data[i + 1] > 230 && image.Data[i + 2] > 230)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
