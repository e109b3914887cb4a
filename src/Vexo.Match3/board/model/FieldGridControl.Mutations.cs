using System.Numerics;
using System.Runtime.CompilerServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Model;

/// <summary>The logged mutations: each keeps the cell map, the matcher groups, the custom paths, the generation
/// counters and the pools in step and records what happened through <see cref="AddChangeToLogPart"/>.</summary>
public static partial class FieldGridControl
{
    /// <summary>Adds the object, first logging a <see cref="Create"/> when asked (the record is logged before the
    /// object is on the board). A path mover whose id already has a path is refused before anything is logged.</summary>
    public static void AddFieldObject(IFieldGrid fieldGrid, IFieldObject newFieldObject, Direction gravityForCreation, ChangeData changeData, bool isUseLog) =>
        AddFieldObject(fieldGrid, newFieldObject, gravityForCreation, changeData, isUseLog, null);

    /// <summary>As the logged <see cref="AddFieldObject(IFieldGrid, IFieldObject, Direction, ChangeData, bool)"/>, for a
    /// piece just spawned from the kept plain build <paramref name="plainBuild"/> (see <see cref="MatchGroupIndex.Offer"/>).</summary>
    internal static void AddSpawnedObject(IFieldGrid fieldGrid, IFieldObject spawned, Direction gravityForCreation, ChangeData changeData, object? plainBuild) =>
        AddFieldObject(fieldGrid, spawned, gravityForCreation, changeData, true, plainBuild);

    private static void AddFieldObject(
        IFieldGrid fieldGrid, IFieldObject newFieldObject, Direction gravityForCreation, ChangeData changeData, bool isUseLog, object? plainBuild)
    {
        var path = newFieldObject.MoveableParameters?.PathPoints;
        var paths = fieldGrid.TrafficModel.CustomPathDictionary;
        if (path is not null && paths.ContainsKey(newFieldObject.InfoParameters.Id))
        {
            throw new InvalidOperationException("A path mover with this id is already on the board: " + newFieldObject);
        }

        if (isUseLog)
        {
            var create = Create.Make(FieldGridLog.SparesOf(fieldGrid), newFieldObject, gravityForCreation, in changeData);
            create.ApplyShapeSettings(newFieldObject.ShapeParameters);
            AddChangeToLogPart(fieldGrid, create);
        }

        if (path is not null)
        {
            paths.Add(newFieldObject.InfoParameters.Id, path);
        }

        AddFieldObject(fieldGrid, newFieldObject, plainBuild);
    }

    /// <summary>Adds the object without a record: files it, offers it to every matcher group that can take it, widens
    /// the bounds.</summary>
    public static void AddFieldObject(IFieldGrid fieldGrid, IFieldObject newFieldObject) => AddFieldObject(fieldGrid, newFieldObject, null);

    private static void AddFieldObject(IFieldGrid fieldGrid, IFieldObject newFieldObject, object? plainBuild)
    {
        NoteManeuverPart(fieldGrid, newFieldObject);
        SetupToPositionByShape(fieldGrid, newFieldObject.InfoParameters.Position, newFieldObject);
        fieldGrid.MatchGroups.Offer(newFieldObject, plainBuild);
        UpdateFieldSize(fieldGrid, newFieldObject);
    }

    // Asked on every spawn: the board's own piece class is read without a call through its interface.
    private static void NoteManeuverPart(IFieldGrid fieldGrid, IFieldObject fieldObject)
    {
        if (fieldGrid is FieldGrid { HasHadManeuverPart: false } board
            && (fieldObject is FieldObject piece ? piece.ManeuverParameters : fieldObject.ManeuverParameters) is not null)
        {
            board.HasHadManeuverPart = true;
        }
    }

    /// <summary>Removes the object, first logging a <see cref="Destroy"/> snapshot of it while it is still whole.</summary>
    public static void Remove(
        IFieldGrid fieldGrid, IFieldObject targetObject, in ChangeData changeData, bool isUseLog, DestructionSettings destructionSettings,
        bool isNotRecyclingObject)
    {
        if (isUseLog)
        {
            AddChangeToLogPart(fieldGrid, Destroy.Make(FieldGridLog.SparesOf(fieldGrid), targetObject, destructionSettings, in changeData));
        }

        fieldGrid.TrafficModel.CustomPathDictionary.Remove(targetObject.InfoParameters.Id);
        Remove(fieldGrid, targetObject, isNotRecyclingObject);
    }

    /// <summary>Removes the object without a record. Conditions that reset on destruction restart their count for its
    /// type (and its override types) and lock for a move. Unless told not to, the object goes back to its pool and
    /// must not be used afterwards.</summary>
    public static void Remove(IFieldGrid fieldGrid, IFieldObject targetObject, bool isNotRecyclingObject)
    {
        RemoveFieldObjectByShape(fieldGrid, targetObject.InfoParameters.Position, targetObject);
        FieldGridGenerationConditions.ResetMoveCountByType(fieldGrid, targetObject.InfoParameters.Type, ConditionAttribute.ResetFrequencyByDestroy, true);
        if (targetObject.ConditionOverrideParameters?.ResetByDestroyByTypes is { } overrides)
        {
            foreach (var type in overrides)
            {
                FieldGridGenerationConditions.ResetMoveCountByType(fieldGrid, type, ConditionAttribute.ResetFrequencyByDestroy, true);
            }
        }

        // A group in a slot lists the piece only when the piece holds its bit. A waiting re-test would file it and
        // the removal take it out again.
        var groups = fieldGrid.MatchGroups;
        groups.TryDropRest(targetObject);
        var inSlots = groups.InSlots;
        for (var listings = targetObject.MatchListings; listings != 0; listings &= listings - 1)
        {
            inSlots[BitOperations.TrailingZeroCount(listings)]?.RemoveObject(targetObject);
        }

        foreach (var group in groups.WithoutSlot)
        {
            group.RemoveObject(targetObject);
        }

        if (!isNotRecyclingObject)
        {
            targetObject.Recycling();
        }
    }

    /// <summary>Changes the object through the action and re-files it (with its current shape) when its position
    /// changed. Matcher groups and bounds are left alone.</summary>
    public static void DynamicChangeFieldObject(IFieldGrid fieldGrid, IFieldObject targetObject, Action<IFieldObject>? action)
    {
        var before = targetObject.InfoParameters.Position;
        action?.Invoke(targetObject);
        RefileIfMoved(fieldGrid, targetObject, before);
    }

    // Files the object under its current cells when its position is no longer the one it was filed under.
    private static void RefileIfMoved(IFieldGrid fieldGrid, IFieldObject targetObject, Point before)
    {
        var after = targetObject.InfoParameters.Position;
        if (after != before)
        {
            RemoveFieldObjectByShape(fieldGrid, before, targetObject);
            SetupToPositionByShape(fieldGrid, after, targetObject);
        }
    }

    /// <summary>Changes the object in place and re-tests it against every matcher group; with logging, records a
    /// <see cref="Conversion"/> of kind Armed when its armed count rose, Detonation when it fell, else Basic.</summary>
    public static void DynamicConversionFieldObject(
        IFieldGrid fieldGrid, IFieldObject targetObject, Action<IFieldObject>? action, in ChangeData changeData, bool isUseLog) =>
        DynamicConversionFieldObject(fieldGrid, targetObject, action, in changeData, isUseLog, MatchReads.All);

    /// <summary>As the other overload, for an action that changes only <paramref name="changes"/>: groups whose test
    /// reads none of it cannot change their answer and are not re-tested.</summary>
    public static void DynamicConversionFieldObject(
        IFieldGrid fieldGrid, IFieldObject targetObject, Action<IFieldObject>? action, in ChangeData changeData, bool isUseLog, MatchReads changes)
    {
        // Beyond a motion flag or an armed count, the flow cells that hold the object read it again.
        var isReadByCells = (changes & ~(MatchReads.Motion | MatchReads.Arming)) != 0;
        var shapeBefore = isReadByCells ? ShapeOf(targetObject) : OnlySelfPosition;
        // The record is a snapshot taken before the change; without logging nobody reads it.
        var armedBefore = isUseLog ? targetObject.TriggerTargetParameters?.ArmedCount ?? 0 : 0;
        var conversion = isUseLog ? Conversion.Make(FieldGridLog.SparesOf(fieldGrid), targetObject, in changeData) : null;
        DynamicChangeFieldObject(fieldGrid, targetObject, action);
        // A motion flag or an armed count alone gives no part.
        if ((changes & MatchReads.Other) != 0)
        {
            NoteManeuverPart(fieldGrid, targetObject);
        }

        if (isReadByCells)
        {
            ForgetCellReads(fieldGrid, targetObject, shapeBefore);
        }
        else if ((changes & MatchReads.Motion) != 0)
        {
            NoteMotionInCells(fieldGrid, targetObject);
        }
        if (conversion != null)
        {
            var armedAfter = targetObject.TriggerTargetParameters?.ArmedCount ?? 0;
            if (armedAfter > armedBefore)
            {
                conversion.ConvertType = ConvertType.Armed;
            }
            else if (armedAfter < armedBefore)
            {
                conversion.ConvertType = ConvertType.Detonation;
            }

            conversion.SetNewObject(targetObject);
            AddChangeToLogPart(fieldGrid, conversion);
        }

        RetestGroups(fieldGrid, targetObject, changes);
    }

    /// <summary>
    /// As <see cref="DynamicConversionFieldObject(IFieldGrid, IFieldObject, Action{IFieldObject}, ChangeData, bool, MatchReads)"/>
    /// logged, with an action that adds one to the armed count and <see cref="MatchReads.None"/>: the object stays
    /// where it is and the record reads no armed count, so its after-values are its before-values. The caller tests
    /// the piece again against the groups reading the count.
    /// </summary>
    internal static void ArmLogged(IFieldGrid fieldGrid, IFieldObject targetObject, in ChangeData changeData)
    {
        var conversion = Conversion.Make(FieldGridLog.SparesOf(fieldGrid), targetObject, in changeData);
        if (targetObject.TriggerTargetParameters is { } trigger)
        {
            TriggerTargetParameters.StepBeforeRetest(trigger, 1);
            conversion.ConvertType = ConvertType.Armed;
        }

        conversion.SetUnchangedObject();
        AddChangeToLogPart(fieldGrid, conversion);
    }

    /// <summary>Asks the object again of the matcher groups whose test reads any of <paramref name="changes"/>.</summary>
    internal static void RetestGroups(IFieldGrid fieldGrid, IFieldObject targetObject, MatchReads changes)
    {
        var groups = fieldGrid.MatchGroups.Reading(changes);
        for (var i = 0; i < groups.Count; i++)
        {
            groups[i].CheckElementAfterChange(targetObject);
        }
    }

    // The object was changed in place: the cells it is filed in read their objects again (a move re-filed it, which
    // told the cells already). An object filed under a shape it no longer has is filed where its shape does not say,
    // so from then on until the board is emptied every cell reads again after any such change.
    private static void ForgetCellReads(IFieldGrid fieldGrid, IFieldObject targetObject, Point[] shapeBefore)
    {
        var model = fieldGrid.TrafficModel;
        var shape = ShapeOf(targetObject);
        if (!ReferenceEquals(shape, shapeBefore) && !shape.AsSpan().SequenceEqual(shapeBefore))
        {
            model.NoteFilingApartFromShapes();
        }

        if (model.IsFilingApartFromShapes)
        {
            model.NoteObjectsChanged();
            return;
        }

        var position = targetObject.InfoParameters.Position;
        foreach (var offset in shape)
        {
            model.GetTrafficCell(position + offset)?.ForgetRead();
        }
    }

    // A motion flag may have been set: the cells holding the object no longer know their falling pieces at rest.
    private static void NoteMotionInCells(IFieldGrid fieldGrid, IFieldObject targetObject)
    {
        var model = fieldGrid.TrafficModel;
        var position = targetObject.InfoParameters.Position;
        foreach (var offset in ShapeOf(targetObject))
        {
            model.GetTrafficCell(position + offset)?.NoteMotion();
        }
    }

    /// <summary>Sets or clears a falling piece's motion flag through the action, without a record; see
    /// <see cref="DynamicConversionFieldObject(IFieldGrid, IFieldObject, Action{IFieldObject}, ChangeData, bool, MatchReads)"/>.</summary>
    public static void ChangeMotionFlag(IFieldGrid fieldGrid, IFieldObject targetObject, Action<IFieldObject> action) =>
        DynamicConversionFieldObject(fieldGrid, targetObject, action, ChangeData.Empty, false, MatchReads.Motion);

    /// <summary>As <see cref="ChangeMotionFlag"/> with an action that sets the falling piece's flag to the value:
    /// the flag is written in place and only the groups that read it are asked again.</summary>
    public static void SetMotionFlag(IFieldGrid fieldGrid, IFieldObject targetObject, IMoveableParameters moveable, bool isMoveDone)
    {
        moveable.IsMoveDone = isMoveDone;
        if (isMoveDone)
        {
            NoteMotionInCells(fieldGrid, targetObject);
            RetestStartedMoving(fieldGrid, targetObject);
            return;
        }

        var groups = fieldGrid.MatchGroups;
        if (RetestMotionGroups(groups, targetObject, groups.IsDeferringRest ? FailingMotion.Skip : FailingMotion.Retest))
        {
            groups.DeferRest(targetObject);
        }
    }

    /// <summary>As <see cref="SetMotionFlag"/> clearing the flag, for each of the falling pieces whose flag is set, in
    /// their order. While every group reading motion puts off its re-tests, a piece's re-test is only its wait, and
    /// the groups are looked up once for all.</summary>
    internal static void SetAtRest(IFieldGrid fieldGrid, List<IFieldObject> pieces)
    {
        var groups = fieldGrid.MatchGroups;
        // The re-tests here add no group and end no wait, so the answer holds for every piece.
        var isOnlyWaiting = groups.IsEveryRestRetestWaiting;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            var moveable = piece.MoveableParameters!;
            if (!moveable.IsMoveDone)
            {
                continue;
            }

            if (isOnlyWaiting)
            {
                moveable.IsMoveDone = false;
                groups.DeferRest(piece);
            }
            else
            {
                SetMotionFlag(fieldGrid, piece, moveable, false);
            }
        }
    }

    // The piece's motion flag was just set. When it came to rest only since the groups' re-tests were put off, the
    // groups failing every moving piece are left as they were; otherwise those groups only take it out, since their
    // test is known to fail.
    private static void RetestStartedMoving(IFieldGrid fieldGrid, IFieldObject piece)
    {
        var groups = fieldGrid.MatchGroups;
        var isDropped = groups.TryDropRest(piece);
        if (!isDropped || !groups.IsEveryMotionGroupDeferred)
        {
            RetestMotionGroups(groups, piece, isDropped ? FailingMotion.Skip : FailingMotion.Take);
        }
    }

    // What the re-test of a piece does in the groups failing every moving piece whose re-tests may be put off.
    private enum FailingMotion
    {
        // Their test is run, as in any other group.
        Retest,
        // They are left out.
        Skip,
        // They only take the piece out: it was just set moving, so their test would fail.
        Take,
    }

    // Re-tests the piece in the groups reading motion, those whose re-tests may be put off as asked; true when any
    // was left out. Inlined: it runs for every piece coming to rest or starting to fall.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool RetestMotionGroups(MatchGroupIndex groups, IFieldObject piece, FailingMotion failing)
    {
        var isSkipped = false;
        var motionGroups = groups.Reading(MatchReads.Motion);
        for (var i = 0; i < motionGroups.Count; i++)
        {
            var group = motionGroups[i];
            if (failing == FailingMotion.Retest || !group.IsRestDeferred)
            {
                group.CheckElementAfterChange(piece);
            }
            else if (failing == FailingMotion.Take)
            {
                group.RemoveFailing(piece);
            }
            else
            {
                isSkipped = true;
            }
        }

        return isSkipped;
    }

    /// <summary>
    /// As <see cref="MoveFieldObject"/> with logging and then <see cref="SetMotionFlag"/> on a piece not yet moving,
    /// for a flow step's plain piece (one cell, no path) filed in <paramref name="origin"/>: the two cells' lists are
    /// refiled directly and neither cell is told, since the step keeps both cells' reads across the move. False, with
    /// nothing done, when the piece is not filed where its position says.
    /// </summary>
    internal static bool TryMovePlainPiece(IFieldGrid fieldGrid, IFieldObject piece, Flow.TrafficCell origin, Flow.TrafficCell destination)
    {
        // The destination's first object is read before the piece, so that neither read waits for the other.
        var destinationObjects = destination.FiledObjects(fieldGrid);
        var frontLayer = destinationObjects is { Count: > 0 } ? destinationObjects[0].InfoParameters.Layer : 0;
        var info = piece.InfoParameters;
        var from = info.Position;
        var originObjects = origin.FiledObjects(fieldGrid);
        if (from != origin.LocalCoordinates || originObjects == null || destinationObjects == null)
        {
            return false;
        }

        // The record's group is taken before the refiling, whose reads then do not wait behind it.
        var spares = FieldGridLog.SparesOf(fieldGrid);
        var changeData = new ChangeData(info.Id, SyncGroup.Make(spares.Groups, default), null, default);
        info.Position = destination.LocalCoordinates;
        Unfile(originObjects, piece);
        FileByLayer(destinationObjects, piece, info.Layer, frontLayer);
        AddChangeToLogPart(fieldGrid, Move.Make(spares, piece, from, in changeData));
        // Every falling piece has a movable part.
        var moveable = piece.MoveableParameters!;
        if (!moveable.IsMoveDone)
        {
            moveable.IsMoveDone = true;
            RetestStartedMoving(fieldGrid, piece);
        }

        return true;
    }

    /// <summary>Moves the object; with logging records a <see cref="Move"/>, with the next cell of a path mover's path.</summary>
    public static void MoveFieldObject(IFieldGrid fieldGrid, IFieldObject targetObject, Point newPosition, ChangeData changeData, bool isUseLog)
    {
        var from = targetObject.InfoParameters.Position;
        targetObject.InfoParameters.Position = newPosition;
        RefileIfMoved(fieldGrid, targetObject, from);
        if (!isUseLog)
        {
            return;
        }

        var move = Move.Make(FieldGridLog.SparesOf(fieldGrid), targetObject, from, in changeData);
        move.NextTragetForMove = NextTargetOnPath(targetObject.MoveableParameters, newPosition);
        AddChangeToLogPart(fieldGrid, move);
    }

    /// <summary>Moves the object through a portal and records a <see cref="Portal"/>.</summary>
    public static void MoveFieldObjectByPortal(
        IFieldGrid fieldGrid, IFieldObject targetObject, Point newPosition, Direction directionIn, Direction directionOut, ChangeData changeData)
    {
        var from = targetObject.InfoParameters.Position;
        targetObject.InfoParameters.Position = newPosition;
        RefileIfMoved(fieldGrid, targetObject, from);
        var portal = Portal.Make(FieldGridLog.SparesOf(fieldGrid), targetObject, from, in changeData);
        portal.MoveInDirection = directionIn;
        portal.MoveOutDirection = directionOut;
        AddChangeToLogPart(fieldGrid, portal);
    }

    /// <summary>Records one object of a player swap; the board is not changed (the objects were moved before).</summary>
    public static void SwapFieldObject(
        IFieldGrid fieldGrid, IFieldObject fieldObject, Point fromPosition, Point toPosition, SwapResult swapResult, ChangeData changeData)
    {
        var swap = Swap.Make(FieldGridLog.SparesOf(fieldGrid), fieldObject, fromPosition, toPosition, in changeData);
        swap.SwapResult = swapResult;
        AddChangeToLogPart(fieldGrid, swap);
    }

    /// <summary>Records that the object takes part in the group's effect; the board is not changed.</summary>
    public static void SyncFieldObject(IFieldGrid fieldGrid, IFieldObject targetObject, in ChangeData changeData)
    {
        AddChangeToLogPart(fieldGrid, Sync.Make(FieldGridLog.SparesOf(fieldGrid), targetObject, in changeData));
    }

    /// <summary>Win when every goal marked for the win is complete; at the first open one, OutOfMoves before the
    /// first swap and Continue after it; None without a goal list.</summary>
    public static FieldStepResult GetSessionGameOverReason(IFieldGrid fieldGrid)
    {
        if (fieldGrid.QuestList is not { } quests)
        {
            return FieldStepResult.None;
        }

        foreach (var quest in quests)
        {
            if (quest.IsCheckForWin && quest.CollectedCount < quest.TotalCount)
            {
                return fieldGrid.CountMoves < 1 ? FieldStepResult.OutOfMoves : FieldStepResult.Continue;
            }
        }

        return FieldStepResult.Win;
    }

    /// <summary>Logs the change and lets the goals see it. When a multi-colour goal's collected count rises through
    /// the change, the boss-obstacle stun count is raised once per unit of the rise.</summary>
    public static void AddChangeToLogPart(IFieldGrid fieldGrid, Change change)
    {
        FieldGridLog.AddChangeLog(fieldGrid, change);
        var quests = fieldGrid.QuestList;
        Contracts.IQuestItem? multiColor = null;
        var collectedBefore = 0;
        if (quests is not null)
        {
            foreach (var quest in quests)
            {
                if (quest.ItemType == QuestItemType.MultipleColors)
                {
                    multiColor = quest;
                    collectedBefore = quest.CollectedCount;
                    break;
                }
            }
        }

        fieldGrid.QuestAction?.Invoke(change, quests);
        if (multiColor is null)
        {
            return;
        }

        var rise = unchecked((int)multiColor.CollectedCount - collectedBefore);
        for (var i = 0; i < rise; i++)
        {
            FieldGridGenerationConditions.AddStunCountByType(fieldGrid, ObjectType.BossObstacle);
        }
    }

    private static Point? NextTargetOnPath(IMoveableParameters? moveable, Point newPosition)
    {
        if (moveable?.PathPoints is not { } path || moveable.PathScheduleType == PathScheduleType.None)
        {
            return null;
        }

        var current = moveable.CurrentPathPoints;
        if (current < 0 || current >= path.Length)
        {
            return null;
        }

        if (moveable.PathScheduleType == PathScheduleType.Cycle && moveable.IsRevert)
        {
            // A reverted cycle jumps back to the path's start in one move.
            var start = newPosition;
            for (var k = current; k >= 0; k--)
            {
                start -= path[k];
            }

            return start;
        }

        return newPosition + (path[current] * (moveable.IsRevert ? -1 : 1));
    }
}
