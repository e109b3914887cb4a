using System.Runtime.InteropServices;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Model;

/// <summary>Queries over the board. Every walk visits cells in the order they first entered the cell map and,
/// within a cell, objects front to back; later steps draw random numbers over the results, so that order is part
/// of the replay. A query that counts each object once takes it only at its own position (a multi-cell piece at
/// its pivot). Matcher and type queries answer with live read-only views; callers that change the board while
/// walking one copy it first.</summary>
public static class FieldGridSearch
{
    // What a cell collects while GetAllPositionByLambda only asks whether it is kept.
    [ThreadStatic]
    private static List<IFieldObject>? t_collected;

    private static readonly Direction[] s_edgeOrder = [Direction.Up, Direction.Down, Direction.Left, Direction.Right];

    /// <summary>The objects at the cell, highest layer first: the cell's own live list, or with the pivot flag a new
    /// list of those pivoted here; the shared empty list for a cell never filed. Callers only read it (a concrete list,
    /// so walking it allocates no enumerator).</summary>
    public static List<IFieldObject> GetAllFieldObjectsByPosition(IFieldGrid fieldGrid, Point position, bool isFilterByPivot)
    {
        if (!fieldGrid.SortedMainFieldObjects.TryGetValue(position, out var objects))
        {
            return fieldGrid.EmptyFieldObjectsList;
        }

        if (!isFilterByPivot)
        {
            return objects;
        }

        var pivoted = new List<IFieldObject>();
        foreach (var fieldObject in objects)
        {
            if (fieldObject.InfoParameters.Position == position)
            {
                pivoted.Add(fieldObject);
            }
        }

        return pivoted;
    }

    /// <summary>The objects of each cell in turn, joined; an object may occur several times.</summary>
    public static List<IFieldObject> GetAllFieldObjectsByPositions(IFieldGrid fieldGrid, IEnumerable<Point> positions, bool isFilterByPivot)
    {
        var result = new List<IFieldObject>();
        foreach (var position in positions)
        {
            result.AddRange(GetAllFieldObjectsByPosition(fieldGrid, position, isFilterByPivot));
        }

        return result;
    }

    /// <summary>Every object on the board once, in cell order.</summary>
    public static List<IFieldObject> GetAllFieldObjects(IFieldGrid fieldGrid)
    {
        // Sized for every filing at once (an object of several cells is filed in each), so the list never regrows.
        var filed = 0;
        foreach (var objects in fieldGrid.SortedMainFieldObjects.Values)
        {
            filed += objects.Count;
        }

        var result = new List<IFieldObject>(filed);
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            foreach (var fieldObject in objects)
            {
                if (fieldObject.InfoParameters.Position == cell)
                {
                    result.Add(fieldObject);
                }
            }
        }

        return result;
    }

    /// <summary>How many objects <see cref="GetAllFieldObjects"/> lists, without the list.</summary>
    public static int CountFieldObjects(IFieldGrid fieldGrid)
    {
        var map = fieldGrid.SortedMainFieldObjects;
        var cells = map.Cells;
        var lists = map.Lists;
        var count = 0;
        for (var entry = 0; entry < cells.Length; entry++)
        {
            var cell = cells[entry];
            foreach (var fieldObject in CollectionsMarshal.AsSpan(lists[entry]))
            {
                // A piece whose snapshot read holds stands where it read its position, which its own cache line
                // tells without its information part.
                var position = fieldObject is FieldObject { IsSnapshotKept: true } kept
                    ? kept.SnapshotCell
                    : fieldObject.InfoParameters.Position;
                if (position == cell)
                {
                    count++;
                }
            }
        }

        return count;
    }

    /// <summary>The objects passing the predicate, each once, in cell order; the predicate sees every entry, the
    /// own-position test comes after it.</summary>
    public static List<IFieldObject> GetAllFieldObjectByLambda(IFieldGrid fieldGrid, Func<IFieldObject, bool> predicate)
    {
        var result = new List<IFieldObject>();
        FillFieldObjectsByLambda(fieldGrid, predicate, result);
        return result;
    }

    /// <summary>A test of one object that a walk of the board takes as a struct, so it makes no call per object.</summary>
    public interface IObjectTest
    {
        bool Test(IFieldObject fieldObject);
    }

    /// <summary>What <see cref="GetAllFieldObjectByLambda(IFieldGrid, Func{IFieldObject, bool})"/> finds, appended to the caller's list.</summary>
    public static void FillFieldObjectsByLambda(IFieldGrid fieldGrid, Func<IFieldObject, bool> predicate, List<IFieldObject> result) =>
        FillFieldObjectsByTest(fieldGrid, new ByPredicate(predicate), result);

    /// <summary>The objects passing the test, each once, in cell order, appended to the caller's list; the test sees
    /// every entry, the own-position test comes after it.</summary>
    public static void FillFieldObjectsByTest<TTest>(IFieldGrid fieldGrid, TTest test, List<IFieldObject> result)
        where TTest : struct, IObjectTest
    {
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            foreach (var fieldObject in objects)
            {
                if (test.Test(fieldObject) && fieldObject.InfoParameters.Position == cell)
                {
                    result.Add(fieldObject);
                }
            }
        }
    }

    /// <summary>The objects collected by the cell filters, cell by cell; no own-position test.</summary>
    public static List<IFieldObject> GetAllFieldObjectByLambda(IFieldGrid fieldGrid, GridSearchFilter[] filters)
    {
        var result = new List<IFieldObject>();
        FillFieldObjectsByLambda(fieldGrid, filters, result);
        return result;
    }

    /// <summary>What <see cref="GetAllFieldObjectByLambda(IFieldGrid, GridSearchFilter[])"/> finds, appended to the caller's list.</summary>
    public static void FillFieldObjectsByLambda(IFieldGrid fieldGrid, GridSearchFilter[] filters, List<IFieldObject> result)
    {
        foreach (var (_, objects) in fieldGrid.SortedMainFieldObjects)
        {
            var start = result.Count;
            if (!FilterCell(objects, filters, result, start))
            {
                result.RemoveRange(start, result.Count - start);
            }
        }
    }

    /// <summary>The cells whose first object (front first) passing the predicate is pivoted at that cell.</summary>
    public static List<Point> GetAllPositionByLambda(IFieldGrid fieldGrid, Func<IFieldObject, bool> predicate)
    {
        var result = new List<Point>();
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            foreach (var fieldObject in objects)
            {
                if (predicate(fieldObject))
                {
                    if (fieldObject.InfoParameters.Position == cell)
                    {
                        result.Add(cell);
                    }

                    break;
                }
            }
        }

        return result;
    }

    /// <summary>The cells kept by the cell filters, including those kept with nothing collected.</summary>
    public static List<Point> GetAllPositionByLambda(IFieldGrid fieldGrid, GridSearchFilter[] filters)
    {
        var result = new List<Point>();
        FillPositionsByLambda(fieldGrid, filters, result);
        return result;
    }

    /// <summary>What <see cref="GetAllPositionByLambda(IFieldGrid, GridSearchFilter[])"/> finds, appended to the caller's list.</summary>
    public static void FillPositionsByLambda(IFieldGrid fieldGrid, GridSearchFilter[] filters, List<Point> result)
    {
        var collected = t_collected ??= new List<IFieldObject>();
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            if (FilterCell(objects, filters, collected, 0))
            {
                result.Add(cell);
            }

            collected.Clear();
        }
    }

    /// <summary>A live read-only view of the matcher's group.</summary>
    public static List<IFieldObject> GetAllFieldObjectsByMatch(IFieldGrid fieldGrid, IMatch match) =>
        GetMatchGroup(fieldGrid, match).GetObjects(fieldGrid.SortedMainFieldObjects);

    /// <summary>The cached group of the matcher, made and stored on first request.</summary>
    public static MatchGroup GetMatchGroup(IFieldGrid fieldGrid, IMatch match)
    {
        if (!fieldGrid.CacheMatchers.TryGetValue(match, out var group))
        {
            // A new group scans the board as it stands; waiting re-tests would file into it before its scan.
            fieldGrid.MatchGroups.FlushRest();
            group = new MatchGroup(match, fieldGrid.CacheMatchers.Count, fieldGrid.MatchGroups);
            fieldGrid.CacheMatchers.Add(match, group);
            fieldGrid.MatchGroups.Forget();
        }

        return group;
    }

    /// <summary>A live read-only view of the board's objects of the type.</summary>
    public static List<IFieldObject> GetAllFieldObjectsByType(IFieldGrid fieldGrid, ObjectType type)
    {
        var key = (int)type;
        if (!fieldGrid.CacheTypeMatchers.TryGetValue(key, out var match))
        {
            match = TypeMatch(type);
            fieldGrid.CacheTypeMatchers.Add(key, match);
        }

        return GetAllFieldObjectsByMatch(fieldGrid, match);
    }

    // Apart from the lookup, so that the lookup makes no closure. The type changes only when the object is made or
    // converted, so a motion flag or an armed count does not make its groups test it again.
    private static Match TypeMatch(ObjectType type) =>
        new(o => o.InfoParameters.Type == type, (int)type) { Reads = MatchReads.Other, OnlyType = type, IsOwnStateOnly = true };

    /// <summary>Enabled obstacles on the cell's edges in the mask, side by side in the order up, down, left, right:
    /// those of the cell on that side, then (unless only local) those of the neighbour on the opposite side. Callers
    /// only read it: with none found it is the board's shared empty list.</summary>
    public static List<IFieldObject> GetAllObstacleFromEdge(
        IFieldGrid fieldGrid, Point position, Direction direction, bool isOnlyLocal, bool isIncludeCentral,
        Func<IFieldObject, bool>? condition = null)
    {
        List<IFieldObject>? result = null;
        foreach (var side in s_edgeOrder)
        {
            if (!EnumExtended.IsMaskHaveEnum(direction, side))
            {
                continue;
            }

            AddEdgeObstacles(GetAllFieldObjectsByPosition(fieldGrid, position, false), side, isIncludeCentral, condition, ref result);
            if (!isOnlyLocal)
            {
                var offset = Point.Direction2Point(side);
                var opposite = Point.Point2Direction(Point.Zero - offset);
                AddEdgeObstacles(GetAllFieldObjectsByPosition(fieldGrid, position + offset, false), opposite, isIncludeCentral, condition, ref result);
            }
        }

        return result ?? fieldGrid.EmptyFieldObjectsList;
    }

    /// <summary>The cells whose first visible, unarmed object has the colour under the comparison; an object hiding
    /// other colours ends its cell's scan.</summary>
    public static List<Point> GetAllPositionByColor(IFieldGrid fieldGrid, ObjectColor color, ColorComparerType comparerType, bool isOnlyColorForMatch)
    {
        var result = new List<Point>();
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            foreach (var fieldObject in objects)
            {
                if (fieldObject.IsArmed())
                {
                    continue;
                }

                var state = fieldObject.StateParameters;
                if ((!isOnlyColorForMatch || state.Current.Has(PieceStates.UseColorForMatch))
                    && EnumExtended.CompareWithFlag(fieldObject.InfoParameters.Color, color, comparerType))
                {
                    result.Add(cell);
                    break;
                }

                if (state.Current.Has(PieceStates.HideOtherColors))
                {
                    break;
                }
            }
        }

        return result;
    }

    /// <summary>The single colours visible on the board, ascending.</summary>
    public static IReadOnlyList<ObjectColor> GetColorsInField(IFieldGrid fieldGrid)
    {
        var mask = 0;
        foreach (var objects in fieldGrid.SortedMainFieldObjects.Values)
        {
            foreach (var fieldObject in objects)
            {
                if (fieldObject.IsArmed())
                {
                    continue;
                }

                var color = fieldObject.InfoParameters.Color;
                var states = fieldObject.StateParameters.Current;
                if (states.Has(PieceStates.UseColorForMatch) && (uint)color > 1)
                {
                    mask |= (int)color;
                }

                if (states.Has(PieceStates.HideOtherColors))
                {
                    break;
                }
            }
        }

        return Enum<ObjectColor>.GetCountTypes(mask, false, true, false);
    }

    /// <summary>The objects at the cell that a trigger with the condition reaches, front first, up to the first that
    /// stops the search; null when nothing is reached.</summary>
    public static List<IFieldObject>? GetTriggerObjects(
        IFieldGrid fieldGrid, Point position, TriggerConditionMask triggerCondition, bool isIgnoreDetonationActive,
        bool isUseColorBlockOnly, bool isIgnoreDirectionalObstacle, Guid[]? exceptionsId = null)
    {
        var result = ScratchLists<IFieldObject>.Take();
        FillTriggerObjects(fieldGrid, position, triggerCondition, isIgnoreDetonationActive, isUseColorBlockOnly, isIgnoreDirectionalObstacle, exceptionsId, result);
        var found = result.Count == 0 ? null : new List<IFieldObject>(result);
        ScratchLists<IFieldObject>.Give(result);
        return found;
    }

    /// <summary>What <see cref="GetTriggerObjects"/> finds, appended to the caller's list (nothing found, nothing added).</summary>
    public static void FillTriggerObjects(
        IFieldGrid fieldGrid, Point position, TriggerConditionMask triggerCondition, bool isIgnoreDetonationActive,
        bool isUseColorBlockOnly, bool isIgnoreDirectionalObstacle, Guid[]? exceptionsId, List<IFieldObject> result)
    {
        var objects = GetAllFieldObjectsByPosition(fieldGrid, position, false);
        if (objects.Count == 0)
        {
            return;
        }

        var flags = Enum<TriggerConditionMask>.DeclaredFlagsIn((int)triggerCondition);
        foreach (var fieldObject in objects)
        {
            var trigger = fieldObject.TriggerTargetParameters;
            if (trigger is null
                || (exceptionsId is not null && Array.IndexOf(exceptionsId, fieldObject.InfoParameters.Id) >= 0)
                || (isIgnoreDetonationActive && fieldObject.IsArmed()))
            {
                continue;
            }

            // Reached when the object's condition holds any one flag of the search's condition.
            if (((int)trigger.TriggerCondition & flags) != 0)
            {
                if (isIgnoreDirectionalObstacle && fieldObject.ObstacleParameters is not null
                    && fieldObject.InfoParameters.DirectionInPosition != Direction.Center)
                {
                    continue;
                }

                // Pieces are of kinds derived from the list's: appended without the array's kind check.
                ListAppends.Append(result, fieldObject);
            }

            if (IsPreventSearch(isUseColorBlockOnly, fieldObject))
            {
                break;
            }
        }
    }

    /// <summary>Whether the object stops a trigger search at its cell.</summary>
    public static bool IsPreventSearch(bool isUseColorBlockOnly, IFieldObject fieldObject) => isUseColorBlockOnly
        ? fieldObject.StateParameters.Current.Has(PieceStates.HideOtherColors)
        : fieldObject.TriggerTargetParameters?.IsBlockPriority ?? false;

    private static void AddEdgeObstacles(
        List<IFieldObject> objects, Direction side, bool isIncludeCentral, Func<IFieldObject, bool>? condition,
        ref List<IFieldObject>? result)
    {
        foreach (var fieldObject in objects)
        {
            // The obstacle test first: it refuses most objects without a read of their information part.
            if (Matches.IsObstacleMatch.MatchTest(fieldObject)
                && fieldObject.InfoParameters.DirectionInPosition is var inPosition
                && (EnumExtended.IsMaskHaveEnum(inPosition, side) || (isIncludeCentral && inPosition == Direction.Center))
                && (condition is null || condition(fieldObject)))
            {
                (result ??= new List<IFieldObject>()).Add(fieldObject);
            }
        }
    }

    // One cell of the filter algorithm: what it collects is appended to the list from the index on (a cleared
    // collection drops back to the index); false when the cell is not kept, an empty cell included.
    private static bool FilterCell(List<IFieldObject> objects, GridSearchFilter[] filters, List<IFieldObject> collected, int start)
    {
        if (objects.Count == 0)
        {
            return false;
        }

        var isRemoved = false;
        var isScanOn = true;
        for (var i = 0; i < objects.Count && isScanOn; i++)
        {
            var fieldObject = objects[i];
            var isLast = i == objects.Count - 1;
            foreach (var filter in filters)
            {
                var isPass = filter.LambdaFunc(fieldObject);
                switch (filter.Condition)
                {
                    case MatcherEnum.NoneOf:
                        if (isPass)
                        {
                            isRemoved = true;
                            isScanOn = false;
                        }

                        break;
                    case MatcherEnum.NoneOfAtTop:
                        if (isPass)
                        {
                            isScanOn = false;
                        }

                        break;
                    case MatcherEnum.NoneOfAtBottom:
                        if (isPass)
                        {
                            collected.RemoveRange(start, collected.Count - start);
                        }

                        break;
                    case MatcherEnum.Any:
                        if (isPass)
                        {
                            collected.Add(fieldObject);
                        }
                        else if ((isLast || !isScanOn) && collected.Count == start)
                        {
                            isRemoved = true;
                        }

                        break;
                    case MatcherEnum.All:
                        if (isPass)
                        {
                            collected.Add(fieldObject);
                        }
                        else
                        {
                            collected.RemoveRange(start, collected.Count - start);
                            isScanOn = false;
                        }

                        break;
                    default:
                        throw new ArgumentOutOfRangeException(nameof(filters), filter.Condition, "Unknown cell filter condition.");
                }
            }
        }

        // Once removed, a cell stays out: what is collected for it afterwards is lost with it.
        return !isRemoved;
    }

    private readonly struct ByPredicate(Func<IFieldObject, bool> predicate) : IObjectTest
    {
        public bool Test(IFieldObject fieldObject) => predicate(fieldObject);
    }
}
