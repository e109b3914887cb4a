/*
 * Checks the art generator from three sides: its output matches the committed atlases, two
 * drawings in one process are identical, and the comparison itself notices a stale atlas and names
 * the sprite. The first test runs the real program into a temporary folder unique to the test
 * instance, which Dispose removes; the others work in memory.
 */
namespace Vexo.ArtKit.Tests;

/// <summary>The committed atlases are the art kit's output: drawing them again gives the same files.</summary>
public sealed class RegenerationTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-artkit-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Only the generator test writes the folder, and deleting a missing one would throw.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Fact]
    public void Generator_WritesTheCommittedAtlases()
    {
        Assert.Equal(0, Program.Main([_folder]));

        var committed = Path.Combine(RepositoryFolder(), "resources", "art");
        foreach (var atlas in new[] { "board", "ui", "map" })
        {
            var difference = AtlasComparison.FirstDifference(
                atlas,
                File.ReadAllBytes(Path.Combine(committed, atlas + ".png")),
                File.ReadAllText(Path.Combine(committed, atlas + ".atlas.json")),
                File.ReadAllBytes(Path.Combine(_folder, atlas + ".png")),
                File.ReadAllText(Path.Combine(_folder, atlas + ".atlas.json")));
            Assert.True(difference is null, difference + "; run: dotnet run --project tools/Vexo.ArtKit -- resources/art");
        }
    }

    [Fact]
    public void TwoRuns_GiveTheSameBytes()
    {
        var first = ArtCatalog.Atlases().Select(AtlasImage.Draw).ToList();
        var second = ArtCatalog.Atlases().Select(AtlasImage.Draw).ToList();
        try
        {
            for (var i = 0; i < first.Count; i++)
            {
                Assert.Equal(first[i].SpriteTable(), second[i].SpriteTable());
                // Compares the encoded bytes exactly, without the tolerance that AtlasComparison
                // allows for pixels.
                Assert.True(first[i].EncodePng().AsSpan().SequenceEqual(second[i].EncodePng()), $"{first[i].Art.Name}.png differs between two runs");
            }
        }
        finally
        {
            first.Concat(second).ToList().ForEach(i => i.Dispose());
        }
    }

    [Fact]
    public void StaleAtlas_FailsNamingTheFirstSpriteThatDiffers()
    {
        using var board = AtlasImage.Draw(Board.BoardArt.Build());
        var png = board.EncodePng();
        var table = board.SpriteTable();
        var (sprite, x, y) = board.Placed.Single(p => p.Sprite.Name == "nest_3");

        // One pixel in the middle of a sprite drawn differently, and one sprite moved in the table.
        var changed = Repaint(png, x + (sprite.Width / 2), y + (sprite.Height / 2));
        var entry = table.IndexOf("\"name\": \"nest_3\"", StringComparison.Ordinal);
        // The search starts at the sprite's name, so an earlier sprite with the same x is not hit,
        // and the trailing comma keeps 4 from matching 40. It relies on the table's exact line
        // breaks and indentation.
        var rect = table.IndexOf($"[\n        {x},", entry, StringComparison.Ordinal);
        // Raises only the rectangle's x by one, so 40 becomes 41 and the rest of the table stays
        // the same.
        var moved = table[..rect] + $"[\n        {x + 1}," + table[(rect + $"[\n        {x},".Length)..];

        Assert.Null(AtlasComparison.FirstDifference("board", png, table, png, table));
        // Equal tables let the comparison go on to the pixels; in the moved case below the table
        // difference is reported before any pixel is read.
        Assert.Contains("'nest_3'", AtlasComparison.FirstDifference("board", changed, table, png, table));
        Assert.NotEqual(table, moved);
        Assert.Contains("'nest_3'", AtlasComparison.FirstDifference("board", png, moved, png, table));
    }

    private static byte[] Repaint(byte[] png, int x, int y)
    {
        using var bitmap = SkiaSharp.SKBitmap.Decode(png);
        var old = bitmap.GetPixel(x, y);
        // Flipping the top bit shifts red by exactly 128, such as 32 to 160, far beyond the
        // tolerance of 2. Full alpha keeps that red from being scaled down when stored.
        bitmap.SetPixel(x, y, new SkiaSharp.SKColor((byte)(old.Red ^ 0x80), old.Green, old.Blue, 255));
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }

    private static string RepositoryFolder()
    {
        // Climbs from the test binaries' folder to the nearest one holding Vexo.sln; Parent is
        // null above the root, which ends the loop and leads to the exception.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("No repository above the tests.");
    }
}
