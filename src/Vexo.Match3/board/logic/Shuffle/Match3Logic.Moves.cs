using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Search;
using Vexo.Board.Logic.Shuffle;
using Vexo.Board.Model;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Logic;

// The possible-move search, the shuffle entry and the start-of-level rearrangement.
public partial class Match3Logic
{
    private static readonly ObjectType[] s_regularOnly = [ObjectType.BaseRegular];

    // The special kinds that take part in combos, as the combo swap search last listed them.
    // A board's logic runs on one thread at a time.
    [ThreadStatic]
    private static List<ObjectType>? t_comboKinds;

    /// <summary>Stores a combo swap as the board's hint when one exists, else the pattern search's move (or the empty hint).</summary>
    public bool IsPlayerHaveMove(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        board.Hint = SearchComboSwap(board);
        if (board.Hint.IsHintSuccess)
        {
            return true;
        }

        board.Hint = PatternSearch.GetPotentialMatchPositions(match3LogicData);
        return board.Hint.IsHintSuccess;
    }

    public bool ShuffleField(IMatch3LogicData match3LogicData, bool isInitialShuffle)
    {
        var shuffle = _m3LShuffleFieldPart ?? throw Missing(nameof(IShuffleFieldPart));
        if (!isInitialShuffle)
        {
            return shuffle.ShuffleField(match3LogicData, true, false);
        }

        var hasMove = IsPlayerHaveMove(match3LogicData);
        return shuffle.ShuffleField(match3LogicData, !hasMove, true);
    }

    public void InitFieldModel(IMatch3LogicData match3LogicData)
    {
        ShuffleField(match3LogicData, true);
        HiddenObjectPlacement.ShuffleHiddenObjects(match3LogicData);
    }

    /// <summary>A swap of two neighbouring special pieces that makes a combo; the last such cell of the board wins.</summary>
    private HintData SearchComboSwap(IFieldGrid board)
    {
        if (_m3LCombiningPart is not { } combining)
        {
            return HintData.HintDataEmpty;
        }

        var kinds = t_comboKinds ??= new List<ObjectType>();
        kinds.Clear();
        combining.FillComboTypes(s_regularOnly, kinds);
        var cells = ScratchLists<Point>.Take();
        FillCellsOfKinds(board, kinds, cells);
        var reachable = ScratchLists<IFieldObject>.Take();
        var neighbours = ScratchLists<IFieldObject>.Take();
        try
        {
            for (var c = cells.Count - 1; c >= 0; c--)
            {
                var cell = cells[c];
                reachable.Clear();
                FillTriggerReachable(board, cell, reachable);
                var first = FirstOfKinds(reachable, kinds);
                if (first != null && FindComboPartner(board, combining, cell, first, neighbours) is { } hint)
                {
                    return hint;
                }
            }
        }
        finally
        {
            ScratchLists<Point>.Give(cells);
            ScratchLists<IFieldObject>.Give(reachable);
            ScratchLists<IFieldObject>.Give(neighbours);
        }

        return HintData.HintDataEmpty;
    }

    // The cells, in walk order, filing an object of one of the kinds.
    private static void FillCellsOfKinds(IFieldGrid board, List<ObjectType> kinds, List<Point> cells)
    {
        var map = board.SortedMainFieldObjects;
        var filed = map.Cells;
        var lists = map.Lists;
        for (var entry = 0; entry < lists.Length; entry++)
        {
            if (FirstOfKinds(lists[entry], kinds) != null)
            {
                cells.Add(filed[entry]);
            }
        }
    }

    private static IFieldObject? FirstOfKinds(List<IFieldObject> objects, List<ObjectType> kinds)
    {
        foreach (var fieldObject in objects)
        {
            if (kinds.Contains(fieldObject.InfoParameters.Type))
            {
                return fieldObject;
            }
        }

        return null;
    }

    // The first neighbour's piece that combines with the special piece at the cell, as a hint; null when none does.
    private static HintData? FindComboPartner(IFieldGrid board, ICombiningPart combining, Point cell, IFieldObject first, List<IFieldObject> neighbours)
    {
        foreach (var step in Point.AllDirections)
        {
            if (FieldGridSearch.GetAllObstacleFromEdge(board, cell, Point.Point2Direction(step), false, false).Count > 0)
            {
                continue;
            }

            neighbours.Clear();
            FillTriggerReachable(board, cell + step, neighbours);
            foreach (var other in neighbours)
            {
                if (!combining.IsHaveCombo(first, other))
                {
                    continue;
                }

                var firstCell = first.InfoParameters.Position;
                var otherCell = other.InfoParameters.Position;
                var shape = first.TriggerTargetParameters.GetDestructionSettings(FieldUpdateSettings.Default).DestructionShapeType;
                return shape != DestructionShape.OnlySelf
                    ? HintDataBuilder.Create([firstCell, otherCell], firstCell, otherCell, board)
                    : HintDataBuilder.Create([firstCell, otherCell], otherCell, firstCell, board);
            }
        }

        return null;
    }

    private static void FillTriggerReachable(IFieldGrid board, Point cell, List<IFieldObject> result) =>
        FieldGridSearch.FillTriggerObjects(board, cell, TriggerConditionMask.Match | TriggerConditionMask.Blast, true, false, true, null, result);
}
