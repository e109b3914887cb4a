/*
 * Checks the finished atlases as the game will receive them: texture size first, then the pixels,
 * pivot and border of the sprites placed in them. The sprite test reads pixels back out of the
 * atlas through DrawnAtlases.PixelsOf, so it judges what was packed. It gathers faults in a list
 * and asserts once at the end, so one run names all the offending sprites.
 */
namespace Vexo.ArtKit.Tests;

/// <summary>What every sprite of every atlas must keep so that the game can draw it cleanly.</summary>
public sealed class SpriteSheetTests(DrawnAtlases atlases) : IClassFixture<DrawnAtlases>
{
    [Fact]
    public void Atlases_FitTheLargestTexture()
    {
        foreach (var image in atlases.Images)
        {
            Assert.InRange(image.Bitmap.Width, 1, AtlasPacker.MaxSize);
            Assert.InRange(image.Bitmap.Height, 1, AtlasPacker.MaxSize);
        }
    }

    [Fact]
    public void EverySprite_IsDrawn_KeepsAClearMargin_AndHasItsPivotAndBorderInside()
    {
        var faults = new List<string>();
        foreach (var image in atlases.Images)
        {
            foreach (var (sprite, _, _) in image.Placed)
            {
                var pixels = DrawnAtlases.PixelsOf(image, sprite.Name);
                // Only pixels with alpha of at least SpritePixels.Opaque count, so a large but
                // faint sprite is still reported as blank.
                if (pixels.Mask().Count(m => m) < 20)
                {
                    faults.Add($"{sprite.Name} is (nearly) blank");
                }

                var edge = EdgePixels(pixels).ToList();
                // Both edge rules are exact: a tiling sprite needs alpha 255 on its whole edge,
                // and another sprite needs 0, so even a faint antialiased pixel of alpha 1 there
                // is a fault.
                if (sprite.Tiles ? edge.Any(a => a != 255) : edge.Any(a => a != 0))
                {
                    faults.Add(sprite.Tiles ? $"{sprite.Name} tiles but is not opaque to its edge" : $"{sprite.Name} touches its rect's edge");
                }

                if (sprite.PivotX is < 0 or > 1 || sprite.PivotY is < 0 or > 1)
                {
                    faults.Add($"{sprite.Name} has its pivot outside its rect");
                }

                var (left, bottom, right, top) = sprite.Border;
                // The sums must stay below the size: on a sprite 10 wide, borders of 5 and 4 leave
                // one column to stretch, while 5 and 5 leave none and fail.
                if (left < 0 || bottom < 0 || right < 0 || top < 0 || left + right >= sprite.Width || bottom + top >= sprite.Height)
                {
                    faults.Add($"{sprite.Name} has a border that leaves no middle to stretch");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Corners come out twice, once from the rows and once from the columns, which does not matter
    /// to the Any checks of the caller.
    /// </summary>
    private static IEnumerable<byte> EdgePixels(SpritePixels p)
    {
        for (var x = 0; x < p.Width; x++)
        {
            yield return p.Alpha(x, 0);
            yield return p.Alpha(x, p.Height - 1);
        }

        for (var y = 0; y < p.Height; y++)
        {
            yield return p.Alpha(0, y);
            yield return p.Alpha(p.Width - 1, y);
        }
    }
}
