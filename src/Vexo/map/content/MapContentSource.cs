/*
 * Answers loads from a dictionary filled through Add, with ordinal, case-sensitive names; the
 * asynchronous form wraps the same lookup in a request that is already finished.
 */
using Vexo.Core.Resources;

namespace Vexo.Map.Content;

/// <summary>Packed asset links served from code: each link name gives its asset-link object at once.</summary>
public sealed class MapContentSource : IResourcesSource
{
    private readonly Dictionary<string, IAssetLinker> _links = new(StringComparer.Ordinal);

    public MapContentSource Add(string link, IAssetLinker linker)
    {
        // The indexer overwrites, so a link added twice keeps the later linker.
        _links[link] = linker;
        return this;
    }

    public IAssetLinker? Load(string path) => _links.GetValueOrDefault(path);

    public IResourceLoad LoadAsync(string path) => new Done(Load(path));

    /// <summary>
    /// Releases nothing: the linker stays registered and can be loaded again.
    /// </summary>
    public void Unload(IAssetLinker linker)
    {
    }

    public void UnloadUnusedAssets()
    {
    }

    private sealed class Done(object? asset) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => asset;
    }
}
