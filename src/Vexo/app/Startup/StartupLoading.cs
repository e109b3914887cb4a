using Vexo.Content.Art;
using Vexo.Engine;

namespace Vexo.App.Startup;

/// <summary>The end of the start-up's loading.</summary>
public static class StartupLoading
{
    /// <summary>
    /// Sweeps what the start-up left (see <see cref="ManagedMemory.ReleaseHeldCollections"/>) and, when that sweep runs
    /// now, also cuts the map's atlas in this frame, which is long anyway: behind the preloader the cutting costs a
    /// frame over budget of its own. Only an atlas decoded ahead is taken. Its sending to the graphics device stays
    /// behind the preloader, step for step as before: each loading step renders glyphs ahead, and a step fewer
    /// there would put glyphs on the page in another order.
    /// </summary>
    public static void End()
    {
        if (ManagedMemory.ReleaseHeldCollections() && World.Current is { } world
            && ArtAtlas.IsDecodedAhead(world.Resources, ArtAtlas.MapPath))
        {
            ArtAtlas.Load(world.Resources, ArtAtlas.MapPath);
        }
    }
}
