using System.Text;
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
using Vexo.Core.Collections;
using Vexo.Core.Pools;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// Turns one found match into the first wave of the chain reaction. It changes nothing itself: it picks the piece
/// that becomes the match's special piece, arms the top piece of every other cell, syncs what lies beneath, sets
/// off the side obstacles between matched cells and the fragile neighbours, all in one group.
/// </summary>
public sealed class MatchTrigger : BaseTrigger
{
    private List<Point> _matchPositions = null!;
    private ObjectColor _resultColor;
    // The fragile neighbours a run collects; runs never nest (a run only queues), so one map serves every run.
    [ThreadStatic]
    private static OrderedDictionary<Point, FragileData>? t_fragilePoints;

    // The objects of one match cell, for the same reason.
    [ThreadStatic]
    private static List<IFieldObject>? t_cellObjects;

    private Action<IFieldObject>? _bonusAction;
    private OrderedDictionary<Point, FragileData>? _fragilePoints;
    private bool _isServingAgain;

    // What the board holds, asked once a run: nothing a run does adds a piece or changes one beyond its armed count.
    private bool _isFragileReachable;
    private bool _isEdgeObstacleOnBoard;

    public MatchTrigger(MatchResult matchResult, SourceOfChange sourceOfChange)
        : base(null, ChangeData.Empty, null)
    {
        Setup(matchResult, sourceOfChange);
    }

    private MatchTrigger()
    {
    }

    /// <summary>The trigger the constructor makes, from the spares when there are.</summary>
    public static MatchTrigger Make(MatchResult matchResult, SourceOfChange sourceOfChange)
    {
        if (Spares<MatchTrigger>.TryTake() is not { } trigger)
        {
            return new MatchTrigger(matchResult, sourceOfChange) { _isServingAgain = true };
        }

        trigger.SetupTrigger(null, ChangeData.Empty, null);
        trigger.Setup(matchResult, sourceOfChange);
        return trigger;
    }

    // Only triggers made by Make serve again: whoever built one with the constructor may still read it.
    internal override void Recycle()
    {
        if (!_isServingAgain)
        {
            return;
        }

        ClearTrigger();
        ScratchLists<Point>.Give(_matchPositions);
        _matchPositions = null!;
        _resultColor = default;
        _bonusAction = null;
        _fragilePoints = null;
        Spares<MatchTrigger>.Give(this);
    }

    private void Setup(MatchResult matchResult, SourceOfChange sourceOfChange)
    {
        _resultColor = matchResult.PatternColor;
        _matchPositions = matchResult.MatchPositions;
        _bonusAction = matchResult.Bonus;
        var effect = new ChangeEffect(EffectEnum.Match, ObjectColor.Uncertain);
        ChangeDataStruct = new ChangeData(SyncGroup.Make(effect), sourceOfChange, effect);
        // A match with a bonus gets its exclusion group when it runs, from the board it runs on.
        ExcludeGroup = null;
        OrderStage = 0;
    }

    /// <summary>
    /// Puts the bonus places first, the last place first: for a swap, the cell the player moved into wins.
    /// </summary>
    public void AddTargetPointsForBonus(Point[]? targetBonusPoints)
    {
        if (targetBonusPoints == null || targetBonusPoints.Length == 0)
        {
            return;
        }

        SortForBonus(_matchPositions, targetBonusPoints);
    }

    // The places as a struct key: a closure over them would be made for every match of a swap.
    private static void SortForBonus(List<Point> positions, Point[] targetBonusPoints) =>
        StableSort.Descending<Point, int, ByBonusPlace>(positions, new ByBonusPlace(targetBonusPoints));

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (_bonusAction != null)
        {
            ExcludeGroup ??= ExcludeGroup.Make(FieldGrid);
        }

        _isFragileReachable = IsFragileReachable(TriggerConditionMask.FragileMatch);
        _isEdgeObstacleOnBoard = IsAnyOnBoard(Matches.IsDirectionalObstacleMatch);
        var objects = t_cellObjects ??= new List<IFieldObject>();
        foreach (var cell in _matchPositions)
        {
            MatchPosition(cell, objects);
        }

        SyncFragileObjects(_fragilePoints, TriggerConditionMask.FragileMatch);
        if (_fragilePoints != null && ReferenceEquals(_fragilePoints, t_fragilePoints))
        {
            _fragilePoints.Clear();
            _fragilePoints = null;
        }

        FieldGridLog.PushLastHistoryTick(FieldGrid);
    }

    public override string ToString()
    {
        var text = new StringBuilder("[Type:MatchTrigger ");
        foreach (var cell in _matchPositions)
        {
            text.Append(cell);
        }

        return text.Append(']').ToString();
    }

    // Handles the trigger objects of one match cell, top first, with the run's empty list, left empty.
    private void MatchPosition(Point position, List<IFieldObject> objects)
    {
        FieldGridSearch.FillTriggerObjects(
            FieldGrid, position, TriggerConditionMask.Match | TriggerConditionMask.FragileSelfPosition, true, false, true, null, objects);
        for (var i = 0; i < objects.Count; i++)
        {
            MatchElements(objects[i], i == 0);
        }

        objects.Clear();
    }

    /// <summary>Converts, arms or syncs one object of a match cell.</summary>
    public void MatchElements(IFieldObject targetFieldObject, bool isFirstElement)
    {
        // The bonus first: most matches have none, and a piece's state and trigger parts are read only where they
        // decide something.
        var info = targetFieldObject.InfoParameters;
        if (_bonusAction != null
            && targetFieldObject.StateParameters.Current.Has(PieceStates.CanBeConvertedToBonus)
            && !(ExcludeGroup?.IsInExclude(info.Id) ?? false)
            && info.CurrentLevel < 2)
        {
            var isFragile = targetFieldObject.TriggerTargetParameters!.IsFragileTrigger;
            Change.Group!.ChangeEffectGroup = new ChangeEffect(EffectEnum.MatchWithBonus, ObjectColor.Uncertain);
            Queue(ConvertTrigger.Make(targetFieldObject, _bonusAction, in Change, ExcludeGroup), false);
            _bonusAction = null;
            // The blasts the other pieces of the match set off leave the new special piece alone.
            ExcludeGroup!.AddExclude(info.Id);
            MatchDirectionalElements(info.Position, isFragile);
            return;
        }

        if (isFirstElement)
        {
            // Read before the arming, as the collection of neighbours always has.
            var isFragile = targetFieldObject.TriggerTargetParameters!.IsFragileTrigger;
            Queue(ArmedTrigger.Make(targetFieldObject, in Change, true, ExcludeGroup), false);
            MatchDirectionalElements(info.Position, isFragile);
            return;
        }

        Queue(SyncTrigger.Make(targetFieldObject, true, in Change, 1), false);
    }

    /// <summary>Syncs the side obstacles between two matched cells and collects the fragile neighbours.</summary>
    public void MatchDirectionalElements(Point position, bool isFragileTrigger)
    {
        if (!_isEdgeObstacleOnBoard && !(isFragileTrigger && _isFragileReachable))
        {
            // No side can hold an obstacle or a fragile neighbour to collect.
            return;
        }

        foreach (var side in Point.AllDirections)
        {
            var neighbour = position + side;
            if (_matchPositions.Contains(neighbour))
            {
                if (!_isEdgeObstacleOnBoard)
                {
                    continue;
                }

                var obstacles = FieldGridSearch.GetAllObstacleFromEdge(
                    FieldGrid, position, Point.Point2Direction(side), true, false, o => o.TriggerTargetParameters != null);
                foreach (var obstacle in obstacles)
                {
                    Queue(SyncTrigger.Make(obstacle, true, ChangeDataStruct, 1), false);
                }
            }
            else if (isFragileTrigger && _isFragileReachable)
            {
                if (_fragilePoints == null)
                {
                    // Taken for this run and handed back at its end; a map still filled belongs to a run in progress.
                    var shared = t_fragilePoints ??= new OrderedDictionary<Point, FragileData>(PointEqualityComparer.Instance);
                    _fragilePoints = shared.Count == 0 ? shared : new OrderedDictionary<Point, FragileData>(PointEqualityComparer.Instance);
                }

                var facing = Point.Point2Direction(new Point(-side.x, -side.y));
                AddFragileData(neighbour, new FragileData(facing, _resultColor), _fragilePoints);
            }
        }
    }

    // A cell's place among the bonus places; -1 for a cell that is none.
    private readonly struct ByBonusPlace(Point[] places) : StableSort.IKey<Point, int>
    {
        public int Of(Point item) => Array.IndexOf(places, item);
    }
}
