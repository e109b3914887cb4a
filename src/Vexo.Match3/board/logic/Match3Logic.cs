using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Logic;

/// <summary>
/// The turn engine's façade: every logic action and update step reaches the board rules through it. It keeps no
/// board state; it holds the engine's parts and applies them to the shared logic data. Logic worker only.
/// </summary>
public partial class Match3Logic : IMatch3Logic
{
    private readonly ICombiningPart? _m3LCombiningPart;
    private readonly IBoosterPart? _m3LBoosterPart;
    private readonly IFieldObjectsMovePart? _m3LFieldObjectsMovePart;
    private readonly IPatternMatchSearchPart? _m3LPatternMatchSearchPart;
    private readonly IShuffleFieldPart? _m3LShuffleFieldPart;
    private readonly ITriggerActionPart? _triggerActionPart;
    private readonly HashSet<Point> _swapArea = new(PointEqualityComparer.Instance);

    public Match3Logic()
    {
        _m3LCombiningPart = BindManager.GetInstance<ICombiningPart>();
        _m3LBoosterPart = BindManager.GetInstance<IBoosterPart>();
        _m3LFieldObjectsMovePart = BindManager.GetInstance<IFieldObjectsMovePart>();
        _m3LPatternMatchSearchPart = BindManager.GetInstance<IPatternMatchSearchPart>();
        _m3LShuffleFieldPart = BindManager.GetInstance<IShuffleFieldPart>();
        _triggerActionPart = BindManager.GetInstance<ITriggerActionPart>();
    }

    private IPatternMatchSearchPart PatternSearch =>
        _m3LPatternMatchSearchPart ?? throw Missing(nameof(IPatternMatchSearchPart));

    private ITriggerActionPart TriggerPart => _triggerActionPart ?? throw Missing(nameof(ITriggerActionPart));

    public void AfterSuccessSwap(IMatch3LogicData match3LogicData, SwapResult swapResult)
    {
        var board = match3LogicData.FieldGridModel;
        UpdateLogicAction.UpdateScheme.Reset(match3LogicData);
        board.CountMoves++;
        FieldGridGenerationConditions.ResetAmountByType(board);
        board.TrafficModel.PortalNavigator.ResetPortals();
    }

    public void AfterSuccessBooster(IMatch3LogicData match3LogicData, BoosterParameters boosterParams)
    {
        if (!boosterParams.IsSpendMove)
        {
            return;
        }

        var board = match3LogicData.FieldGridModel;
        UpdateLogicAction.UpdateScheme.Reset(match3LogicData);
        board.CountUseBoosters++;
        board.TrafficModel.PortalNavigator.ResetPortals();
    }

    public SwapData IsCanSelectPosition(Point position, IMatch3LogicData match3LogicData)
    {
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(match3LogicData.FieldGridModel, position, false);
        var picked = objects.FirstOrDefault(o => o.StateParameters.Current.Has(PieceStates.CanSwap));
        if (picked == null || IsHeldByGrabber(objects, picked))
        {
            return new SwapData(Guid.Empty, false);
        }

        var isFastBlow = objects.Any(o => o.TriggerTargetParameters is { } trigger
            && (trigger.TriggerCondition & TriggerConditionMask.FastBlow) != 0);
        return new SwapData(picked.InfoParameters.Id, isFastBlow);
    }

    public bool IsFieldObjectsCanMove(IMatch3LogicData match3LogicData) =>
        (_m3LFieldObjectsMovePart ?? throw Missing(nameof(IFieldObjectsMovePart))).IsFieldObjectsCanMove(match3LogicData);

    public bool IsFieldObjectsCanSwap(
        Point position1,
        Point position2,
        IFieldObject? objP1,
        IFieldObject? objP2,
        IMatch3LogicData match3LogicData,
        out List<IFieldObject> swapLockReason)
    {
        swapLockReason = [];
        var board = match3LogicData.FieldGridModel;
        if ((position2 - position1).ManhattanDistance > 1)
        {
            return false;
        }

        swapLockReason = FieldGridSearch.GetAllObstacleFromEdge(
            board, position1, Point.Point2Direction(position2 - position1), false, true, static o => o.ObstacleParameters != null);
        if (swapLockReason.Count > 0)
        {
            return false;
        }

        if ((objP1 != null && IsHeldByGrabber(FieldGridSearch.GetAllFieldObjectsByPosition(board, position1, false), objP1))
            || (objP2 != null && IsHeldByGrabber(FieldGridSearch.GetAllFieldObjectsByPosition(board, position2, false), objP2)))
        {
            return false;
        }

        return objP1 != null && objP2 != null;
    }

    public bool MakeBoosterAction(BoosterParameters boosterParams, IMatch3LogicData match3LogicData) =>
        _m3LBoosterPart?.TryUseBooster(boosterParams, match3LogicData) ?? false;

    public IBoosterBaseItem? GetBoosterInfo(LogicBoosterType type) => _m3LBoosterPart?.GetBoosterInfo(type);

    public bool MakeGlobalMatchAction(IMatch3LogicData match3LogicData, HashSet<Point> targetArea, FieldUpdateSettings fieldUpdateSettings)
    {
        if (PatternSearch.GetMatchTriggers(match3LogicData, targetArea, []) is { } triggers)
        {
            FieldGridState.AddTriggerAction(match3LogicData.FieldGridModel, triggers, false);
        }

        return TriggerPart.MakeTriggerActionCycle(match3LogicData);
    }

    public virtual SwapResult MakeLocalMatchAction(Point p1, Point p2, IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        var (objP1, objP2) = FindSwapPieces(board, p1, p2);
        if (!IsFieldObjectsCanSwap(p1, p2, objP1, objP2, match3LogicData, out var lockReason))
        {
            AddToLogSwap(board, objP1, objP2, p1, p2, SwapResult.SwapLock, lockReason, EffectEnum.Default);
            return SwapResult.SwapLock;
        }

        var first = objP1!;
        var second = objP2!;
        if (_m3LCombiningPart is { } combining && IsHaveCombo(combining, combining.Partners, first, second)
            && TryCombiningObjects(combining, first, second, p1, p2, match3LogicData))
        {
            return SwapResult.SwapComboSuccess;
        }

        FieldGridControl.MoveFieldObject(board, first, p2, ChangeData.Empty, false);
        FieldGridControl.MoveFieldObject(board, second, p1, ChangeData.Empty, false);

        var colors = (first.InfoParameters.Color, second.InfoParameters.Color);
        // The search keeps the set only until its next call; a swap never runs inside another.
        var targetArea = _swapArea;
        targetArea.Clear();
        AddCellsOfColors(board.SortedMainFieldObjects, colors, targetArea);

        if (PatternSearch.GetMatchTriggers(match3LogicData, targetArea, [p1, p2]) is { Count: > 0 } triggers)
        {
            FieldGridGenerationConditions.PushMoveCount(board);
            FieldGridState.AddTriggerAction(board, triggers, false);
            AddToLogSwap(board, first, second, p1, p2, SwapResult.SwapMatchSuccess, null, EffectEnum.Default);
            TriggerPart.MakeTriggerActionCycle(match3LogicData);
            return SwapResult.SwapMatchSuccess;
        }

        FieldGridControl.MoveFieldObject(board, first, p1, ChangeData.Empty, false);
        FieldGridControl.MoveFieldObject(board, second, p2, ChangeData.Empty, false);
        AddToLogSwap(board, first, second, p1, p2, SwapResult.SwapFailed, null, EffectEnum.Default);
        return SwapResult.SwapFailed;
    }

    // The cells of the pieces that match by colour and have one of the two. Walked on the board: a kept group of those
    // pieces would be kept in step through every spawn and removal for this one read a swap. The area's order does
    // not matter to the search.
    internal static void AddCellsOfColors(CellMap map, (ObjectColor, ObjectColor) colors, HashSet<Point> targetArea)
    {
        var cells = map.Cells;
        var lists = map.Lists;
        for (var entry = 0; entry < lists.Length; entry++)
        {
            var cell = cells[entry];
            foreach (var piece in lists[entry])
            {
                // A piece whose match-search read still holds stands where it stood then and has the colour it had
                // then (a random colour is kept as none, so it is read): its information part is not loaded.
                var kept = piece is FieldObject { IsSnapshotKept: true } read ? read : null;
                var position = kept != null ? kept.SnapshotCell : piece.InfoParameters.Position;
                if (position != cell || !piece.StateParameters.Current.Has(PieceStates.UseColorForMatch))
                {
                    continue;
                }

                var color = kept is { SnapshotColor: not -1 } ? (ObjectColor)kept.SnapshotColor : piece.InfoParameters.Color;
                if (color == colors.Item1 || color == colors.Item2)
                {
                    targetArea.Add(cell);
                }
            }
        }
    }

    // The table's bits, when it gives them, answer most pairs (plain pieces) without a walk of its rows.
    private static bool IsHaveCombo(ICombiningPart combining, ComboPartners? partners, IFieldObject first, IFieldObject second) =>
        (partners == null || partners.MayCombine(first.InfoParameters.Type, second.InfoParameters.Type)) && combining.IsHaveCombo(first, second);

    // Apart so that the record's closure is made only for a pair that combines.
    private static bool TryCombiningObjects(
        ICombiningPart combining, IFieldObject first, IFieldObject second, Point p1, Point p2, IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        return combining.TryCombiningObjects(
            first, second, match3LogicData,
            effect => AddToLogSwap(board, first, second, p1, p2, SwapResult.SwapComboSuccess, null, effect));
    }

    /// <summary>The swap's records for the view: one group for both pieces and every object that blocked them.</summary>
    private static void AddToLogSwap(
        IFieldGrid board,
        IFieldObject? objP1,
        IFieldObject? objP2,
        Point swapFrom,
        Point swapTo,
        SwapResult swapResult,
        List<IFieldObject>? swapLockReason,
        EffectEnum effectType)
    {
        var group = SyncGroup.Make(EffectEnum.Swap, ObjectColor.Uncertain);
        var changeData = new ChangeData(group, null, new ChangeEffect(effectType, ObjectColor.Uncertain));
        if (objP1 != null)
        {
            group.AddId(objP1.InfoParameters.Id);
            FieldGridControl.SwapFieldObject(board, objP1, swapFrom, swapTo, swapResult, changeData);
        }

        if (objP2 != null)
        {
            group.AddId(objP2.InfoParameters.Id);
            FieldGridControl.SwapFieldObject(board, objP2, swapTo, swapFrom, swapResult, changeData);
        }

        foreach (var blocker in swapLockReason ?? [])
        {
            group.AddId(blocker.InfoParameters.Id);
            FieldGridControl.SyncFieldObject(board, blocker, changeData);
        }
    }

    /// <summary>
    /// The swappable pieces at the two cells, in one walk: for each cell the first piece pivoted there in walk order,
    /// filed in a list without a colour-hiding object. A piece of several cells is filed in each, so every list is
    /// looked at until both are found.
    /// </summary>
    private static (IFieldObject? First, IFieldObject? Second) FindSwapPieces(IFieldGrid board, Point cell1, Point cell2)
    {
        IFieldObject? first = null;
        IFieldObject? second = null;
        foreach (var objects in board.SortedMainFieldObjects.Lists)
        {
            // Per cell, a list's first swappable piece pivoted there decides: a hider in the list hides every piece.
            bool seen1 = first != null, seen2 = second != null;
            for (var i = 0; i < objects.Count && !(seen1 && seen2); i++)
            {
                var fieldObject = objects[i];
                // A piece whose match-search read still holds stands where it stood then.
                var position = fieldObject is FieldObject { IsSnapshotKept: true } kept ? kept.SnapshotCell : fieldObject.InfoParameters.Position;
                var isFirst = !seen1 && position == cell1;
                var isSecond = !seen2 && position == cell2;
                if ((!isFirst && !isSecond) || !fieldObject.StateParameters.Current.Has(PieceStates.CanSwap))
                {
                    continue;
                }

                var isHidden = HasColorHider(objects);
                if (isFirst)
                {
                    seen1 = true;
                    first = isHidden ? null : fieldObject;
                }

                if (isSecond)
                {
                    seen2 = true;
                    second = isHidden ? null : fieldObject;
                }
            }

            if (first != null && second != null)
            {
                break;
            }
        }

        return (first, second);
    }

    private static bool HasColorHider(List<IFieldObject> objects)
    {
        foreach (var fieldObject in objects)
        {
            if (fieldObject.StateParameters.Current.Has(PieceStates.HideOtherColors))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsHeldByGrabber(IReadOnlyList<IFieldObject> cellObjects, IFieldObject piece) =>
        cellObjects.Any(o => o.GrabberParameters is { } grabber && grabber.IsHoldByGrab(piece));

    private static InvalidOperationException Missing(string part) =>
        new($"Match3Logic needs {part} bound in BindManager.");
}
