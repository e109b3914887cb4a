using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Logic.Search;

/// <summary>Builds the hint the board stores for the view: every cell paired with the id of its piece.</summary>
public static class HintDataBuilder
{
    public static HintData Create(IReadOnlyList<Point> shapeCells, Point candidat, Point target, IFieldGrid board)
    {
        var positions = new KeyValuePair<Point, Guid>[shapeCells.Count];
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] = new(shapeCells[i], GetGuidFromPosition(board, shapeCells[i]));
        }

        return new HintData
        {
            IsHintSuccess = true,
            IsSkipHint = false,
            PatternPositions = positions,
            CandidatPosition = new(candidat, GetGuidFromPosition(board, candidat)),
            CandidatTarget = new(target, GetGuidFromPosition(board, target)),
        };
    }

    /// <summary>The id of the first piece at the cell that can swap or matches by colour; the empty id when none.</summary>
    public static Guid GetGuidFromPosition(IFieldGrid board, Point cell)
    {
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false))
        {
            if ((fieldObject.StateParameters.Current & (PieceStates.CanSwap | PieceStates.UseColorForMatch)) != 0)
            {
                return fieldObject.InfoParameters.Id;
            }
        }

        return Guid.Empty;
    }
}
