using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>The authored description of a map's terrain, on the root of its "Map" template.</summary>
public sealed class MapTerrainLinker : Component
{
    /// <summary>One record per stage, in stage order; record k belongs to child k of the terrain object.</summary>
    public List<MapEditorStage> MapStages { get; set; } = new();

    public List<MaterialPerStageTransition> MaterialPerStageTransitions { get; set; } = new();

    /// <summary>Tappable decorations; each implements <see cref="Vexo.Ui.Toolkit.IClickable"/>.</summary>
    public List<Component> Clickables { get; set; } = new();

    public MapTerrainViewSettings Settings { get; set; } = new();
}
