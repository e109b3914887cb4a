/*
 * Load states that ResourcesCache.GetStateResourcesCache derives from an item or its bundle.
 */
namespace Vexo.Core.Resources;

public enum ResourceCacheState
{
    AssetBundleNotLoaded = 0,
    AssetBundleOnLoad = 1,
    AssetBundleError = 2,
    NotLoadedIntoMemory = 3,
    LoadingIntoMemory = 4,
    InMemory = 5,
}
