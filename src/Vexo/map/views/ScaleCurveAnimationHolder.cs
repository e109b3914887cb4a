/*
 * Turns a growth progress into a scale, with a separate curve for each axis.
 */
using System.Numerics;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>Three curves of scale over a growth from 0 to 1.</summary>
public sealed class ScaleCurveAnimationHolder : Component
{
    public AnimationCurve Xcurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve Ycurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public AnimationCurve Zcurve { get; set; } = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>
    /// Each curve gives a factor of its axis's full scale: with the default lines, progress 0.5 and
    /// (2, 4, 2) give (1, 2, 1).
    /// </summary>
    public Vector3 Evaluate(float progress, Vector3 maxScale) =>
        new(maxScale.X * Xcurve.Evaluate(progress), maxScale.Y * Ycurve.Evaluate(progress), maxScale.Z * Zcurve.Evaluate(progress));
}
