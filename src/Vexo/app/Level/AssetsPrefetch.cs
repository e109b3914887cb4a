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
    /// <summary>The map's atlas; the task ends when its decoding has ended.</summary>
    public static Task Map() => ArtAtlas.Prefetch(World.Require().Resources, ArtAtlas.MapPath);

    /// <summary>The board's atlas and the sounds.</summary>
    public static Task Level() => Task.WhenAll(ArtAtlas.Prefetch(World.Require().Resources, ArtAtlas.BoardPath), Sounds());

    /// <summary>Every sound of the bundle that holds the board's, once that bundle is open: sounds are small, and the
    /// map's and the windows' are then ready for their first play too. With a name, only the clip of that name.</summary>
    public static Task Sounds(string? only = null)
    {
        const string link = AssetsNames.AudioGameAssetsLinks;
        var library = ResourcesCache.Bundles;
        if (library?.GetBundleNameByLinkerName(link) is not { } name
            || library.GetBundleOperation(name) is not ISetupBundleOperation { IsDone: true, LoadedBundle: LoadedAssetBundle { AssetBundle: { IsUnloaded: false } bundle } })
        {
            return Task.CompletedTask;
        }

        return bundle.Prefetch<AudioClip>(bundle.GetAllAssetNames().Where(n => n.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)
            && (only is null || Path.GetFileNameWithoutExtension(n).Equals(only, StringComparison.OrdinalIgnoreCase))));
    }
}
