using Vexo.App.Names;
using Vexo.Board.View.Assets;
using Vexo.Content.Art;
using Vexo.Core.Resources;
using Vexo.Engine.Resources;

namespace Vexo.Tests.Board.Kit;

/// <summary>The committed board atlas (decoded once for the test run) and the match session's assets made from it in
/// the running world, served to the resource cache as the game serves them.</summary>
internal static class BoardArt
{
    private static readonly Lazy<ArtAtlas> s_atlas = new(() =>
        ArtAtlas.Load(new ResourceStore(Path.Combine(PackLevels.RepositoryRoot(), "resources")), ArtAtlas.BoardPath));

    private static IResourcesSource? s_previous;

    public static ArtAtlas Atlas => s_atlas.Value;

    /// <summary>Makes the assets in the running world and loads their link into the resource cache.</summary>
    public static MatchSessionAssets Install()
    {
        s_previous ??= ResourcesCache.Resources;
        var source = new MatchSessionResources(s_previous, () => MatchSessionAssets.Build(Atlas));
        ResourcesCache.Resources = source;
        ResourcesCache.SetupResourcesCache(AssetsNames.MatchSessionAssetsLinks);
        return source.Assets!;
    }

    /// <summary>Forgets the link, so that the next world makes its own.</summary>
    public static void Uninstall()
    {
        ResourcesCache.Clean(AssetsNames.MatchSessionAssetsLinks, false);
        if (s_previous is not null)
        {
            ResourcesCache.Resources = s_previous;
        }
    }
}
