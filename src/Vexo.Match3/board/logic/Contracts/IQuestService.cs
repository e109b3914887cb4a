using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Logic.Contracts;

/// <summary>The stateless rule that counts changes against a copy of the goals.</summary>
public interface IQuestService
{
    /// <summary>Updates the goals of the list from one change.</summary>
    void ApplyChange(Change change, List<IQuestItem> questItems);

    /// <summary><c>Continue</c>, <c>Win</c> or <c>OutOfMoves</c>.</summary>
    FieldStepResult GetSessionGameOverReason(List<IQuestItem> questItems, int movesLeft);
}
