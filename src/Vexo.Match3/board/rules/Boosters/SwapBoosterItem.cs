/*
 * Checks both picked cells, exchanges their pieces, and hands the turn engine a set of cells to
 * match over. Unlike a booster that queues triggers, it moves the pieces directly and does not run
 * the trigger cycle itself. All checks come before the first move, so a refused swap leaves the
 * board as it was.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Boosters;

/// <summary>Swaps two pieces the turn engine allows to swap, then matches what their colours now make.</summary>
public sealed class SwapBoosterItem : BoosterBaseItem
{
    public override Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid) => null;

    public override bool UseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData)
    {
        if (FirstSelected(boosterParams, 0) is not { } p1 || FirstSelected(boosterParams, 1) is not { } p2)
        {
            return false;
        }

        var grid = match3LogicData.FieldGridModel;
        var a = SwappableAt(grid, p1);
        var b = SwappableAt(grid, p2);
        // The null tests come first, so the engine is asked only about two real pieces.
        if (a == null || b == null || !match3LogicData.Match3Logic.IsFieldObjectsCanSwap(p1, p2, a, b, match3LogicData, out _))
        {
            return false;
        }

        FieldGridControl.MoveFieldObject(grid, a, p2, ChangeData.Empty, false);
        FieldGridControl.MoveFieldObject(grid, b, p1, ChangeData.Empty, false);
        var colorA = a.InfoParameters.Color;
        var colorB = b.InfoParameters.Color;
        // The area takes in every colour-matching piece on the board that shares a colour with
        // either swapped piece, not just the two cells.
        var area = new HashSet<Point>(PointEqualityComparer.Instance);
        foreach (var piece in FieldGridSearch.GetAllFieldObjectsByMatch(grid, Matches.IsUseColorForMatch))
        {
            var color = piece.InfoParameters.Color;
            if (color == colorA || color == colorB)
            {
                area.Add(piece.InfoParameters.Position);
            }
        }

        match3LogicData.Match3Logic.MakeGlobalMatchAction(match3LogicData, area, match3LogicData.FieldUpdateSettings);
        // The swap stands and the use counts as done whatever the match step finds.
        return true;
    }

    /// <summary>
    /// Takes the first object in the cell whose current state allows swapping, or null when there
    /// is none.
    /// </summary>
    private static IFieldObject? SwappableAt(IFieldGrid grid, Point cell) =>
        FieldGridSearch.GetAllFieldObjectsByPosition(grid, cell, false).FirstOrDefault(o => o.StateParameters.Current.Has(PieceStates.CanSwap));
}
