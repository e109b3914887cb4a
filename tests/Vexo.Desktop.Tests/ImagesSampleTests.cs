using Vexo.Desktop.Samples;
using static Vexo.Desktop.Tests.Screenshot;

namespace Vexo.Desktop.Tests;

/// <summary>The "images" sample in a real window: the smart images' borders and tiles, read from the screenshot.</summary>
public sealed class ImagesSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-images-" + Guid.NewGuid().ToString("N"));

    public ImagesSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void Screenshot_ShowsBordersDoublingWithThePanel_AndTheLastTileCutAtHalf()
    {
        var shot = Path.Combine(_folder, "images.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "images", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Load(shot);
        var border = ImagesSample.FrameBorder;
        foreach (var (panel, scale) in new[] { (ImagesSample.SmallPanel, 1), (ImagesSample.LargePanel, 2) })
        {
            var middleX = panel.X + (panel.Width / 2);
            var middleY = panel.Y + (panel.Height / 2);
            var what = $"the {panel.Width} x {panel.Height} panel";
            // Just inside and just past its border, which is 20 pixels at the recorded size and grows with the panel.
            AssertPixel(image, panel.X + (scale * border) - 5, middleY, ImagesSample.FrameEdge, what + "'s left border");
            AssertPixel(image, panel.X + (scale * border) + 5, middleY, ImagesSample.FrameFill, what + "'s centre past its left border");
            AssertPixel(image, middleX, panel.Y + (scale * border) - 5, ImagesSample.FrameEdge, what + "'s top border");
            AssertPixel(image, middleX, panel.Y + (scale * border) + 5, ImagesSample.FrameFill, what + "'s centre below its top border");
            AssertPixel(image, panel.X + panel.Width - (scale * border) + 5, middleY, ImagesSample.FrameEdge, what + "'s right border");
        }

        var strip = ImagesSample.TiledStrip;
        var y = strip.Y + (strip.Height / 2);
        AssertPixel(image, strip.X + 25, y, ImagesSample.TileLeft, "the first tile's left half");
        AssertPixel(image, strip.X + 175, y, ImagesSample.TileRight, "the second tile's right half");
        // A squeezed third tile would show both halves; a cut one shows its left half only, to the strip's end.
        AssertPixel(image, strip.X + 205, y, ImagesSample.TileLeft, "the third tile's start");
        AssertPixel(image, strip.X + 245, y, ImagesSample.TileLeft, "the third tile's cut end");
        AssertPixel(image, strip.X + strip.Width + 5, y, ImagesSample.Background, "past the strip");
    }
}
