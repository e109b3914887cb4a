/*
 * Runs the "lists" sample through DesktopRun, then checks single pixels of the screenshot it
 * leaves in a temporary folder. Expected positions and colours come from the constants and areas
 * of ListsSample itself, so a layout change there moves the checks with it. The exit code is
 * asserted before the picture is loaded, so a failed run reports its output and not a missing
 * file.
 */
using Vexo.Desktop.Samples;

namespace Vexo.Desktop.Tests;

/// <summary>The "lists" sample in a real window: the recycling list scrolled to its tenth row and the static list's
/// tiles, read from the screenshot.</summary>
public sealed class ListsSampleTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-lists-" + Guid.NewGuid().ToString("N"));

    public ListsSampleTests()
    {
        Directory.CreateDirectory(_folder);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void ListsSample_ShowsTheScrolledRowsClipped_AndTheStaticTilesSpacedByTheirGroup()
    {
        var shot = Path.Combine(_folder, "lists.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--sample", "lists", "--frames", "60", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        var image = Screenshot.Load(shot);
        var rows = ListsSample.RowsArea;
        // One column, 40 pixels in from the list's right edge, serves the four row checks, so they
        // differ only in height.
        var x = rows.X + rows.Width - 40;
        var first = ListsSample.FirstShownRow;
        // Row n below the top one starts n pitches down, so pitch + 30 lies 30 pixels into the
        // second row.
        const int pitch = ListsSample.RowHeight + ListsSample.RowGap;
        Screenshot.AssertPixel(image, x, rows.Y + 2, ListsSample.RowColor(first), "the top row, the one scrolled to");
        Screenshot.AssertPixel(image, x, rows.Y + pitch + 30, ListsSample.RowColor(first + 1), "the row after it");
        Screenshot.AssertPixel(image, x, rows.Y + ListsSample.RowHeight + (ListsSample.RowGap / 2), ListsSample.Background, "the gap between them");
        Screenshot.AssertPixel(image, x, rows.Y + rows.Height + 4, ListsSample.Background, "below the list, where rows are clipped");

        var tags = ListsSample.TagsArea;
        for (var k = 0; k < 3; k++)
        {
            var left = tags.X + (k * (ListsSample.TagWidth + ListsSample.TagSpacing));
            Screenshot.AssertPixel(image, left + 2, tags.Y + 10, ListsSample.TagColor, $"tile {k} at its left edge");
            Screenshot.AssertPixel(image, left + ListsSample.TagWidth - 2, tags.Y + 10, ListsSample.TagColor, $"tile {k} at its right edge");
            // The last tile is checked too: for k = 2 the background must show after it.
            Screenshot.AssertPixel(image, left + ListsSample.TagWidth + (ListsSample.TagSpacing / 2), tags.Y + 10, ListsSample.Background, $"the spacing after tile {k}");
        }
    }
}
