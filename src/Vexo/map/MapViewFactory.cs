/*
 * Builds the objects of a map screen by copying templates from the resource cache under a parent
 * the caller gives. SetMapName comes first, because the level button, levels menu, waypoint graph
 * and terrain are looked up in the section it stores. These methods, like those for cut scenes,
 * characters and interface components, end in CreateMapObject, so callers must handle null. Level
 * button effects are spawned from a pool instead of being copied there.
 */
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Core.Resources;
using Vexo.Engine.Scene;
using Vexo.Map.Views;
using Vexo.Map.Waypoints;
using Vexo.Signals.Map;

namespace Vexo.Map;

public sealed class MapViewFactory : IMapViewFactory
{
    public const string MapBlueprintName = "Map";
    public const string LevelsBlueprintName = "Levels";
    public const string WayBlueprintName = "Way";
    public const string LevelButtonView = "LevelButtonView";
    public const string LevelButtonEffect = "LevelButtonEffect";
    public const string CutSceneSection = "CutScene";
    public const string CutSceneName = "CutScene";
    public const string CharactersSection = "Characters";
    public const string GuiComponentsSection = "GuiComponents";
    public const string CharacterLinkPrefix = "RemoteAssetLinker/Characters/";
    public const string CharacterVoiceLinkPrefix = "RemoteAssetLinker/Audio/Characters/";

    private const int EffectPoolSize = 2;

    private LevelButtonViewEffect? _effectTemplate;

    /// <summary>The resource section of the current map's templates.</summary>
    public string MapName { get; private set; } = string.Empty;

    /// <summary>
    /// The effect template comes from the fixed LevelButtonView section, not from the map's own,
    /// and a failed lookup leaves the field null and creates no pool.
    /// </summary>
    public void SetMapName(string mapName)
    {
        MapName = mapName;
        _effectTemplate = ResourcesCache.GetObjectByComponent<LevelButtonViewEffect>(LevelButtonView, LevelButtonEffect);
        if (_effectTemplate is not null)
        {
            ObjectPool.CreateLazyPool(_effectTemplate, EffectPoolSize, isRetainOverage: true, isAutoFill: true);
        }
    }

    public LevelButtonView? CreateLevelButton(Transform parent) => CreateMapObject<LevelButtonView>(MapName, LevelButtonView, parent);

    /// <summary>
    /// Gives null until SetMapName has found the effect template.
    /// </summary>
    public LevelButtonViewEffect? GetLevelButtonEffect() => _effectTemplate is null ? null : ObjectPool.Spawn(_effectTemplate);

    public MapLevelButtonsView? CreateLevelsMenuVexo(Transform parent) => CreateMapObject<MapLevelButtonsView>(MapName, LevelsBlueprintName, parent);

    public WaypointGraph? CreateWaypointGraph(Transform parent) => CreateMapObject<WaypointGraph>(MapName, WayBlueprintName, parent);

    public MapTerrainView? CreateMapTerrainView(Transform parent)
    {
        // Asking for the Transform means the template needs no map component of its own; the view
        // is added to the copy afterwards.
        var terrain = CreateMapObject<Transform>(MapName, MapBlueprintName, parent);
        return terrain?.SceneObject.AddComponent<MapTerrainView>();
    }

    public SceneObject? CreateCutScene(Transform parent) => CreateMapObject<Transform>(CutSceneSection, CutSceneName, parent)?.SceneObject;

    /// <summary>
    /// For "Fox" the links are "RemoteAssetLinker/Characters/Fox" and
    /// "RemoteAssetLinker/Audio/Characters/FoxVoice"; without the first bundle the result is null.
    /// </summary>
    public MapCharacter? CreateCharacterView(string templateName, Transform parent)
    {
        var link = CharacterLinkPrefix + templateName;
        if (!ResourcesCache.IsHasBundle(link))
        {
            return null;
        }

        // Set up before the template lookup at the end, which reads the same cache.
        ResourcesCache.SetupResourcesCache(link);
        var voice = CharacterVoiceLinkPrefix + templateName + "Voice";
        // The voice is optional: a missing one skips only this load, and the character is returned
        // without awaiting it.
        if (ResourcesCache.Bundles?.GetBundleNameByLinkerName(voice) is not null && ResourcesCache.IsHasBundle(voice))
        {
            ResourcesCache.SetupResourcesCacheAsync(voice, null);
        }

        return CreateMapObject<MapCharacter>(CharactersSection, templateName, parent);
    }

    /// <summary>
    /// The class name doubles as the template name, so renaming a component class breaks its
    /// lookup.
    /// </summary>
    public T? CreateGuiComponent<T>(Transform parent) where T : Component =>
        CreateMapObject<T>(GuiComponentsSection, typeof(T).Name, parent);

    public T? CreateMapObject<T>(string section, string templateName, Transform parent) where T : Component
    {
        if (ResourcesCache.GetObject<Template>(section, templateName) is not { } template)
        {
            return null;
        }

        // Made under its parent at once, so that views inside find their context as they wake.
        var copy = template.Instantiate(parent);
        if (copy.GetComponent<T>() is { } component)
        {
            return component;
        }

        Log.Error($"The template {templateName} of the section {section} has no {typeof(T).Name}; the copy is removed.");
        // Without this the unusable copy would stay under the parent.
        Engine.EngineObject.Destroy(copy);
        return null;
    }
}
