using Vexo.Engine.Animation;

namespace Vexo.Ui.Toolkit.Animations;

/// <summary>
/// Picks one of its animation ids by weight when its state is entered (or left) and hands it to the animation
/// machine's integer parameter, so the machine's transitions can branch on it.
/// </summary>
public class AnimatorStateRandomizer : StateMachineBehaviour
{
    /// <summary>One weighted animation id.</summary>
    public readonly record struct Posibility(int Id, float Possibility);

    private string _randomIdProperty = "RandomAnimationId";
    private int _randomIdHash = Animator.StringToHash("RandomAnimationId");

    public Posibility[] Posibilities { get; set; } = [];

    /// <summary>Whether the choice is made on entering the state (the default) rather than on leaving it.</summary>
    public bool OnEnter { get; set; } = true;

    /// <summary>The machine's integer parameter that receives the chosen id.</summary>
    public string RandomIdProperty
    {
        get => _randomIdProperty;
        set
        {
            _randomIdProperty = value;
            _randomIdHash = Animator.StringToHash(value);
        }
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (OnEnter)
        {
            Choose(animator);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex)
    {
        if (!OnEnter)
        {
            Choose(animator);
        }
    }

    /// <summary>
    /// The id of a draw from 0 to the total weight: the first entry whose running sum reaches it, the last entry when
    /// none does. An entry of weight 0 is never chosen while another has weight.
    /// </summary>
    public int ChooseId()
    {
        var total = 0f;
        foreach (var entry in Posibilities)
        {
            total += entry.Possibility;
        }

        var draw = AnimatorRandom.Source.Range(0f, total);
        var sum = 0f;
        foreach (var entry in Posibilities)
        {
            sum += entry.Possibility;
            if (draw <= sum && entry.Possibility > 0f)
            {
                return entry.Id;
            }
        }

        return Posibilities.Length > 0 ? Posibilities[^1].Id : 0;
    }

    private void Choose(Animator animator)
    {
        if (Posibilities.Length > 0)
        {
            animator.SetInteger(_randomIdHash, ChooseId());
        }
    }
}
