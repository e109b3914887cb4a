/*
 * Draws the catalogue's atlases once in the constructor and holds their bitmaps until Dispose, so
 * the images must not be read after that. PixelsOf cuts one placed sprite out of an atlas into a
 * managed array of its own.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexo.ArtKit.Tests;

/// <summary>The three atlases drawn once for all the tests that look at the art.</summary>
public sealed class DrawnAtlases : IDisposable
{
    public DrawnAtlases()
    {
        Images = ArtCatalog.Atlases().Select(AtlasImage.Draw).ToList();
    }

    internal IReadOnlyList<AtlasImage> Images { get; }

    internal AtlasImage Board => Images.Single(i => i.Art.Name == "board");

    /// <summary>A sprite's pixels as straight-alpha RGBA rows from the top.</summary>
    internal static SpritePixels PixelsOf(AtlasImage image, string name)
    {
        var (sprite, x, y) = image.Placed.Single(p => p.Sprite.Name == name);
        var pixels = new byte[sprite.Width * sprite.Height * 4];
        // Pinned because ReadPixels writes through a raw address, which would go stale if the
        // collector moved the array.
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            var info = new SKImageInfo(sprite.Width, sprite.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            // Copies from (x, y) in the atlas, converting to the format in info; a 10x6 sprite
            // fills 240 bytes in rows of 40.
            image.Bitmap.PeekPixels().ReadPixels(info, handle.AddrOfPinnedObject(), sprite.Width * 4, x, y);
        }
        finally
        {
            handle.Free();
        }

        return new SpritePixels(sprite.Width, sprite.Height, pixels);
    }

    public void Dispose()
    {
        foreach (var image in Images)
        {
            image.Dispose();
        }
    }
}
