using Vexo.Engine.Drawing;

namespace Vexo.Map.Views;

/// <summary>Renderers whose material is swapped by stage: entry i of <see cref="Material"/> goes with entry i of
/// <see cref="Stages"/>.</summary>
[Serializable]
public sealed class MaterialPerStageTransition
{
    public List<int> Stages { get; set; } = new();

    public List<Material?> Material { get; set; } = new();

    public List<Renderer> Renderers { get; set; } = new();
}
