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

        // A table that gives its pairs as bits has no kind past the bits and is asked nothing per move; any other
        // lists its kinds again.
        var partners = combining.Partners;
        List<ObjectType>? kinds = null;
        ulong kindBits;
        if (partners != null)
        {
            kindBits = partners.Kinds & ~(1ul << (int)ObjectType.BaseRegular);
        }
        else
        {
            kinds = t_comboKinds ??= new List<ObjectType>();
            kinds.Clear();
            combining.FillComboTypes(s_regularOnly, kinds);
            kindBits = KindBits(kinds);
        }

        var cells = ScratchLists<Point>.Take();
        FillCellsOfKinds(board, kinds, kindBits, cells);
        var reachable = ScratchLists<IFieldObject>.Take();
        var neighbours = ScratchLists<IFieldObject>.Take();
        try
        {
            for (var c = cells.Count - 1; c >= 0; c--)
            {
                var cell = cells[c];
                reachable.Clear();
                FillTriggerReachable(board, cell, reachable);
                var first = FirstOfKinds(reachable, kinds, kindBits);
                if (first != null && FindComboPartner(board, combining, partners, cell, first, neighbours) is { } hint)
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
    private static void FillCellsOfKinds(IFieldGrid board, List<ObjectType>? kinds, ulong kindBits, List<Point> cells)
    {
        var map = board.SortedMainFieldObjects;
        var filed = map.Cells;
        var lists = map.Lists;
        for (var entry = 0; entry < lists.Length; entry++)
        {
            if (FirstOfKinds(lists[entry], kinds, kindBits) != null)
            {
                cells.Add(filed[entry]);
            }
        }
    }

    // The whole board's objects are tested once a move: the kinds below 64 by one bit each, any other by the list
    // (there is none without a list).
    private static IFieldObject? FirstOfKinds(List<IFieldObject> objects, List<ObjectType>? kinds, ulong kindBits)
    {
        foreach (var fieldObject in objects)
        {
            var type = fieldObject.InfoParameters.Type;
            if ((uint)type < 64 ? ((kindBits >> (int)type) & 1) != 0 : kinds?.Contains(type) == true)
            {
                return fieldObject;
            }
        }

        return null;
    }

    private static ulong KindBits(List<ObjectType> kinds)
    {
        var bits = 0ul;
        foreach (var kind in kinds)
        {
            if ((uint)kind < 64)
            {
                bits |= 1ul << (int)kind;
            }
        }

        return bits;
    }

    // The first neighbour's piece that combines with the special piece at the cell, as a hint; null when none does.
    // A side is tested for obstacles only once a neighbour there combines: most sides have none that does. The
    // table's bits, when it gives them, pass over most sides without reading their objects' trigger conditions.
    private static HintData? FindComboPartner(
        IFieldGrid board, ICombiningPart combining, ComboPartners? partners, Point cell, IFieldObject first, List<IFieldObject> neighbours)
    {
        var firstKind = first.InfoParameters.Type;
        foreach (var step in Point.AllDirections)
        {
            var side = cell + step;
            if (partners != null && !HasPossiblePartner(board, side, partners, firstKind))
            {
                continue;
            }

            neighbours.Clear();
            FillTriggerReachable(board, side, neighbours);
            foreach (var other in neighbours)
            {
                if (!IsHaveCombo(combining, partners, first, other))
                {
                    continue;
                }

                if (FieldGridSearch.GetAllObstacleFromEdge(board, cell, Point.Point2Direction(step), false, false).Count > 0)
                {
                    break;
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

    // The objects a trigger reaches in a cell are some of the cell's own: a cell with no kind the bits pair with the
    // piece's has no partner, and its trigger conditions are not read.
    private static bool HasPossiblePartner(IFieldGrid board, Point cell, ComboPartners partners, ObjectType kind)
    {
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false))
        {
            if (partners.MayCombine(kind, fieldObject.InfoParameters.Type))
            {
                return true;
            }
        }

        return false;
    }

    private static void FillTriggerReachable(IFieldGrid board, Point cell, List<IFieldObject> result) =>
        FieldGridSearch.FillTriggerObjects(board, cell, TriggerConditionMask.Match | TriggerConditionMask.Blast, true, false, true, null, result);
}
