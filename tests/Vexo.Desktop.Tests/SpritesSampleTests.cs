/*
 * Runs the sprites sample for 30 frames, loads the screenshot it saves and measures it against the
 * geometry and colours that SpritesSample exposes. The test walks over the panels, records the
 * border thickness of each on two sides and probes three points around its badge, then compares
 * the recorded bands in one go. The sample's data and the screenshot share a uniquely named temp
 * folder, made in the constructor and deleted in Dispose.
 */
using System.Numerics;
using Vexo.Desktop.Samples;
using static Vexo.Desktop.Tests.Screenshot;

namespace Vexo.Desktop.Tests;

public sealed class SpritesSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-sprites-" + Guid.NewGuid().ToString("N"));

    public SpritesSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>At frame 30 (0.5 s) the large panel has finished growing; both panels show the same border band and
    /// carry their badge on the top-right corner.</summary>
    [Fact]
    public void Screenshot_ShowsTheBorderBandAtOneWidth_AndEachBadgeOnItsCorner()
    {
        var shot = Path.Combine(_folder, "sprites.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "sprites", "--frames", "30", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Load(shot);
        var bands = new List<(int Left, int Bottom)>();
        foreach (var (corner, size) in SpritesSample.Panels)
        {
            // World y runs up and pixel y runs down, so adding the panel's height to its
            // lower-left corner gives the top-left pixel.
            var (left, top) = SpritesSample.Pixel(corner + new Vector2(0f, size.Y));
            var (right, bottom) = SpritesSample.Pixel(corner + new Vector2(size.X, 0f));
            var (midX, midY) = ((left + right) / 2, (top + bottom) / 2);
            bool IsBorder((byte R, byte G, byte B) p) => IsNear(p, SpritesSample.BorderColor, 6);
            // Each count scans a strip one pixel thick from the panel's middle to five pixels past
            // its edge, so the number of matches is the band's width.
            bands.Add((Count(image, left - 5, midY, midX, midY + 1, IsBorder), Count(image, midX, midY, midX + 1, bottom + 5, IsBorder)));

            // At 100 pixels a unit, half the badge is its size times 50: a size of 0.4 would give
            // 20.
            var badgeHalf = (int)(SpritesSample.BadgeSize * 50f);
            AssertPixel(image, right, top, SpritesSample.BadgeColor, $"badge on the corner of the {size} panel");
            AssertPixel(image, right - badgeHalf - 3, top + badgeHalf + 3, SpritesSample.BorderColor, $"border just inside the badge of the {size} panel");
            AssertPixel(image, right + badgeHalf + 3, top - badgeHalf - 3, SpritesSample.Background, $"background just outside the badge of the {size} panel");
        }

        var expected = (int)MathF.Round(SpritesSample.BorderPixels * SpritesSample.PixelMultiplier * 100f);
        // The literal holds two pairs, so this also fails if the number of panels changes.
        Assert.Equal([(expected, expected), (expected, expected)], bands);
    }
}
