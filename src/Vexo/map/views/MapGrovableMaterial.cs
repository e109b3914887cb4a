using Vexo.Engine;
using Vexo.Engine.Drawing;

namespace Vexo.Map.Views;

/// <summary>A decoration that tints materials from a start to a target colour over the first unit of its stage's
/// progress.</summary>
public sealed class MapGrovableMaterial : MapGrovableBase
{
    public Color StartColor { get; set; } = Color.White;

    public Color TargetColor { get; set; } = new(0f, 0f, 1f);

    public string ShaderPropertyName { get; set; } = "_Color";

    public List<Material?> Materials { get; set; } = new();

    public override void UpdateView()
    {
        if (Materials.Count == 0)
        {
            return;
        }

        var c = ProgressWaveValue >= AlwaysGrown ? 1f : Math.Clamp(ConversionProgress, 0f, 1f);
        var colour = Color.Lerp(StartColor, TargetColor, c);
        foreach (var material in Materials)
        {
            material?.SetColor(ShaderPropertyName, colour);
        }
    }

    public override void SetFinished()
    {
    }

    public override void SetDisabled()
    {
    }
}
