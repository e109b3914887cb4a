using Vexo.App.Names;
using Vexo.Core.Resources;

namespace Vexo.Board.View.Assets;

/// <summary>
/// Serves the match session's asset link ("RemoteAssetLinker/MatchSession"): the assets made in code first, then
/// what the source it stands in front of serves under the same link (the level screen's templates); every other
/// path goes to that source.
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

    public IAssetLinker? Load(string path)
    {
        if (path != AssetsNames.MatchSessionAssetsLinks)
        {
            return _next.Load(path);
        }

        _built ??= _assets();
        return _next.Load(path) is { } packed ? new JoinedLinker(_built, packed) : _built;
    }

    public IResourceLoad LoadAsync(string path) =>
        path == AssetsNames.MatchSessionAssetsLinks ? new DoneLoad(Load(path)) : _next.LoadAsync(path);

    public void Unload(IAssetLinker linker)
    {
        if (linker is JoinedLinker joined)
        {
            _next.Unload(joined.Second);
        }
        else if (!ReferenceEquals(linker, _built))
        {
            _next.Unload(linker);
        }
    }

    public void UnloadUnusedAssets() => _next.UnloadUnusedAssets();

    /// <summary>Two linkers as one: an object is looked up in the first, then the second; a section's objects are both's.</summary>
    private sealed class JoinedLinker(IAssetLinker first, IAssetLinker second) : IAssetLinker
    {
        public IAssetLinker Second => second;

        public T? GetObject<T>(string section, string name) where T : class =>
            first.GetObject<T>(section, name) ?? second.GetObject<T>(section, name);

        public T[]? GetAllObject<T>(string section) where T : class
        {
            var (a, b) = (first.GetAllObject<T>(section), second.GetAllObject<T>(section));
            return a is null ? b : b is null ? a : [.. a, .. b];
        }
    }

    private sealed class DoneLoad(IAssetLinker? linker) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => linker;
    }
}
