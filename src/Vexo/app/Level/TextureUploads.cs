using System.Collections;
using Vexo.Content.Art;
using Vexo.Engine;

namespace Vexo.App.Level;

/// <summary>Readies an atlas for drawing behind a loading view, a short step a frame: a released image is decoded
/// again, its textures are sent to the graphics device a strip at a time and the visible part of each sprite is
/// found, so that the frame which first draws them does none of it whole.</summary>
public static class TextureUploads
{
    /// <summary>How much is sent a frame.</summary>
    public const int BytesPerFrame = 2 << 20;

    /// <summary>How long a frame spends finding sprites' visible parts, in milliseconds.</summary>
    public const double SearchMsPerFrame = 3;

    /// <summary>A routine that readies the atlas; each of its steps is a frame's work.</summary>
    public static IEnumerator Send(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        var world = World.Require();
        if (atlas.Texture is { IsReleased: true })
        {
            // A released image is decoded again (on a worker where the store decodes so) while the loading view stands.
            var decoding = atlas.DecodeAhead(a => a.DecodeImageAgain());
            while (!decoding.IsCompleted)
            {
                yield return null;
            }

            if (decoding.Result is { } image)
            {
                atlas.TakeImageBack(image);
            }
        }

        var sending = SendTextures(atlas, BytesPerFrame, whileLoading: true);
        while (sending.MoveNext())
        {
            yield return null;
        }

        // Timed on the world's clock: a host that steps a fake clock finds them all in one frame, on every run alike.
        yield return null;
        var began = world.Time.RealtimeSinceStartupAsDouble;
        foreach (var sprite in atlas.Sprites)
        {
            if (sprite.Texture.IsDestroyed)
            {
                continue;
            }

            sprite.FindVisiblePart();
            if ((world.Time.RealtimeSinceStartupAsDouble - began) * 1000 >= SearchMsPerFrame)
            {
                yield return null;
                began = world.Time.RealtimeSinceStartupAsDouble;
            }
        }
    }

    /// <summary>A routine that sends the atlas's decoded textures to the graphics device, at most
    /// <paramref name="bytesPerFrame"/> a step; a texture the device holds already costs nothing. Behind a loading
    /// view (<paramref name="whileLoading"/>) each step readies glyphs ahead as well; in front of the player it sends
    /// the textures only.</summary>
    public static IEnumerator SendTextures(ArtAtlas atlas, int bytesPerFrame, bool whileLoading)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        var world = World.Require();
        foreach (var texture in atlas.Textures)
        {
            while (!texture.IsDestroyed
                && !(whileLoading ? world.PrepareTexture(texture, bytesPerFrame) : world.PrepareTextureOnly(texture, bytesPerFrame)))
            {
                yield return null;
            }
        }
    }
}
