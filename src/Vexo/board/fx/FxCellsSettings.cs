using System.Numerics;

namespace Vexo.Board.Fx;

/// <summary>The settings of a wave over the board's objects.</summary>
public struct FxCellsSettings
{
    /// <summary>Set by the waves; not read.</summary>
    public float DelayBetweenCells { get; set; }

    /// <summary>Seconds per layer step.</summary>
    public float DelayBetweenElements { get; set; }

    /// <summary>Set by the waves; not read.</summary>
    public float DelayMultiplier { get; set; }

    public float ScaleDuration { get; set; }

    /// <summary>True scales the objects in, false out.</summary>
    public bool ShowCells { get; set; }

    public Vector3 TargetScale { get; set; }

    /// <summary>Above 0 the wave runs from the lowest corner, otherwise from the highest.</summary>
    public float Direction { get; set; }
}
