/*
 * Answers the step verdict from a preset result, so the goals and moves passed in never decide how
 * a step ends.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;

namespace Vexo.Tests.Board.Kit;

/// <summary>Goals that answer a set step result and count what they are asked.</summary>
internal sealed class FakeQuestService : IQuestService
{
    public FieldStepResult Result { get; set; } = FieldStepResult.Continue;

    public List<Change> Applied { get; } = new();

    public int Verdicts { get; private set; }

    public void ApplyChange(Change change, List<IQuestItem> questItems) => Applied.Add(change);

    /// <summary>
    /// Counts the call before answering; both arguments are ignored, so zero moves left still gives
    /// Continue by default.
    /// </summary>
    public FieldStepResult GetSessionGameOverReason(List<IQuestItem> questItems, int movesLeft)
    {
        Verdicts++;
        return Result;
    }
}
