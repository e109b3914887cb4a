using Vexo.Core.Timing;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// A random transition that, once its time (real seconds) has passed since a timer started on entry, makes its
/// next choice from the timed possibilities instead: an idle animation that now and then plays a rarer one.
/// </summary>
public class TimeRandomTransitionState : RandomTransitionState
{
    /// <summary>Seconds until the timed choice is due; 0 or less never makes one.</summary>
    public float Time { get; set; }

    public PosibilitiesStruct[] TimedPosibilities { get; set; } = [];

    /// <summary>Whether the time has passed and the next entry makes the timed choice.</summary>
    public bool IsTimeExpired { get; private set; }

    public bool IsTimerInProgress { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (IsTimeExpired)
        {
            IsTimeExpired = false;
            ExecuteTimed(animator);
        }
        else
        {
            base.OnStateEnter(animator, stateInfo, layerIndex);
        }

        if (!IsTimerInProgress && Time > 0f)
        {
            IsTimerInProgress = true;
            TimeoutUtils.Initialize();
            TimeoutUtils.AddTimeout(OnTimeExpired, Time);
        }
    }

    /// <summary>The timed choice: a chosen trigger is set; a chosen state name does nothing.</summary>
    public void ExecuteTimed(Animator animator)
    {
        var total = 0;
        foreach (var record in TimedPosibilities)
        {
            total += record.Possibility;
        }

        var chosen = Choose(TimedPosibilities, total);
        if (chosen.IsTrigger && !string.IsNullOrEmpty(chosen.Name))
        {
            animator.SetTrigger(chosen.Name);
        }
    }

    private void OnTimeExpired()
    {
        IsTimeExpired = true;
        IsTimerInProgress = false;
    }
}
