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
        var image = Screenshot.Load(shot);
        Assert.Equal((540, 960), (image.Width, image.Height));

        Screenshot.AssertPixel(image, 5, 5, FirstScene.Background, "background corner");
        Screenshot.AssertPixel(image, 535, 955, FirstScene.Background, "background corner");
        for (var row = 0; row < FirstScene.Rows; row++)
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                Screenshot.AssertPixel(image, x, y, FirstScene.PieceColor(column, row), $"piece {column},{row}");
                Screenshot.AssertPixel(image, x + 26, y, FirstScene.Tile, $"tile {column},{row}");
            }
        }

        Assert.True(Screenshot.Count(image, 150, 70, 390, 170, Screenshot.IsNearWhite) > 300, "the title is drawn");
    }

    [Fact]
    public void BadOption_PrintsUsageAndFails()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--frames", "zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("usage:", output);
    }
}
