/*
 * Carries out one step of the board's movement between player moves and reports whether anything
 * happened. IsFieldObjectsCanMove runs the stages in a fixed order: waiting triggers, walkers that
 * go before gravity, then gravity with spawning, exterminators, hidden objects and matches, and
 * last-detonation objects only when those did nothing. Most stages only queue triggers into the
 * current wave, and the trigger part's cycle at the end of the step executes them. ConveyorsMove
 * is a separate entry that uses TryGetMovePosition for each belt's step and
 * CustomMovingGroupOfFieldObjects to carry the riders. Progress along a path is kept in each
 * object's MoveableParameters, not here.
 */
using Rader3Iduriviru.GameEnum;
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

namespace Vexo.Board.Logic.Parts;

/// <summary>
/// Moves things between player moves: the gravity-and-triggers step of the update pass, path stepping, groups that
/// ride on one object, and the conveyors. Holds no board state; logic worker only.
/// </summary>
public class M3LFieldObjectsMovePart : IFieldObjectsMovePart
{
    // The cells of the pass's match candidates, refilled by every match detonation step.

    public M3LFieldObjectsMovePart()
    {
        // The parts are looked up once per instance, so a binding made later is not seen unless it
        // is set through the properties. A missing part does not fail here but at its first use.
        M3LPatternMatchSearchPart = BindManager.GetInstance<IPatternMatchSearchPart>();
        TriggerActionPart = BindManager.GetInstance<ITriggerActionPart>();
        GenerationPart = BindManager.GetInstance<IGenerationPart>();
    }

    public IPatternMatchSearchPart? M3LPatternMatchSearchPart { get; set; }

    public ITriggerActionPart? TriggerActionPart { get; set; }

    public IGenerationPart? GenerationPart { get; set; }

    private ITriggerActionPart Triggers =>
        TriggerActionPart ?? throw new InvalidOperationException("The movement part needs ITriggerActionPart bound in BindManager.");

    /// <summary>
    /// Despite its name this changes the board: true means that something moved, was removed, or
    /// was queued or triggered in this step. An early return leaves the later stages to the next
    /// call, so gravity does not run in a step where a waiting trigger or a walker did something.
    /// </summary>
    public virtual bool IsFieldObjectsCanMove(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        // A wave whose cycle answers false does not end the step; the movement stages still get
        // their turn.
        if (FieldGridState.IsHaveTriggerInWave(board) && Triggers.MakeTriggerActionCycle(match3LogicData))
        {
            return true;
        }

        if (MakeMoveBeforeGravity(match3LogicData))
        {
            return true;
        }

        // All four run whatever each answers.
        var moved = Move(match3LogicData);
        var eaten = ExterminatorsAction(match3LogicData);
        var released = HiddenObjectAction(match3LogicData);
        // While matching is held the search is not run at all, and the held matches do not count
        // as activity. It comes after the movement so that it searches the positions the pieces
        // have just reached.
        var matched = !match3LogicData.IsMatchingHeld && MatchDetonation(match3LogicData);
        var anything = moved | eaten | released | matched;
        if (!anything)
        {
            // Last-detonation objects wait for a quiet board: one gravity move or one match in
            // this step is enough to postpone them.
            anything = TriggerAction(match3LogicData, IsLastDetonation);
        }

        // The triggers queued above run within this same step.
        return Triggers.MakeTriggerActionCycle(match3LogicData) | anything;
    }

    /// <summary>
    /// Runs the belts in rounds. Each round first finds the targets of all tracks, then moves the
    /// riders, then resets the tracks, and the rounds go on until one moves nothing.
    /// </summary>
    public virtual void ConveyorsMove(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        var conveyors = FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.IsConveyorsMatch);
        if (conveyors.Count == 0)
        {
            return;
        }

        // Keyed by cell, so of two stepping conveyors in one cell the later in the list replaces
        // the earlier.
        var tracks = new Dictionary<Point, ConveyorData>(PointEqualityComparer.Instance);
        foreach (var conveyor in conveyors.ToList())
        {
            // The call also advances the conveyor's skip counter and path, so it must be made once
            // per conveyor in each run, not once per round.
            if (!TryGetMovePosition(conveyor, out var step))
            {
                continue;
            }

            var cell = conveyor.InfoParameters.Position;
            tracks[cell] = new ConveyorData(conveyor, step, FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, true));
        }

        bool movedAny;
        // Only a round without a qualifying track ends the loop, so ConveyorData must let each
        // track run out of targets, push power or riders; otherwise this never returns.
        do
        {
            movedAny = false;
            // All targets are searched before any rider moves, so that no track's search sees a
            // board half shifted by this round.
            foreach (var track in tracks.Values)
            {
                track.SearchTargetForMove(track, tracks, board);
            }

            var group = SyncGroup.Make(EffectEnum.ConveyorMove, ObjectColor.Uncertain);
            foreach (var track in tracks.Values)
            {
                if (track.TargetForMove is not { } target || track.PushPower <= 0 || track.GroupForMove is not { Count: > 0 } riders)
                {
                    continue;
                }

                movedAny = true;
                // The target is told of its arrivals before the riders move, while its own group
                // may still have to leave in this same round.
                target.IncomingGroupForMove = riders;
                var directionIn = Point.Point2Direction(track.MovePoint);
                var directionOut = Point.Point2Direction(target.MovePoint);
                CustomMovingGroupOfFieldObjects(match3LogicData, track.ConveyorElement, riders, rider =>
                {
                    var changeData = new ChangeData(rider.InfoParameters.Id, group, null, default);
                    if (track.IsMoveFromPortal)
                    {
                        FieldGridControl.MoveFieldObjectByPortal(board, rider, target.TrackPosition, directionIn, directionOut, changeData);
                    }
                    else
                    {
                        FieldGridControl.MoveFieldObject(board, rider, target.TrackPosition, changeData, true);
                    }
                });
            }

            foreach (var track in tracks.Values)
            {
                track.ResetTrack();
            }
        }
        while (movedAny);
    }

    /// <summary>
    /// Moves each object through the given action, wrapped in its maneuvers when it has any. Only
    /// the source object gets AfterSelfMove; the others go straight from the move to
    /// AfterMovePlaceholder.
    /// </summary>
    public virtual void CustomMovingGroupOfFieldObjects(
        IMatch3LogicData match3LogicData, IFieldObject source, List<IFieldObject> objects, Action<IFieldObject> move)
    {
        foreach (var fieldObject in objects)
        {
            if (fieldObject.ManeuverParameters is not { } maneuvers)
            {
                move(fieldObject);
                continue;
            }

            maneuvers.CallManeuver(ManeuverType.BeforeSelfMove, match3LogicData, fieldObject);
            move(fieldObject);
            if (ReferenceEquals(fieldObject, source))
            {
                maneuvers.CallManeuver(ManeuverType.AfterSelfMove, match3LogicData, fieldObject);
            }

            maneuvers.CallManeuver(ManeuverType.AfterMovePlaceholder, match3LogicData, fieldObject);
        }
    }

    /// <summary>
    /// Gives the offset of the next step, not a target cell, and advances the object's path state
    /// as it does so. False means no step this time: no path, a frequency of zero or less, a
    /// skipped turn, or a schedule that has ended.
    /// </summary>
    public virtual bool TryGetMovePosition(IFieldObject movingObject, out Point nextStep)
    {
        nextStep = Point.None;
        var moveable = movingObject.MoveableParameters;
        if (moveable?.PathPoints is not { Length: > 0 } path || moveable.Frequency <= 0)
        {
            return false;
        }

        // With a frequency of 3 the counter goes 0, 1, 2: two calls are skipped and the third
        // steps, then it returns to 0. The test is for equality, so SkippedMoves must stay below
        // Frequency.
        if (moveable.Frequency != moveable.SkippedMoves + 1)
        {
            moveable.SkippedMoves++;
            return false;
        }

        var n = path.Length;
        var i = moveable.CurrentPathPoints;
        var last = n - 1;
        var sign = moveable.IsRevert ? -1 : 1;
        int nextIndex;
        var nextRevert = moveable.IsRevert;
        switch (moveable.PathScheduleType)
        {
            // Forward part of the cycle. At the last point the index stays and only the revert
            // flag is set, which sends the next step to the case below.
            case PathScheduleType.Cycle when i < n && !moveable.IsRevert:
                nextStep = path[i];
                nextIndex = i == last ? i : i + 1;
                nextRevert = i == last;
                break;
            // The way back is one jump, the negated sum of the steps taken. After (1,0), (1,0),
            // (0,1) it is (-2,-1), and the path starts again at index 0.
            case PathScheduleType.Cycle:
                var back = Point.None;
                for (var k = 0; k <= Math.Min(i, last); k++)
                {
                    back += path[k];
                }

                nextStep = Point.None - back;
                nextIndex = 0;
                nextRevert = false;
                break;
            // Each end is used twice, once per direction, so that the way back undoes the way out:
            // a path a, b, c gives a, b, c, -c, -b, -a.
            case PathScheduleType.PingPong:
                nextStep = path[i] * sign;
                if (i == last && !moveable.IsRevert)
                {
                    nextIndex = i;
                    nextRevert = true;
                }
                else if (i == 0 && moveable.IsRevert)
                {
                    nextIndex = 0;
                    nextRevert = false;
                }
                else
                {
                    nextIndex = i + sign;
                }

                break;
            case PathScheduleType.OneWay:
                nextStep = path[i];
                nextIndex = i == last ? i : i + 1;
                if (i == last)
                {
                    // The last step is still returned; from the next due call on, the None
                    // schedule falls to the default case and answers false.
                    moveable.PathScheduleType = PathScheduleType.None;
                }

                break;
            // Wraps to the first point without a way back, so the object drifts by the sum of the
            // path on every round: with three points the index goes 0, 1, 2, 0.
            case PathScheduleType.IncrementalCycle:
                nextStep = path[i] * sign;
                nextIndex = (i + 1) % n;
                break;
            default:
                return false;
        }

        // Reached only when a step is given, so an ended schedule leaves the path state as it was.
        moveable.SkippedMoves = 0;
        moveable.CurrentPathPoints = nextIndex;
        moveable.IsRevert = nextRevert;
        return true;
    }

    private static bool IsLastDetonation(IFieldObject fieldObject) =>
        fieldObject.TriggerTargetParameters is { } trigger
        && EnumExtended.IsMaskHaveEnum(trigger.DetonationType, ObjectDetonationType.LastDetonation);

    /// <summary>
    /// Gives each walker at most one path step per call. Walkers act one after another, so a cell
    /// left by an earlier one can be entered by a later one in the same call.
    /// </summary>
    private static bool MakeMoveBeforeGravity(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        var walkers = FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.IsBeforeGravityMoveMatch);
        if (walkers.Count == 0)
        {
            return false;
        }

        var moved = false;
        foreach (var walker in walkers.ToList())
        {
            var moveable = walker.MoveableParameters!;
            // A finished path does not wrap here: once the index reaches the length, the walker
            // stays where it is. Frequency and skipped moves are not consulted either.
            if (moveable.PathPoints is not { Length: > 0 } path || moveable.CurrentPathPoints >= path.Length)
            {
                continue;
            }

            var from = walker.InfoParameters.Position;
            var step = path[moveable.CurrentPathPoints];
            var target = from + step;
            var direction = Point.Point2Direction(step);
            var isBlocked = FieldGridSearch.GetAllObstacleFromEdge(board, from, direction, false, false)
                .Any(o => !o.ObstacleParameters!.IsObjectPassFilter(walker));
            var targetObjects = FieldGridSearch.GetAllFieldObjectsByPosition(board, target, false);
            // Besides obstacles that do not let this walker pass, any piece moved by gravity or by
            // such a path of its own occupies the target.
            isBlocked = isBlocked || targetObjects.Any(o =>
                o.MoveableParameters is { MoveType: MoveType.ByGravity or MoveType.CustomPathBeforeGravity }
                || (o.ObstacleParameters is { } obstacle && !obstacle.IsObjectPassFilter(walker)));
            // A target without a placeholder object is no cell to stand on, so the walker does not
            // leave the field.
            if (isBlocked || !targetObjects.Any(static o => o.StateParameters.Current.Has(PieceStates.Placeholder)))
            {
                continue;
            }

            // The index advances only with a real move, so a blocked walker tries the same step
            // again on the next call.
            moveable.CurrentPathPoints++;
            var changeData = new ChangeData(walker.InfoParameters.Id, SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), null, default);
            FieldGridControl.MoveFieldObject(board, walker, target, changeData, true);
            moved = true;
        }

        return moved;
    }

    private bool Move(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        var generation = GenerationPart ?? throw new InvalidOperationException("The movement part needs IGenerationPart bound in BindManager.");
        // The traffic map must be prepared before the update that moves and spawns along it.
        FieldGridTrafficControl.InitTrafficMap(board);
        return FieldGridTrafficControl.UpdateAndMakeMove(board, match3LogicData, generation);
    }

    private static bool ExterminatorsAction(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        // Done before the early return, so the history tick is pushed on boards without
        // exterminators too.
        FieldGridLog.PushLastHistoryTick(board);
        var exterminators = FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.ExterminatorMatch);
        if (exterminators.Count == 0)
        {
            return false;
        }

        // One sync group per victim cell, shared by all exterminators of this call, so removals in
        // the same cell are tied together.
        var groups = new Dictionary<Point, SyncGroup>(PointEqualityComparer.Instance);
        var removed = false;

        // Each exterminator of the list acts, also one an earlier one has just removed: two that hunt each other (the
        // path walker and its catcher) both go. What each hunts is read before any removal gives its parts back.
        var hunts = exterminators.Select(static e => (Targets: e.ExterminatorParameters!.TargetTypeGroup ?? [], Cell: e.InfoParameters.Position)).ToList();
        foreach (var (targets, cell) in hunts)
        {
            // Read anew for each hunt, so earlier removals are taken into account, and copied
            // because the removals below change the cell's contents.
            var cellObjects = FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, false).ToList();
            for (var k = cellObjects.Count - 1; k >= 0; k--)
            {
                var victim = cellObjects[k];
                if (Array.IndexOf(targets, victim.InfoParameters.Type) < 0)
                {
                    continue;
                }

                // Read before Remove, which gives the victim's parts back.
                var victimCell = victim.InfoParameters.Position;
                if (!groups.TryGetValue(victimCell, out var group))
                {
                    group = SyncGroup.Make(EffectEnum.ExterminatorsAction, ObjectColor.Uncertain);
                    groups.Add(victimCell, group);
                }

                var changeData = new ChangeData(victim.InfoParameters.Id, group, null, default);
                FieldGridControl.Remove(board, victim, changeData, true, new DestructionSettings(DestructionShape.OnlySelf, 0), false);
                removed = true;
            }
        }

        return removed;
    }

    private static bool HiddenObjectAction(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        var hiddenObjects = FieldGridSearch.GetAllFieldObjectsByType(board, ObjectType.HiddenObject);
        if (hiddenObjects.Count == 0)
        {
            return false;
        }

        var released = false;
        foreach (var hidden in hiddenObjects.ToList())
        {
            // An armed object is passed over without counting as released, so it cannot by itself
            // make the step report activity.
            if (hidden.IsArmed())
            {
                continue;
            }

            if (IsCovered(board, hidden))
            {
                continue;
            }

            QueueDetonation(board, hidden);
            released = true;
        }

        return released;
    }

    // Whether an overlay still lies on a cell of the hidden object (apart, so that a pass without hidden objects makes
    // no closure).
    private static bool IsCovered(IFieldGrid board, IFieldObject hidden)
    {
        var origin = hidden.InfoParameters.Position;
        // An object at (3,4) with offsets (0,0) and (1,0) is covered while an overlay lies on
        // (3,4) or (4,4). Without a shape there is no cell to check, and the object counts as
        // uncovered.
        return (hidden.ShapeParameters?.CustomShape ?? []).Any(offset =>
            FieldGridSearch.GetAllFieldObjectsByPosition(board, origin + offset, false)
                .Any(static o => o.InfoParameters.Type == ObjectType.HiddenObjectOverlay));
    }

    /// <summary>
    /// Only queues what the search finds; the matches are carried out by the trigger cycle that
    /// closes the step. A null or empty result counts as no match.
    /// </summary>
    private bool MatchDetonation(IMatch3LogicData match3LogicData)
    {
        var board = match3LogicData.FieldGridModel;
        var candidates = FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.MatchDetonationFilter);
        var search = M3LPatternMatchSearchPart
            ?? throw new InvalidOperationException("The movement part needs IPatternMatchSearchPart bound in BindManager.");
        if (search.GetMatchTriggers(match3LogicData, candidates) is not { Count: > 0 } triggers)
        {
            return false;
        }

        FieldGridState.AddTriggerAction(board, triggers, false);
        return true;
    }

    /// <summary>
    /// Queues a detonation for each armed object the predicate accepts. True means at least one was
    /// queued, not that it has gone off.
    /// </summary>
    private static bool TriggerAction(IMatch3LogicData match3LogicData, Func<IFieldObject, bool> predicate)
    {
        var board = match3LogicData.FieldGridModel;
        var armedObjects = FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.IsTriggerHaveArmedCountMatch);
        if (armedObjects.Count == 0)
        {
            return false;
        }

        // The walk reads a copy, not the group's live list; a lent one, so a wait makes no garbage.
        var waiting = ScratchLists<IFieldObject>.Take();
        waiting.AddRange(armedObjects);
        var queued = false;
        foreach (var armed in waiting)
        {
            if (!predicate(armed))
            {
                continue;
            }

            QueueDetonation(board, armed);
            queued = true;
        }

        // The list goes back to the shared store, so nothing may keep or read it after this.
        ScratchLists<IFieldObject>.Give(waiting);
        return queued;
    }

    /// <summary>A self-position detonation of power 1 in a group of its own, into the current wave.</summary>
    private static void QueueDetonation(IFieldGrid board, IFieldObject target)
    {
        var changeData = new ChangeData(target.InfoParameters.Id, SyncGroup.Make(EffectEnum.Default, ObjectColor.Uncertain), null, default);
        FieldGridState.AddTriggerAction(board, DetonationTrigger.Make(target, changeData, 1, null), false);
    }
}
