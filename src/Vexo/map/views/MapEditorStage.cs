using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>The authored description of one stage of a terrain; record k belongs to child k of the terrain.</summary>
[Serializable]
public sealed class MapEditorStage
{
    /// <summary>Materials whose conversion runs when the next stage opens.</summary>
    public List<Material> ConversionSupportingMaterials { get; set; } = new();

    /// <summary>Objects shown only while this stage lies ahead of the current stage.</summary>
    public List<SceneObject> SceneObjectsToRemove { get; set; } = new();

    public List<MapGrovableBase> CachedGrowables { get; set; } = new();

    public PerStageObjects PerStageObjects { get; set; } = new();
}
