/*
 * Runs the ui sample for 60 frames and reads its saved screenshot to see that the canvas drew each
 * kind of element. Positions come mostly from the rectangles in UiSample and colours from
 * UiSampleArt, so the checks follow the sample's layout. Flat areas are checked by single pixels,
 * while the gem and the labels are checked by counting pixels of a colour range within their
 * boxes.
 */
using Vexo.Desktop.Samples;

namespace Vexo.Desktop.Tests;

/// <summary>The "ui" sample in a real window: what the canvas draws, read from the screenshot.</summary>
public sealed class UiSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-ui-" + Guid.NewGuid().ToString("N"));

    public UiSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void UiSample_DrawsPanelsClippedRowsFillsInlineSpritesAndText()
    {
        var shot = Path.Combine(_folder, "ui.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "ui", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        var window = UiSample.Window;
        Screenshot.AssertPixel(image, window.X + 3, window.Y + 300, UiSampleArt.PanelEdge, "the window frame's border");
        Screenshot.AssertPixel(image, 270, window.Y + window.Height - 25, UiSampleArt.PanelFill, "the window frame's centre");

        // The seventh row reaches past the list's lower edge: drawn above it, cut below it.
        var list = UiSample.ListViewport;
        var bottom = list.Y + list.Height;
        // The two probes share one column and lie on either side of the list's lower edge: row
        // colour 2 pixels above it, panel colour 10 pixels below it. The second fails if the row
        // is drawn unclipped.
        Screenshot.AssertPixel(image, 261, bottom - 2, UiSampleArt.RowFill, "a row inside the list");
        Screenshot.AssertPixel(image, 261, bottom + 10, UiSampleArt.PanelFill, "the same row below the list");

        // Point takes fractions of the rectangle with y running down, so 0.75 is the lower half.
        // Both probes sit at the same height, which is why the second y is dropped.
        var (lowerLeftX, lowerY) = UiSample.Point(UiSample.RadialImage, 0.25f, 0.75f);
        var (lowerRightX, _) = UiSample.Point(UiSample.RadialImage, 0.75f, 0.75f);
        Screenshot.AssertPixel(image, lowerLeftX, lowerY, UiSampleArt.DiscFill, "the radial fill's first quadrant");
        Screenshot.AssertPixel(image, lowerRightX, lowerY, UiSampleArt.PanelFill, "the radial fill's empty quadrant");

        var rich = UiSample.RichLabel;
        // Only the label's right half is searched, and the limit on red keeps white text from
        // counting as gem.
        var gem = Screenshot.Count(image, rich.X + (rich.Width / 2), rich.Y, rich.X + rich.Width, rich.Y + rich.Height,
            p => p.G > 180 && p.B > 200 && p.R < 170);
        Assert.True(gem > 150, $"the inline gem is drawn ({gem} gem pixels)");
        foreach (var (box, what) in new[] { (UiSample.LatinLabel, "Latin"), (UiSample.CjkLabel, "CJK") })
        {
            // This shows that light text was drawn in the box, not which glyphs.
            var white = Screenshot.Count(image, box.X, box.Y, box.X + box.Width, box.Y + box.Height, Screenshot.IsNearWhite);
            Assert.True(white > 200, $"the {what} label is drawn ({white} near-white pixels)");
        }
    }
}
