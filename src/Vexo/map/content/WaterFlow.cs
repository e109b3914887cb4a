using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Map.Content;

/// <summary>Moves the water's texture by the flow offset its looped-time setter writes, with a small sway.</summary>
[ExecutionOrder(10)]
public sealed class WaterFlow : Component
{
    public const string FlowProperty = "_FlowOffset";
    public const string SpeedProperty = "_FloatingSpeed";

    public Material? Material { get; set; }

    protected override void Update()
    {
        if (Material is null)
        {
            return;
        }

        var flow = Material.GetVector(FlowProperty);
        Material.MainTextureOffset = new Vector2(Fraction(flow.X + (flow.Z * 0.2f)), Fraction(flow.Y + (flow.W * 0.2f)));
    }

    private static float Fraction(float value) => value - MathF.Floor(value);
}
