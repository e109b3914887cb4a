/*
 * Keeps assets in memory under a section and name, and plays both the resource source and the
 * linker it returns. Load hands out this same object, so assets added later are visible through it
 * too.
 */
using Vexo.Core.Resources;

namespace Vexo.Desktop.Samples;

/// <summary>The asset-link object of the samples' own view templates, the only one the resource cache is given.</summary>
internal sealed class SampleAssets : IResourcesSource, IAssetLinker
{
    public const string Name = "SampleGui";

    private readonly Dictionary<(string Section, string Name), object> _assets = new();

    /// <summary>
    /// A second asset under the same section and name replaces the first.
    /// </summary>
    public void Add(string section, string name, object asset) => _assets[(section, name)] = asset;

    public IAssetLinker? Load(string path) => path == Name ? this : null;

    /// <summary>
    /// Already finished on return; for an unknown path its Asset is null.
    /// </summary>
    public IResourceLoad LoadAsync(string path) => new DoneLoad(Load(path));

    public void Unload(IAssetLinker linker)
    {
    }

    public void UnloadUnusedAssets()
    {
    }

    /// <summary>
    /// Gives null both for a missing key and for an asset of another type.
    /// </summary>
    public T? GetObject<T>(string section, string name) where T : class => _assets.GetValueOrDefault((section, name)) as T;

    public T[]? GetAllObject<T>(string section) where T : class
    {
        var found = _assets.Where(a => a.Key.Section == section).Select(a => a.Value).OfType<T>().ToArray();
        // Callers get null, not an empty array, when nothing matches.
        return found.Length == 0 ? null : found;
    }

    private sealed class DoneLoad(object? asset) : IResourceLoad
    {
        public bool IsDone => true;

        public float Progress => 1f;

        public object? Asset => asset;
    }
}
