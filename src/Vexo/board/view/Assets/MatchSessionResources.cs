using Vexo.App.Names;
using Vexo.Core.Resources;

namespace Vexo.Board.View.Assets;

/// <summary>
/// Serves the match session's asset links ("RemoteAssetLinker/MatchSession") made in code and hands every other
/// path to the source it stands in front of, until the packed links table serves them.
/// </summary>
public sealed class MatchSessionResources : IResourcesSource
{
    private readonly IResourcesSource _next;
    private readonly Func<MatchSessionAssets> _assets;
    private MatchSessionAssets? _built;

    /// <param name="next">Where every other path is loaded from.</param>
    /// <param name="assets">Makes the session's assets, on their first load.</param>
    public MatchSessionResources(IResourcesSource next, Func<MatchSessionAssets> assets)
    {
        _next = next ?? throw new ArgumentNullException(nameof(next));
        _assets = assets ?? throw new ArgumentNullException(nameof(assets));
    }

    /// <summary>The session's assets once loaded, or null.</summary>
    public MatchSessionAssets? Assets => _built;

    public IAssetLinker? Load(string path) => path == AssetsNames.MatchSessionAssetsLinks ? _built ??= _assets() : _next.Load(path);

    public IResourceLoad LoadAsync(string path) =>
        path == AssetsNames.MatchSessionAssetsLinks ? new DoneLoad(Load(path)) : _next.LoadAsync(path);

    public void Unload(IAssetLinker linker)
    {
        if (!ReferenceEquals(linker, _built))
        {
            _next.Unload(linker);
        }
    }

    public void UnloadUnusedAssets() => _next.UnloadUnusedAssets();

    private sealed class DoneLoad(IAssetLinker? linker) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => linker;
    }
}
