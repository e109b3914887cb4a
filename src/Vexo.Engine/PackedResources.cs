/*
 * Forwards static resource calls to the store of the current world, which is looked up through
 * World.Require() on every call, so nothing is cached here and the world in force at that moment
 * answers.
 */
using Vexo.Engine.Resources;
using Vexo.Engine.Routines;

namespace Vexo.Engine;

/// <summary>The running world's packed resources.</summary>
public static class PackedResources
{
    public static T? Load<T>(string path) where T : EngineObject => Store.Load<T>(path);

    public static T[] LoadAll<T>(string folder) where T : EngineObject => Store.LoadAll<T>(folder);

    public static ResourceRequest LoadAsync<T>(string path) where T : EngineObject => Store.LoadAsync<T>(path);

    public static void Unload(EngineObject asset) => Store.Unload(asset);

    public static AsyncOperation UnloadUnusedAssets() => Store.UnloadUnusedAssets();

    private static ResourceStore Store => World.Require().Resources;
}
