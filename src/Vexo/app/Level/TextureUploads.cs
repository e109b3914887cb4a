using System.Collections;
using Vexo.Content.Art;
using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.App.Level;

/// <summary>Sends textures to the graphics device a strip a frame behind a loading view, so that the frame which first
/// draws them does not upload them whole.</summary>
public static class TextureUploads
{
    /// <summary>How much is sent a frame.</summary>
    public const int BytesPerFrame = 2 << 20;

    /// <summary>A routine that sends every texture of the atlas (its image and its repeating cuts), a strip a frame.</summary>
    public static IEnumerator Send(ArtAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(atlas);
        var world = World.Require();
        foreach (var texture in atlas.Textures)
        {
            while (!texture.IsDestroyed && !world.PrepareTexture(texture, BytesPerFrame))
            {
                yield return null;
            }
        }
    }
}
