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
    public void WindowSample_DimsTheBoardUnderAWindowTitledWithTheGamesName()
    {
        var shot = Path.Combine(_folder, "window.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "window", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        var dim = 1f - RootScene.BlackoutColor.A;
        foreach (var row in new[] { 0, 1, FirstScene.Rows - 1 })
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                var piece = FirstScene.PieceColor(column, row);
                Screenshot.AssertPixel(image, x, y, new Color(piece.R * dim, piece.G * dim, piece.B * dim), $"dimmed piece {column},{row}");
            }
        }

        // The panel is centred on the 540x960 surface.
        var (left, top) = ((int)(270 - (WindowSample.PanelSize.X / 2)), (int)(480 - (WindowSample.PanelSize.Y / 2)));
        Screenshot.AssertPixel(image, left + 8, top + 8, WindowSample.PanelColor, "panel corner");
        Screenshot.AssertPixel(image, 270, top + 230, WindowSample.CloseColor, "close button");
        var (r, g, b, _) = WindowSample.TitleColor.ToBytes();
        var titlePixels = Screenshot.Count(image, 190, top + 50, 350, top + 130,
            p => Math.Abs(p.R - r) <= 12 && Math.Abs(p.G - g) <= 12 && Math.Abs(p.B - b) <= 12);
        Assert.True(titlePixels > 300, "the title is drawn");
    }

    [Fact]
    public void BadOption_PrintsUsageAndFails()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--frames", "zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("usage:", output);
    }
}
