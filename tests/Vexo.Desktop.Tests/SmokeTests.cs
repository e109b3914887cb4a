using Rader3Iduriviru.GameEnum;
using StbImageSharp;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;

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
        var atlas = ShippedBoardAtlas();
        for (var row = 0; row < FirstScene.Rows; row++)
        {
            for (var column = 0; column < FirstScene.Columns; column++)
            {
                var (x, y) = FirstScene.CellPixel(column, row);
                var centre = Pixel(image, x, y);
                Assert.True(PieceColors.Nearest(centre.R, centre.G, centre.B) == FirstScene.PieceColor(column, row),
                    $"piece {column},{row} at ({x}, {y}) is {centre}, nearest to {PieceColors.Nearest(centre.R, centre.G, centre.B)}, not {FirstScene.PieceColor(column, row)}");

                // Toward the light the body takes another shade: a shaded gem, not a flat disc.
                var lit = Pixel(image, x - 9, y - 9);
                Assert.True(Math.Abs(lit.R - centre.R) + Math.Abs(lit.G - centre.G) + Math.Abs(lit.B - centre.B) >= 30,
                    $"piece {column},{row}: lit side {lit} against centre {centre}");

                var tile = atlas.GetSprite(FirstScene.IsDarkTile(column, row) ? ArtNames.BaseCellDark : "base_cell");
                AssertPixel(image, x - 26, y - 26, OverBackground(tile), $"tile {column},{row}", tolerance: 16);
            }
        }

        Assert.True(CountNearWhite(image, 150, 70, 390, 170) > 300, "the title is drawn");
    }

    [Fact]
    public void ArtSheet_ShowsEveryBoardSprite_WithTheGemsInTheirColours()
    {
        var shot = Path.Combine(_folder, "sheet.png");

        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--art-sheet", "--frames", "5", "--screenshot", shot);

        Assert.True(exitCode == 0, output);
        Assert.DoesNotContain("[Art]", output);
        var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlueAlpha);
        var names = ArtSheetScene.Order(ShippedBoardAtlas());
        var blank = new List<string>();
        for (var i = 0; i < names.Count; i++)
        {
            var (x, y) = SheetPixel(i);
            if (CountUnlike(image, FirstScene.Background, x - 19, y - 19, x + 19, y + 19) < 3)
            {
                blank.Add(names[i]);
            }

            if (names[i].StartsWith("base_regular_", StringComparison.Ordinal))
            {
                var centre = Pixel(image, x, y);
                Assert.Equal(names[i], ArtNames.ForObject(ObjectType.BaseRegular, PieceColors.Nearest(centre.R, centre.G, centre.B), 0, Direction.Center));
            }
        }

        Assert.True(blank.Count == 0, "nothing drawn for " + string.Join(", ", blank));
        Assert.True(CountNearWhite(image, 0, 900, 540, 960) > 20, "the labels are drawn");
    }

    [Fact]
    public void BadOption_PrintsUsageAndFails()
    {
        var (exitCode, output) = DesktopRun.Run(Path.Combine(_folder, "data"), "--frames", "zero");

        Assert.Equal(2, exitCode);
        Assert.Contains("usage:", output);
    }

    private static void AssertPixel(ImageResult image, int x, int y, Color expected, string what, int tolerance = 3)
    {
        var (r, g, b, _) = expected.ToBytes();
        var actual = Pixel(image, x, y);
        Assert.True(Math.Abs(actual.R - r) <= tolerance && Math.Abs(actual.G - g) <= tolerance && Math.Abs(actual.B - b) <= tolerance,
            $"{what} at ({x}, {y}): expected {(r, g, b)}, got {actual}");
    }

    private static (byte R, byte G, byte B) Pixel(ImageResult image, int x, int y)
    {
        var i = ((y * image.Width) + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>The board atlas the executable ships with.</summary>
    private static ArtAtlas ShippedBoardAtlas() =>
        ArtAtlas.Load(new ResourceStore(Path.Combine(AppContext.BaseDirectory, "resources")), ArtAtlas.BoardPath);

    /// <summary>A tile's middle colour laid over the camera's background, as the window shows it.</summary>
    private static Color OverBackground(Sprite tile)
    {
        var c = tile.Texture.GetPixel((int)(tile.Rect.X + (tile.Rect.Width / 2)), (int)(tile.Rect.Y + (tile.Rect.Height / 2)));
        return Color.Lerp(FirstScene.Background, c.WithAlpha(1f), c.A);
    }

    /// <summary>The surface pixel of a sprite's centre in the art sheet.</summary>
    private static (int X, int Y) SheetPixel(int index)
    {
        var centre = ArtSheetScene.BoxCentre(index % ArtSheetScene.Columns, index / ArtSheetScene.Columns);
        return ((int)MathF.Round(270 + (centre.X * 100)), (int)MathF.Round(480 - ((centre.Y + ArtSheetScene.SpriteLift) * 100)));
    }

    private static int CountUnlike(ImageResult image, Color background, int x0, int y0, int x1, int y1)
    {
        var (r, g, b, _) = background.ToBytes();
        var count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var p = Pixel(image, x, y);
                count += Math.Abs(p.R - r) + Math.Abs(p.G - g) + Math.Abs(p.B - b) > 24 ? 1 : 0;
            }
        }

        return count;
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
