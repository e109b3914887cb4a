using Vexo.Core.Resources;

namespace Vexo.Tests.Core.Resources;

/// <summary>An asset-link object holding assets by section and name.</summary>
internal sealed class FakeLinker : IAssetLinker
{
    private readonly List<(string Section, string Name, object Asset)> _assets = new();

    public FakeLinker Add(string section, string name, object asset)
    {
        _assets.Add((section, name, asset));
        return this;
    }

    /// <summary>
    /// The type filter runs after the name match, so an asset of another type is passed over and
    /// null comes back. Among duplicates the one added first wins.
    /// </summary>
    public T? GetObject<T>(string section, string name) where T : class =>
        _assets.Where(a => a.Section == section && a.Name == name).Select(a => a.Asset).OfType<T>().FirstOrDefault();

    public T[]? GetAllObject<T>(string section) where T : class
    {
        var found = _assets.Where(a => a.Section == section).Select(a => a.Asset).OfType<T>().ToArray();
        // An empty section answers null, not an empty array, which makes the cache cope with both
        // a null and a filled result.
        return found.Length == 0 ? null : found;
    }
}

/// <summary>Packed resources by path; asynchronous loads end when the test says so.</summary>
internal sealed class FakeResources : IResourcesSource
{
    public Dictionary<string, object> Assets { get; } = new();

    public List<FakeLoad> AsyncLoads { get; } = new();

    public List<IAssetLinker> Unloaded { get; } = new();

    public int UnloadUnusedCalls { get; private set; }

    /// <summary>
    /// A missing path and an asset that is not a linker both end as null.
    /// </summary>
    public IAssetLinker? Load(string path) => Assets.GetValueOrDefault(path) as IAssetLinker;

    public IResourceLoad LoadAsync(string path)
    {
        // The asset is looked up when Finish runs, not here, so a test may register it after the
        // load has started.
        var load = new FakeLoad(() => Assets.GetValueOrDefault(path));
        AsyncLoads.Add(load);
        return load;
    }

    public void Unload(IAssetLinker linker) => Unloaded.Add(linker);

    public void UnloadUnusedAssets() => UnloadUnusedCalls++;

    internal sealed class FakeLoad(Func<object?> asset) : IResourceLoad
    {
        public bool IsDone { get; private set; }

        public float Progress { get; set; }

        public object? Asset { get; private set; }

        /// <summary>
        /// Until this is called Asset is null and IsDone false. Finishing with nothing registered
        /// models a load that ended without an asset.
        /// </summary>
        public void Finish()
        {
            Asset = asset();
            Progress = 1f;
            IsDone = true;
        }
    }
}

/// <summary>
/// One class plays both the bundle download and the asset load; tests set its state directly
/// between host steps.
/// </summary>
internal sealed class FakeBundleOperation : ISetupBundleOperation, ILoadAssetOperation
{
    public bool IsDone { get; set; }

    public string? ErrorMessage { get; set; }

    public float Progress { get; set; }

    public Action<LoadingProgress>? Callback { get; set; }

    public object? LoadedBundle { get; set; }

    public object? ResultAsset { get; set; }
}

/// <summary>A bundle library with one bundle per linker name the test maps.</summary>
internal sealed class FakeBundles : IBundleLibrary
{
    public Dictionary<string, string> BundleOfLinker { get; } = new();

    public Dictionary<string, FakeBundleOperation> Operations { get; } = new();

    public Dictionary<string, FakeBundleOperation> AssetLoads { get; } = new();

    public HashSet<string> Cached { get; } = new();

    public string? GetBundleNameByLinkerName(string linkerName) => BundleOfLinker.GetValueOrDefault(linkerName);

    public bool IsAssetBundleInCache(string bundleName) => Cached.Contains(bundleName);

    public IBundleOperation? GetBundleOperation(string bundleName) => Operations.GetValueOrDefault(bundleName);

    public IBundleOperation LoadAssetBundleInternal(string bundleName, bool isLoadingAssetBundleManifest)
    {
        // A running or successful operation is shared by later callers. One that carries an error
        // is replaced, so asking again after a failure starts afresh.
        if (!Operations.TryGetValue(bundleName, out var operation) || !string.IsNullOrEmpty(operation.ErrorMessage))
        {
            operation = new FakeBundleOperation();
            Operations[bundleName] = operation;
        }

        return operation;
    }

    /// <summary>
    /// Null has two causes: the linker has no bundle, or the test registered no load for it.
    /// </summary>
    public ILoadAssetOperation? LoadAssetLinker(string linkerName, bool isAsync) =>
        BundleOfLinker.ContainsKey(linkerName) ? AssetLoads.GetValueOrDefault(linkerName) : null;
}
