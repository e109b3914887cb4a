/*
 * Each progress change redraws the scale from the base class's growth and may play the appear
 * sound. SetFinished marks the sound as already played, and SetDisabled arms it again.
 */
using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Map.Views;

/// <summary>A decoration that scales along its holder's curves as it grows, and sounds once when it starts.</summary>
public sealed class MapCurveGrovable : MapGrovableBase
{
    [NotCloned]
    private bool _played;

    [NotCloned]
    private bool _awoken;

    public Vector3 MaxScale { get; set; } = Vector3.One;

    public ScaleCurveAnimationHolder? ScaleCurveAnimationHolder { get; set; }

    public override void UpdateView()
    {
        var t = Growth;
        if (ScaleCurveAnimationHolder is not null)
        {
            Transform.LocalScale = ScaleCurveAnimationHolder.Evaluate(t, MaxScale);
        }

        // With a wave value of 1, progress 1 is still silent and 1.2 sounds; progress set before
        // the first enabling leaves the sound pending.
        if (_awoken && t > 0f && !_played)
        {
            _played = true;
            PlayAppearSound();
        }
    }

    public override void SetFinished() => _played = true;

    public override void SetDisabled() => _played = false;

    protected override void OnEnable() => _awoken = true;
}
