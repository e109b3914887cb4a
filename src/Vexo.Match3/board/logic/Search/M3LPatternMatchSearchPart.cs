using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Logic.Search;

/// <summary>
/// Finds the matches on the board, one match trigger each, and the hint: a single swap that would complete a shape.
/// One searcher per part, so two searches must never run at once; the board logic runs them one after another on
/// one thread.
/// </summary>
public class M3LPatternMatchSearchPart : IPatternMatchSearchPart
{
    /// <summary>The most results one search may ask for.</summary>
    public const int SafeWhileIteratorCount = 100000;

    private const string SafeWhileCorrupted = "Safe while iterator count corrupted.";

    private readonly MatchResultSearcher _matchResultSearcher = new();

    // The answer of the latest match search: every caller queues its triggers at once.
    private readonly List<BaseTrigger> _triggers = new();

    public virtual List<BaseTrigger>? GetMatchTriggers(IMatch3LogicData match3LogicData, HashSet<Point>? targetArea, Point[] bonusPlace)
    {
        _matchResultSearcher.ResetSearcher(match3LogicData.FieldGridModel, match3LogicData.MatchPatternLibrary, targetArea);
        return CollectMatchTriggers(match3LogicData.FieldGridModel, bonusPlace);
    }

    public virtual List<BaseTrigger>? GetMatchTriggers(IMatch3LogicData match3LogicData, List<IFieldObject> areaObjects)
    {
        _matchResultSearcher.ResetSearcher(match3LogicData.FieldGridModel, match3LogicData.MatchPatternLibrary, areaObjects);
        return CollectMatchTriggers(match3LogicData.FieldGridModel, []);
    }

    private List<BaseTrigger>? CollectMatchTriggers(IFieldGrid board, Point[] bonusPlace)
    {
        List<BaseTrigger>? triggers = null;
        _triggers.Clear();
        if (_matchResultSearcher.IsKnownFruitless())
        {
            return null;
        }

        var asked = 0;
        while (_matchResultSearcher.IsHaveMoreData && asked < SafeWhileIteratorCount)
        {
            asked++;
            var result = _matchResultSearcher.GetMatchResults(false);
            if (result.MatchPositions is not { Count: > 0 })
            {
                continue;
            }

            triggers ??= _triggers;
            board.ComboQueueCount++;
            var source = new SourceOfChange { MatchPatternName = result.PatternName, QueueCount = board.ComboQueueCount };
            var trigger = MatchTrigger.Make(result, source);
            trigger.AddTargetPointsForBonus(bonusPlace);
            triggers.Add(trigger);
            _matchResultSearcher.CleanByResult(result);
        }

        if (asked >= SafeWhileIteratorCount)
        {
            Log.Error(SafeWhileCorrupted);
        }

        _matchResultSearcher.RememberMatchSearch(triggers == null);
        return triggers;
    }

    // A hint search's result is held by nobody once looked at (a hint copies it): its lists serve the next result.
    private static void GiveBack(MatchResult result)
    {
        if (result.MatchPositions is { } cells)
        {
            ScratchLists<Point>.Give(cells);
        }

        if (result.CandidatsDirections is { } directions)
        {
            ScratchLists<Point>.Give(directions);
        }
    }

    public virtual HintData GetPotentialMatchPositions(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        _matchResultSearcher.ResetSearcher(board, match3LogicData.MatchPatternLibrary, (HashSet<Point>?)null);
        var asked = 0;
        while (_matchResultSearcher.IsHaveMoreData && asked < SafeWhileIteratorCount)
        {
            asked++;
            var result = _matchResultSearcher.GetMatchResults(true);
            if (result.MatchPositions is not { Count: > 0 }
                || IsPositionHaveNonBlockedSwapObject(board, result.CandidatPosition, ObjectColor.Uncertain))
            {
                GiveBack(result);
                continue;
            }

            foreach (var step in result.CandidatsDirections!)
            {
                var neighbour = result.CandidatPosition + step;
                if (IsPositionHaveNonBlockedSwapObject(board, neighbour, result.PatternColor)
                    || FieldGridSearch.GetAllObstacleFromEdge(board, result.CandidatPosition, Point.Point2Direction(step), false, false).Count > 0)
                {
                    continue;
                }

                var hint = HintDataBuilder.Create(result.MatchPositions, neighbour, result.CandidatPosition, board);
                GiveBack(result);
                return hint;
            }

            GiveBack(result);
        }

        if (asked >= SafeWhileIteratorCount)
        {
            Log.Error(SafeWhileCorrupted);
        }

        return HintData.HintDataEmpty;
    }

    /// <summary>True when the cell cannot take part in the swap: no usable piece of the colour, or one under a block-priority object.</summary>
    public static bool IsPositionHaveNonBlockedSwapObject(IFieldGrid board, Point cell, ObjectColor color)
    {
        var usableLayer = 0;
        var found = false;
        foreach (var fieldObject in FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false))
        {
            var info = fieldObject.InfoParameters;
            if (fieldObject.StateParameters.Current.Has(PieceStates.CanSwap) && (color == ObjectColor.Uncertain || info.Color == color))
            {
                usableLayer = info.Layer;
                found = true;
            }
            else if (info.Layer > usableLayer && fieldObject.TriggerTargetParameters is { IsBlockPriority: true })
            {
                return true;
            }
        }

        return !found;
    }
}
