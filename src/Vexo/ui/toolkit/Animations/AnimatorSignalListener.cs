/*
 * Listens on the process-wide channel of AnimatorEventLinker, so a key passed to ExecuteSignal
 * reaches this listener whichever animator raised it.
 */
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>Turns animation signals into triggers of <see cref="TargetAnimator"/> while it is enabled.</summary>
public sealed class AnimatorSignalListener : Component
{
    /// <summary>
    /// Created on first enable and reused, so disabling removes the same delegate that enabling
    /// added.
    /// </summary>
    [NotCloned]
    private Action<string>? _onSignal;

    public Animator? TargetAnimator { get; set; }

    public AnimatorSignalParameter[] Parameters { get; set; } = [];

    protected override void OnEnable() => AnimatorEventLinker.RegisterSignal(_onSignal ??= OnSignal);

    protected override void OnDisable()
    {
        if (_onSignal is not null)
        {
            AnimatorEventLinker.UnregisterSignal(_onSignal);
        }
    }

    private void OnSignal(string key)
    {
        // Does not stop at the first match: two entries sharing a key set both their triggers, in
        // array order.
        foreach (var parameter in Parameters)
        {
            if (string.Equals(parameter.SignalKey, key, StringComparison.Ordinal))
            {
                TargetAnimator?.SetTrigger(parameter.TriggerKey);
            }
        }
    }
}
