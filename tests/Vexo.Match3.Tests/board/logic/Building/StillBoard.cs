using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>What a board that has come to rest may not hold: pending trigger waves, armed objects, moving pieces.</summary>
public static class StillBoard
{
    /// <summary>Each way the board is not at rest; empty when it is.</summary>
    public static List<string> Faults(IFieldGrid board)
    {
        var faults = new List<string>();
        if (board.CurrentTriggerWave.Count + board.NextTriggerWave.Count > 0)
        {
            faults.Add($"{board.CurrentTriggerWave.Count + board.NextTriggerWave.Count} triggers are pending");
        }

        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjects(board))
        {
            if (fieldObject.TriggerTargetParameters != null && fieldObject.IsArmed())
            {
                faults.Add($"{fieldObject.InfoParameters.Type} at {fieldObject.InfoParameters.Position} is armed");
            }

            if (Matches.IsMovingMatch.MatchTest(fieldObject))
            {
                faults.Add($"{fieldObject.InfoParameters.Type} at {fieldObject.InfoParameters.Position} is moving");
            }
        }

        return faults;
    }
}
