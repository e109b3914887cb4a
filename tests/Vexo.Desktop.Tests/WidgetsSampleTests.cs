using Vexo.Desktop.Samples;

namespace Vexo.Desktop.Tests;

/// <summary>The "widgets" sample in a real window: the bar's fill ends at a quarter, and the second tab shows as the
/// selected one, read from the screenshot.</summary>
public sealed class WidgetsSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-widgets-" + Guid.NewGuid().ToString("N"));

    public WidgetsSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>The orange of the bar's fill.</summary>
    private static bool IsFill((byte R, byte G, byte B) p) => p.R > 200 && p.G is > 110 and < 220 && p.B < 110;

    /// <summary>The cream of a selected tab.</summary>
    private static bool IsCream((byte R, byte G, byte B) p) => p.R > 220 && p.G > 210 && p.B > 180;

    /// <summary>The purple of a tab that is not selected.</summary>
    private static bool IsPurple((byte R, byte G, byte B) p) => p.B > 150 && p.B > p.R + 30 && p.G < 150;

    [Fact]
    public void WidgetsSample_FillsTheBarToAQuarter_AndShowsTheSecondTabSelected()
    {
        var shot = Path.Combine(_folder, "widgets.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "widgets", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        var bar = WidgetsSample.Bar;
        var right = WidgetsSample.FillRight(bar, WidgetsSample.BarProgress);
        var middle = bar.Y + (bar.Height / 2);
        // The fill's art ends in a darker rim about a dozen pixels wide.
        Assert.True(IsFill(Screenshot.At(image, right - 14, middle)), $"fill inside its rim: {Screenshot.At(image, right - 14, middle)}");
        Assert.False(IsFill(Screenshot.At(image, right + 3, middle)), $"no fill past its end: {Screenshot.At(image, right + 3, middle)}");
        Assert.True(IsFill(Screenshot.At(image, bar.X + 20, middle)), "fill at the bar's start");

        for (var i = 0; i < WidgetsSample.TabCount; i++)
        {
            var tab = WidgetsSample.Tab(i);
            var pixel = Screenshot.At(image, tab.X + 24, tab.Y + (tab.Height / 2));
            var selected = i == WidgetsSample.SelectedTab;
            Assert.True(selected ? IsCream(pixel) : IsPurple(pixel), $"tab {i} shows {(selected ? "selected" : "not selected")}: {pixel}");
        }
    }
}
