using Vexo.Core;
using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// Makes one weighted random choice when its state is entered (or, when <see cref="OnEnter"/> is off, when it is
/// left): sets the chosen trigger, or goes to the chosen state, cross-fading when a duration is set.
/// </summary>
public class RandomTransitionState : StateMachineBehaviour
{
    private int _totalWeight;

    /// <summary>Whether the choice is made on entry (true unless set) rather than on exit.</summary>
    public bool OnEnter { get; set; } = true;

    public PosibilitiesStruct[] Posibilities { get; set; } = [];

    /// <summary>The cross-fade length as a fraction of the state left; 0 switches at once.</summary>
    public float TransitionDuration { get; set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (OnEnter)
        {
            Execute(animator, layerIndex);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!OnEnter)
        {
            Execute(animator, layerIndex);
        }
    }

    /// <summary>Makes one choice and acts on it.</summary>
    public void Execute(Animator animator, int layerIndex)
    {
        _totalWeight = 0;
        foreach (var record in Posibilities)
        {
            _totalWeight += record.Possibility;
        }

        var chosen = GetTransitionName(_totalWeight);
        if (string.IsNullOrEmpty(chosen.Name))
        {
            return;
        }

        if (chosen.IsTrigger)
        {
            animator.SetTrigger(chosen.Name);
        }
        else if (TransitionDuration > 0f)
        {
            animator.CrossFade(chosen.Name, TransitionDuration, layerIndex);
        }
        else
        {
            animator.Play(chosen.Name, layerIndex, 0f);
        }
    }

    /// <summary>The chosen record, or an empty one when there is none to choose.</summary>
    public PosibilitiesStruct GetTransitionName(int total) => Choose(Posibilities, total);

    /// <summary>With total 0 every record is equally likely; otherwise a draw r from 1 to the total picks the first
    /// record whose running sum of weights reaches r.</summary>
    protected static PosibilitiesStruct Choose(IReadOnlyList<PosibilitiesStruct> records, int total)
    {
        if (records.Count == 0)
        {
            return default;
        }

        if (total == 0)
        {
            return records[AnimatorRandom.Source.Range(0, records.Count)];
        }

        var r = AnimatorRandom.Source.Range(1, total + 1);
        var sum = 0;
        for (var i = 0; i < records.Count; i++)
        {
            sum += records[i].Possibility;
            if (sum >= r)
            {
                return records[i];
            }
        }

        Log.Warning("Possibilities not found");
        return default;
    }
}
