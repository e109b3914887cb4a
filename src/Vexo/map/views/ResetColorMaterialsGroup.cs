using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Map.Views;

/// <summary>Materials whose colour property the colour reset sets to one colour.</summary>
[Serializable]
public sealed class ResetColorMaterialsGroup
{
    public string Name { get; set; } = string.Empty;

    public List<Material?> Materials { get; set; } = new();

    public string ColorPropertyName { get; set; } = "_Color";

    public Color TargetColor { get; set; } = Color.White;

    public bool IsEnabled { get; set; }
}
