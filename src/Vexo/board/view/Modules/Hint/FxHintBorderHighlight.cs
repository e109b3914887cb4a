using Vexo.Engine.Animation;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>One outline edge of a hinted pattern: it only fires triggers of its animator and never reports done.</summary>
public class FxHintBorderHighlight : FxHint
{
    public const string DefaultActiveTrigger = "HintActive";

    public Animator? Animator { get; set; }

    public string HintActiveTrigger { get; set; } = DefaultActiveTrigger;

    public override void StartPlayback() => StartPlayback(HintActiveTrigger);

    public override void StartPlayback(string trigger)
    {
        if (Animator is { } animator)
        {
            animator.SetTrigger(trigger);
        }
    }
}
