namespace Vexo.Core.Resources;

/// <summary>Asset-link objects packed with the application, by path.</summary>
public interface IResourcesSource
{
    /// <summary>Loads at once; null when there is no asset-link object at the path.</summary>
    IAssetLinker? Load(string path);

    /// <summary>Starts a load that is done in a later frame.</summary>
    IResourceLoad LoadAsync(string path);

    /// <summary>Unloads one loaded object from memory.</summary>
    void Unload(IAssetLinker linker);

    /// <summary>Unloads every asset nothing refers to any more.</summary>
    void UnloadUnusedAssets();
}

/// <summary>A running load of a packed resource.</summary>
public interface IResourceLoad
{
    bool IsDone { get; }

    float Progress { get; }

    /// <summary>The loaded asset once done (of any kind), or null.</summary>
    object? Asset { get; }
}
