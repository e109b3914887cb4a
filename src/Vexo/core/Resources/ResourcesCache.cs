using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Core.Resources;

/// <summary>
/// The cache of asset-link objects by name, from their asset bundle or, when no bundle holds them, from the packed
/// resources; lookups by section and name search the loaded objects in the order they were requested. A hidden
/// worker component polls pending loads once a frame. Main thread only.
/// </summary>
public sealed class ResourcesCache : Component
{
    private static readonly List<ResourceItem> ActiveResources = new();
    private static bool IsActiveResourceUpdated;
    private static ResourcesCache? Worker;

    /// <summary>Where asset-link objects without a bundle come from; the asset library sets it at start-up.</summary>
    public static IResourcesSource Resources { get; set; } = new NoResources();

    /// <summary>The asset-bundle library, or null while there is none (everything comes from the packed resources).</summary>
    public static IBundleLibrary? Bundles { get; set; }

    /// <summary>The requested items in request order, loading ones included.</summary>
    public static IReadOnlyList<ResourceItem> Items => ActiveResources;

    public static bool SetupResourcesCacheAsync(string name, Action<LoadingProgress>? callback) => SetupResources(name, true, callback);

    public static bool SetupResourcesCache(string name) => SetupResources(name, false, null);

    /// <summary>
    /// Makes sure the asset-link object of that name is loaded or loading. An asynchronous setup answers true; a
    /// synchronous one answers whether the object is now in memory.
    /// </summary>
    public static bool SetupResources(string name, bool isAsync, Action<LoadingProgress>? callback)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (!Worker.IsAlive())
        {
            Worker = new SceneObject("Resources worker").AddComponent<ResourcesCache>();
        }

        var item = Find(name);
        if (item is not null)
        {
            if (item.IsDone)
            {
                callback?.Invoke(new LoadingProgress(name, true, 1f));
                return true;
            }

            if (callback is not null)
            {
                item.Callback += callback;
            }

            if (isAsync)
            {
                return true;
            }

            // The asynchronous load is dropped: its callbacks get their final report now instead of never.
            var found = item.TryForceLoading();
            item.SendProgress(found ? null : "LinkerObject is NULL");
            return found;
        }

        item = new ResourceItem(name, isAsync, callback, Resources, Bundles);
        ActiveResources.Add(item);
        IsActiveResourceUpdated = true;
        Poll();
        return isAsync || item.LinkerObject is not null;
    }

    /// <summary>The first asset of type T under that section and name, in request order; null (with a message) when none.</summary>
    public static T? GetObject<T>(string section, string name) where T : class
    {
        foreach (var item in ActiveResources)
        {
            if (!item.IsDone)
            {
                continue;
            }

            if (item.LinkerObject is null)
            {
                Log.Error("[ResourcesCache] LinkerObject is empty: " + item.Name + " type: " + typeof(T).Name);
                continue;
            }

            var found = item.LinkerObject.GetObject<T>(section, name);
            if (found is not null)
            {
                return found;
            }
        }

        var message = string.Format("[ResourcesCache] Can not find it: {0}, name: {1}", section, name);
        if (EditorMode.IsEditor)
        {
            Log.Error(message);
        }
        else
        {
            Log.Warning(message);
        }

        return null;
    }

    /// <summary>The component of type T on the template of that section and name.</summary>
    public static T? GetObjectByComponent<T>(string section, string name) where T : class
    {
        var template = GetObject<Template>(section, name);
        if (template is null)
        {
            Log.Error("[ResourcesCache] Can't find blueprint: " + name + " in the section: " + section);
            return null;
        }

        return template.Prototype.GetComponent<T>();
    }

    /// <summary>Every asset of type T of the section from every loaded object, in request order.</summary>
    public static List<T> GetAllObjects<T>(string section) where T : class
    {
        var result = new List<T>();
        foreach (var item in ActiveResources)
        {
            if (!item.IsDone)
            {
                continue;
            }

            if (item.LinkerObject is null)
            {
                Log.Error("[ResourcesCache] LinkerObject is empty: " + item.Name + " type: " + typeof(T).Name);
                continue;
            }

            if (item.LinkerObject.GetAllObject<T>(section) is { } objects)
            {
                result.AddRange(objects);
            }
        }

        if (result.Count == 0)
        {
            Log.Warning("[ResourcesCache] Not found objects by section: " + section + " type: " + typeof(T).Name);
        }

        return result;
    }

    public static bool IsResourceLinkLoaded(string name) => Find(name) is { IsDone: true };

    /// <summary>Reads now every asset of type T of a section of one loaded asset-link object, so that none is read
    /// (a sound decoded, say) the first time it is asked for; the number read, 0 when the object is not loaded.</summary>
    public static int Preload<T>(string name, string section) where T : class =>
        Find(name) is { IsDone: true, LinkerObject: { } linker } ? linker.GetAllObject<T>(section)?.Length ?? 0 : 0;

    /// <summary>True when no bundle holds the name, or its bundle has loaded without error.</summary>
    public static bool IsHasBundle(string name)
    {
        var bundle = Bundles?.GetBundleNameByLinkerName(name);
        if (bundle is null)
        {
            return true;
        }

        return Bundles!.GetBundleOperation(bundle) is { IsDone: true } operation && string.IsNullOrEmpty(operation.ErrorMessage);
    }

    /// <summary>Makes sure the bundle behind the name is downloaded and loaded, without loading the object itself.</summary>
    public static void PrepareResourcesCache(string name, Action<LoadingProgress>? callback)
    {
        var bundle = Bundles?.GetBundleNameByLinkerName(name);
        if (bundle is null)
        {
            callback?.Invoke(new LoadingProgress(name, "Can't find bundle for linker: " + name));
            return;
        }

        var operation = Bundles!.LoadAssetBundleInternal(bundle, false);
        if (callback is null)
        {
            return;
        }

        if (!operation.IsDone)
        {
            operation.Callback += callback;
        }
        else if (!string.IsNullOrEmpty(operation.ErrorMessage))
        {
            callback(new LoadingProgress(name, operation.ErrorMessage));
        }
        else
        {
            callback(new LoadingProgress(name, true, 1f));
        }
    }

    public static void RemoveCallback(string name, Action<LoadingProgress> callback)
    {
        var bundle = Bundles?.GetBundleNameByLinkerName(name);
        if (bundle is not null && Bundles!.GetBundleOperation(bundle) is { Callback: not null } operation)
        {
            operation.Callback -= callback;
        }
    }

    public static ResourceCacheState GetStateResourcesCache(string name)
    {
        if (Find(name) is { } item)
        {
            return item.IsDone ? ResourceCacheState.InMemory : ResourceCacheState.LoadingIntoMemory;
        }

        var bundle = Bundles?.GetBundleNameByLinkerName(name);
        if (bundle is null || Bundles!.IsAssetBundleInCache(bundle))
        {
            return ResourceCacheState.NotLoadedIntoMemory;
        }

        if (Bundles.GetBundleOperation(bundle) is not ISetupBundleOperation operation)
        {
            return ResourceCacheState.AssetBundleNotLoaded;
        }

        var hasError = !string.IsNullOrEmpty(operation.ErrorMessage);
        if (operation.LoadedBundle is not null)
        {
            return hasError ? ResourceCacheState.AssetBundleError : ResourceCacheState.NotLoadedIntoMemory;
        }

        return hasError ? ResourceCacheState.AssetBundleError : ResourceCacheState.AssetBundleOnLoad;
    }

    /// <summary>Removes every item of that name and unloads its object; then, when asked and something was removed,
    /// unloads every unreferenced asset.</summary>
    public static void Clean(string name, bool cleanUnused)
    {
        var removed = false;
        for (var i = ActiveResources.Count - 1; i >= 0; i--)
        {
            var item = ActiveResources[i];
            if (item.Name != name)
            {
                continue;
            }

            ActiveResources.RemoveAt(i);
            removed = true;
            if (item.LinkerObject is not null)
            {
                Resources.Unload(item.LinkerObject);
            }
        }

        if (removed && cleanUnused)
        {
            Resources.UnloadUnusedAssets();
        }
    }

    /// <summary>Forgets every item, the worker and the sources; for tests and a fresh start.</summary>
    internal static void Reset()
    {
        ActiveResources.Clear();
        IsActiveResourceUpdated = false;
        Worker = null;
        Resources = new NoResources();
        Bundles = null;
    }

    protected override void Update() => Poll();

    /// <summary>Advances pending loads; a finished item without an object leaves the cache, so a later setup tries again.</summary>
    private static void Poll()
    {
        if (!IsActiveResourceUpdated)
        {
            return;
        }

        IsActiveResourceUpdated = false;
        for (var i = 0; i < ActiveResources.Count; i++)
        {
            var item = ActiveResources[i];
            if (!item.IsDone && item.Update())
            {
                IsActiveResourceUpdated = true;
            }
            else if (item.LinkerObject is null)
            {
                ActiveResources.RemoveAt(i--);
            }
        }
    }

    private static ResourceItem? Find(string name)
    {
        foreach (var item in ActiveResources)
        {
            if (item.Name == name)
            {
                return item;
            }
        }

        return null;
    }

    private sealed class NoResources : IResourcesSource
    {
        public IAssetLinker? Load(string path) => null;

        public IResourceLoad LoadAsync(string path) => new DoneLoad();

        public void Unload(IAssetLinker linker)
        {
        }

        public void UnloadUnusedAssets()
        {
        }

        private sealed class DoneLoad : IResourceLoad
        {
            public bool IsDone => true;

            public float Progress => 1f;

            public object? Asset => null;
        }
    }
}
