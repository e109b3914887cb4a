using StbImageSharp;
using Vexo.App;
using Vexo.Desktop.Samples;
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
    public void WindowSample_DimsTheBoardUnderAWindowTitledWithTheGamesName()
    {
        var shot = Path.Combine(_folder, "window.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "window", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        var dim = 1f - RootScene.BlackoutColor.A;
        foreach (var row in new[] { 0, 1, FirstScene.Rows - 1 })
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                var piece = FirstScene.PieceColor(column, row);
                AssertPixel(image, x, y, new Color(piece.R * dim, piece.G * dim, piece.B * dim), $"dimmed piece {column},{row}");
            }
        }

        // The panel is centred on the 540x960 surface.
        var (left, top) = ((int)(270 - (WindowSample.PanelSize.X / 2)), (int)(480 - (WindowSample.PanelSize.Y / 2)));
        AssertPixel(image, left + 8, top + 8, WindowSample.PanelColor, "panel corner");
        AssertPixel(image, 270, top + 230, WindowSample.CloseColor, "close button");
        Assert.True(CountNear(image, WindowSample.TitleColor, 190, top + 50, 350, top + 130) > 300, "the title is drawn");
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

    private static int CountNearWhite(ImageResult image, int x0, int y0, int x1, int y1) =>
        CountNear(image, Color.White, x0, y0, x1, y1, 25);

    private static int CountNear(ImageResult image, Color color, int x0, int y0, int x1, int y1, int tolerance = 12)
    {
        var (r, g, b, _) = color.ToBytes();
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var i = ((y * image.Width) + x) * 4;
                if (Math.Abs(image.Data[i] - r) <= tolerance && Math.Abs(image.Data[i + 1] - g) <= tolerance && Math.Abs(image.Data[i + 2] - b) <= tolerance)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
