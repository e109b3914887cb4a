using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>A stage's special objects.</summary>
[Serializable]
public sealed class PerStageObjects
{
    /// <summary>Where the camera goes when this stage opens.</summary>
    public Transform? ZoomOutTarget { get; set; }

    /// <summary>Where the opening effect starts.</summary>
    public Transform? EnergyWaveTransform { get; set; }

    /// <summary>The gate at this stage's end.</summary>
    public GateButtonView? GateButtonView { get; set; }

    public CominSoonObject? ComingSoonButton { get; set; }
}
