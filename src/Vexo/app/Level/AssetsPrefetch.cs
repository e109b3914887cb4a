using Vexo.App.Names;
using Vexo.Content.Art;
using Vexo.Content.Bundles;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Bundles;

namespace Vexo.App.Level;

/// <summary>
/// Starts decoding the heavy assets of the screens to come on worker threads (atlas images, sounds), so that the
/// frames which show those screens only take them made. Asking again is cheap: what is loaded or being decoded is not
/// started twice.
/// </summary>
public static class AssetsPrefetch
{
    /// <summary>The map's atlas and every sound of the sounds' bundle (sounds are small; the map's, the windows' and
    /// the board's are then ready for their first play); the task ends when all of it has ended.</summary>
    public static Task Map() =>
        Task.WhenAll(ArtAtlas.Prefetch(World.Require().Resources, ArtAtlas.MapPath), Sounds(AssetsNames.AudioGameAssetsLinks));

    /// <summary>The board's atlas and the sounds.</summary>
    public static Task Level() =>
        Task.WhenAll(ArtAtlas.Prefetch(World.Require().Resources, ArtAtlas.BoardPath), Sounds(AssetsNames.AudioGameAssetsLinks));

    /// <summary>Every clip of the bundle that holds the link, once that bundle is open.</summary>
    private static Task Sounds(string link)
    {
        var library = ResourcesCache.Bundles;
        if (library?.GetBundleNameByLinkerName(link) is not { } name
            || library.GetBundleOperation(name) is not ISetupBundleOperation { IsDone: true, LoadedBundle: LoadedAssetBundle { AssetBundle: { IsUnloaded: false } bundle } })
        {
            return Task.CompletedTask;
        }

        return bundle.Prefetch<AudioClip>(bundle.GetAllAssetNames().Where(n => n.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)));
    }
}
