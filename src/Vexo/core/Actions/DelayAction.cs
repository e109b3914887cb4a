using Vexo.Core.Timing;

namespace Vexo.Core.Actions;

/// <summary>Waits seconds of real time.</summary>
public sealed class DelayAction : BaseAction
{
    private readonly float _delay;

    public DelayAction(float delay)
    {
        _delay = delay;
    }

    public override void Execute() => TimeoutUtils.AddTimeout(Complete, _delay);

    // Timers are filed under their callback, which names this very step, so only its own timer is cancelled.
    public override void Destroy() => TimeoutUtils.RemoveTimeout(Complete);
}
