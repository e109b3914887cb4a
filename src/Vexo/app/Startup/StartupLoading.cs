using Vexo.App.Level;
using Vexo.Content.Art;
using Vexo.Engine;

namespace Vexo.App.Startup;

/// <summary>The end of the start-up's loading.</summary>
public static class StartupLoading
{
    /// <summary>
    /// Sweeps what the start-up left (see <see cref="ManagedMemory.ReleaseHeldCollections"/>) and, when that sweep runs
    /// now, also cuts the map's atlas and makes its storage on the graphics device in this frame, which is long
    /// anyway: behind the preloader each cost a frame over budget of its own. Only an atlas decoded ahead is taken;
    /// its strips are still sent behind the preloader.
    /// </summary>
    public static void End()
    {
        if (!ManagedMemory.ReleaseHeldCollections() || World.Current is not { } world
            || !ArtAtlas.IsDecodedAhead(world.Resources, ArtAtlas.MapPath))
        {
            return;
        }

        if (ArtAtlas.Load(world.Resources, ArtAtlas.MapPath).Texture is { IsDestroyed: false } texture)
        {
            world.PrepareTextureOnly(texture, TextureUploads.BytesPerFrame);
        }
    }
}
