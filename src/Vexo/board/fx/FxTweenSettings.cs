/*
 * Carries one tween's values without checking them; Duration and Delay start at 0, and Curve is
 * null until set.
 */
using System.Numerics;
using Vexo.Core;
using Vexo.Engine.Animation;

namespace Vexo.Board.Fx;

/// <summary>One tween's settings inside an effect.</summary>
public sealed class FxTweenSettings
{
    public Vector3 TargetValue { get; set; }

    public Point Position { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }

    public AnimationCurve? Curve { get; set; }

    public bool ShowCells { get; set; }
}
