using Vexo.Engine.Scene;
using Vexo.Map.Views;
using Vexo.Map.Waypoints;
using Vexo.Signals.Map;

namespace Vexo.Map;

/// <summary>Makes the scene objects of the map screen from the templates of the current map's resource section.</summary>
public interface IMapViewFactory
{
    /// <summary>Keeps the map's section and prepares the pool of the level-button effect.</summary>
    void SetMapName(string mapName);

    LevelButtonView? CreateLevelButton(Transform parent);

    /// <summary>An effect from the level-button effect's pool.</summary>
    LevelButtonViewEffect? GetLevelButtonEffect();

    MapLevelButtonsView? CreateLevelsMenuVexo(Transform parent);

    /// <summary>The "Way" template under the parent without keeping its world position; none when the map has none.</summary>
    WaypointGraph? CreateWaypointGraph(Transform parent);

    /// <summary>The "Map" template, made as a plain object to which the terrain view is then added.</summary>
    MapTerrainView? CreateMapTerrainView(Transform parent);

    SceneObject? CreateCutScene(Transform parent);

    /// <summary>The map character of that template when its content is available; none otherwise.</summary>
    MapCharacter? CreateCharacterView(string templateName, Transform parent);

    /// <summary>The template named after the type in the section "GuiComponents".</summary>
    T? CreateGuiComponent<T>(Transform parent) where T : Component;

    /// <summary>A copy of the template under the parent, keeping its local placement; none when the template is missing.</summary>
    T? CreateMapObject<T>(string section, string templateName, Transform parent) where T : Component;
}
