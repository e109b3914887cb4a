/*
 * Checks how an ArtAtlas turns an image and a JSON table into sprites, repeating tiles and lone
 * sprites. The small tests build an atlas from a string and a texture of 8 by 4 pixels, or from
 * files in a temporary folder, while the larger ones load the repository's own art. Several follow
 * the pixels through their life: given away at upload, released, decoded again and taken back. A
 * shared LogCapture lets the tests assert which errors were reported, or that there were none.
 */
using System.Numerics;
using Vexo.Content.Art;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;

namespace Vexo.Tests.Content.Art;

public sealed class ArtAtlasTests : IDisposable
{
    private const string OneSprite = """{"sprites":[{"name":"gem","rect":[2,0,3,1],"pivot":[0.5,0],"border":[1,0,1,0],"pixelsPerUnit":2}]}""";

    /// <summary>
    /// The Guid gives each test case its own folder, so cases do not see each other's files and
    /// Dispose can delete the whole tree.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-art-" + Guid.NewGuid().ToString("N"));
    private readonly LogCapture _log = new();

    public ArtAtlasTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "art"));
    }

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Table_RectsCountDownFromTheImagesTop_SpritesCountUpFromItsBottom()
    {
        var atlas = ArtAtlas.FromTable("art/test", Texture.Create(8, 4, Color.White), OneSprite);

        var sprite = atlas.GetSprite("gem");
        // The table's y of 0 is the top row. In an image 4 high, a sprite 1 high then starts at 4
        // - 0 - 1 = 3 from the bottom.
        Assert.Equal(new Rect(2, 3, 3, 1), sprite.Rect);
        Assert.Equal(new Vector2(0.5f, 0f), sprite.Pivot);
        Assert.Equal(new Vector4(1, 0, 1, 0), sprite.Border);
        Assert.Equal(2f, sprite.PixelsPerUnit);
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    [Fact]
    public void BrokenEntry_IsLoggedByName_AndTheOthersStillLoad()
    {
        // The first rect runs from x 6 to 10 in an image 8 wide, so that entry alone is dropped.
        const string Table = """{"sprites":[{"name":"outside","rect":[6,0,4,4],"pivot":[0.5,0.5],"border":[0,0,0,0],"pixelsPerUnit":1},{"name":"inside","rect":[0,0,4,4],"pivot":[0.5,0.5],"border":[0,0,0,0],"pixelsPerUnit":1}]}""";

        var atlas = ArtAtlas.FromTable("art/test", Texture.Create(8, 4, Color.White), Table);

        Assert.Equal(["inside"], atlas.Names);
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains("'outside'", StringComparison.Ordinal) && m.Contains("art/test", StringComparison.Ordinal));
    }

    [Fact]
    public void MissingName_IsLoggedOnce_AndShowsTheMagentaPlaceholder()
    {
        var atlas = ArtAtlas.FromTable("art/test", Texture.Create(8, 4, Color.White), OneSprite);

        var first = atlas.GetSprite("nest_9");
        // The second request for the same unknown name must return the same placeholder without
        // another error.
        var second = atlas.GetSprite("nest_9");

        Assert.Same(atlas.Placeholder, first);
        Assert.Same(first, second);
        Assert.Equal(new Color(1f, 0f, 1f), first.Texture.GetPixel(0, 0));
        Assert.Single(_log.Messages(LogLevel.Error), m => m.Contains("'nest_9'", StringComparison.Ordinal));
    }

    [Fact]
    public void RepeatingTexture_IsTheSpritesOwnPixels_InTheirPlaces_AndRepeats()
    {
        // Every pixel of the 8x4 atlas tells where it is; the sprite covers x 2..4 of the top row.
        var texture = Texture.Create(8, 4, Color.Clear);
        for (var y = 0; y < 4; y++)
        {
            for (var x = 0; x < 8; x++)
            {
                texture.SetPixel(x, y, new Color(x / 8f, y / 4f, 0f));
            }
        }

        var atlas = ArtAtlas.FromTable("art/test", texture, OneSprite);
        var tile = atlas.RepeatingTexture("gem");

        Assert.Equal((3, 1), (tile.Width, tile.Height));
        Assert.Equal(TextureWrapMode.Repeat, tile.WrapMode);
        // The sprite lies in row 3 counted from the bottom, at x 2, 3 and 4, and these pixels
        // become row 0 of the tile.
        Assert.Equal([texture.GetPixel(2, 3), texture.GetPixel(3, 3), texture.GetPixel(4, 3)], [tile.GetPixel(0, 0), tile.GetPixel(1, 0), tile.GetPixel(2, 0)]);
        Assert.NotSame(texture, tile);
    }

    [Theory]
    [InlineData(ArtAtlas.BoardPath, 1)]
    [InlineData(ArtAtlas.MapPath, 6)]
    public void RepeatingSprites_AreCutAsTheirAtlasLoads_SoTheyOutliveTheColoursItsFirstDrawGivesAway(string path, int tiles)
    {
        var atlas = ArtAtlas.Load(new ResourceStore(RepositoryResources.Folder), path);

        // What the drawing backend does with an only-drawn atlas at its first draw.
        typeof(Texture).GetMethod("UploadPixels", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(atlas.Texture, null);
        // Confirms that the atlas has given its colours away; without this the tiles below could
        // still be cut late and the test would prove nothing.
        Assert.False(atlas.Texture!.HasColours);

        var names = ArtNames.RepeatingSprites.Where(atlas.Names.Contains).ToList();
        Assert.Equal(tiles, names.Count);
        Assert.All(names, name =>
        {
            var tile = atlas.RepeatingTexture(name);
            Assert.Equal(TextureWrapMode.Repeat, tile.WrapMode);
            Assert.Same(tile, atlas.RepeatingTexture(name));
            // Turns a running index into x and y; one nearly opaque pixel is enough to show that
            // the tile was not cut from an emptied image.
            Assert.Contains(Enumerable.Range(0, tile.Width * tile.Height), i => tile.GetPixel(i % tile.Width, i / tile.Width).A > 0.9f);
        });
        Assert.Empty(_log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReleasedMapImage_LeavesTheKeptLoneSpriteItsPixels_AndEveryImageAndTileComesBackAsItWas(bool alphaFoundAhead)
    {
        var store = new ResourceStore(RepositoryResources.Folder);
        var atlas = ArtAtlas.Load(store, ArtAtlas.MapPath);
        // A separate decode serves as the reference, because the atlas's own pixels are given away
        // and released during the test.
        var fresh = store.DecodeAgain(ArtAtlas.MapPath)!;
        typeof(Texture).GetMethod("UploadPixels", System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!
            .Invoke(atlas.Texture, null);
        var kept = ArtNames.Map.Background(ArtNames.Map.BackgroundNames[0]);
        // Both rows must end alike, whether the alpha of the kept sprite was found beforehand or
        // is left to ReleaseImage.
        if (alphaFoundAhead)
        {
            atlas.FindAlphaAhead(kept);
        }

        atlas.ReleaseImage(kept);

        Assert.True(atlas.Texture!.IsReleased);
        Assert.Equal(ArtNames.LoneSprites.Count, ArtNames.LoneSprites.Count(atlas.Names.Contains));
        Assert.All(ArtNames.LoneSprites, name =>
        {
            var lone = atlas.LoneSprite(name);
            var inAtlas = atlas.GetSprite(name);
            Assert.NotSame(atlas.Texture, lone.Texture);
            // Only the kept sprite stays unreleased; the other lone sprites are released together
            // with the atlas image.
            Assert.Equal(name != kept, lone.Texture.IsReleased);
            Assert.Equal((inAtlas.Rect.Width, inAtlas.Rect.Height), (lone.Rect.Width, lone.Rect.Height));
            Assert.Equal((inAtlas.Pivot, inAtlas.PixelsPerUnit, inAtlas.Border), (lone.Pivot, lone.PixelsPerUnit, lone.Border));
            var (x0, y0) = ((int)inAtlas.Rect.X, (int)inAtlas.Rect.Y);
            // Samples two opposite corners and one inner point, which would reveal a cut that is
            // shifted or has the wrong size.
            var points = new[] { (0, 0), ((int)lone.Rect.Width - 1, (int)lone.Rect.Height - 1), ((int)lone.Rect.Width / 2, (int)lone.Rect.Height / 3) };
            if (lone.Texture.IsReleased)
            {
                // What a released cut keeps is its own alpha, whichever thread found it.
                Assert.All(points, p => Assert.Equal(AlphaLevel(fresh.GetPixel(x0 + p.Item1, y0 + p.Item2).A), lone.Texture.GetAlpha(p.Item1, p.Item2)));
                // The alpha has to be compared before this line, since taking the colours back
                // ends the released state. After it, kept and restored sprites can pass the same
                // pixel check.
                Assert.True(lone.Texture.TakeColours(atlas.DecodeSpriteAgain(name)!));
            }

            foreach (var (x, y) in points)
            {
                Assert.Equal(fresh.GetPixel(x0 + x, y0 + y), lone.Texture.GetPixel(x, y));
            }
        });
        // Water has no cut of its own, so LoneSprite gives the sprite in the atlas.
        Assert.Same(atlas.GetSprite(ArtNames.Map.Water), atlas.LoneSprite(ArtNames.Map.Water));

        // The tiles are collected while released, and the same objects are checked again after the
        // image returns, so they must be refilled in place.
        var tiles = ArtNames.RepeatingSprites.Where(atlas.Names.Contains).Select(atlas.RepeatingTexture).ToList();
        Assert.All(tiles, tile => Assert.True(tile.IsReleased));

        Assert.True(atlas.TakeImageBack(atlas.DecodeImageAgain()!));
        Assert.Equal(fresh.PixelData.ToArray(), atlas.Texture.PixelData.ToArray());
        Assert.All(tiles, tile =>
        {
            Assert.False(tile.IsReleased);
            var inAtlas = atlas.GetSprite(tile.Name);
            // A pixel at (1, 2) in the tile lies at the same offset from the corner of its rect in
            // the atlas.
            Assert.Equal(fresh.GetPixel((int)inAtlas.Rect.X + 1, (int)inAtlas.Rect.Y + 2), tile.GetPixel(1, 2));
        });
        Assert.Empty(_log.Messages(LogLevel.Error));
        Assert.Empty(_log.Messages(LogLevel.Warning));
    }

    // An alpha as a released texture keeps it: to the nearest fifteenth, 0 only where the pixel is clear.
    private static float AlphaLevel(float alpha)
    {
        // Integer arithmetic rounds to the nearest of fifteen steps: 128 gives (1920 + 127) / 255
        // = 8, so 8/15. A faint 5 would give 0 and is lifted to 1/15, so a pixel that is not clear
        // never reads as clear.
        var a = (int)MathF.Round(alpha * 255);
        return (a == 0 ? 0 : Math.Max(1, ((a * 15) + 127) / 255)) / 15f;
    }

    /// <summary>
    /// A null image or table means that the file is not written at all; the last value is the text
    /// the error must contain.
    /// </summary>
    public static TheoryData<string, byte[]?, string?, string> BadFiles() => new()
    {
        { "no image", null, OneSprite, "atlas image of 'art/board'" },
        { "unreadable image", [1, 2, 3, 4], OneSprite, "atlas image of 'art/board'" },
        { "no table", ShippedPng(), null, "sprite table of 'art/board'" },
        { "unreadable table", ShippedPng(), "{\"sprites\": [", "sprite table of 'art/board' is not readable" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void BadFiles_AreLoggedByName_AndEveryNameGivesThePlaceholder(string what, byte[]? png, string? table, string expected)
    {
        if (png is not null)
        {
            File.WriteAllBytes(Path.Combine(_folder, "art", "board.png"), png);
        }

        if (table is not null)
        {
            File.WriteAllText(Path.Combine(_folder, "art", "board.atlas.json"), table);
        }

        var atlas = ArtAtlas.Load(new ResourceStore(_folder), ArtAtlas.BoardPath);

        Assert.True(_log.Contains(LogLevel.Error, expected), $"{what}: {string.Join(" | ", _log.Messages(LogLevel.Error))}");
        // The name is in the table of the first two rows, yet without a readable image it too
        // gives the placeholder.
        Assert.Same(atlas.Placeholder, atlas.GetSprite("gem"));
    }

    [Fact]
    public void Load_AfterTheStoresCacheWasCleared_GivesTheAtlasAlreadyDecoded_UntilItsTextureIsDestroyed()
    {
        File.WriteAllBytes(Path.Combine(_folder, "art", "ui.png"), ShippedPng());
        File.WriteAllText(Path.Combine(_folder, "art", "ui.atlas.json"), OneSprite);
        var store = new ResourceStore(_folder);

        var first = ArtAtlas.Load(store, ArtAtlas.UiPath);
        // Clearing the store's cache must not cost a second decode while the texture lives. Once
        // it is destroyed, the next load has to read the files again and bring a live texture.
        store.UnloadUnusedAssets();
        var again = ArtAtlas.Load(store, ArtAtlas.UiPath);
        EngineObject.Destroy(first.Texture);
        var reread = ArtAtlas.Load(store, ArtAtlas.UiPath);

        Assert.Same(first, again);
        Assert.NotSame(first.Texture, reread.Texture);
        Assert.False(reread.Texture!.IsDestroyed);
        Assert.NotSame(first, ArtAtlas.Load(new ResourceStore(_folder), ArtAtlas.UiPath));
    }

    /// <summary>A real, small PNG: the shipped interface atlas.</summary>
    private static byte[] ShippedPng() => File.ReadAllBytes(Path.Combine(RepositoryResources.Folder, "art", "ui.png"));
}
