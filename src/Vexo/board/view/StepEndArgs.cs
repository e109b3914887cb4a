using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.View;

/// <summary>The payload of the step end: the deepest cascade of the step and the step's result.</summary>
public readonly struct StepEndArgs
{
    public StepEndArgs(int cascadePower, FieldStepResult stepResult)
    {
        CascadePower = cascadePower;
        StepResult = stepResult;
    }

    public int CascadePower { get; }

    public FieldStepResult StepResult { get; }

    public override string ToString() =>
        "[CascadePower:<color=white>" + CascadePower + "</color> StepResult:<color=white>" + StepResult + "</color>]";
}
