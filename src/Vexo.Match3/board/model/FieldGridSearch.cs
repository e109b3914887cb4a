using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Model;

/// <summary>Queries over the board. Every walk visits cells in the order they first entered the cell map and,
/// within a cell, objects front to back; later steps draw random numbers over the results, so that order is part
/// of the replay. A query that counts each object once takes it only at its own position (a multi-cell piece at
/// its pivot). Matcher and type queries answer with live read-only views; callers that change the board while
/// walking one copy it first.</summary>
public static class FieldGridSearch
{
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

    /// <summary>The objects passing the predicate, each once, in cell order; the predicate sees every entry, the
    /// own-position test comes after it.</summary>
    public static List<IFieldObject> GetAllFieldObjectByLambda(IFieldGrid fieldGrid, Func<IFieldObject, bool> predicate)
    {
        var result = new List<IFieldObject>();
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            foreach (var fieldObject in objects)
            {
                if (predicate(fieldObject) && fieldObject.InfoParameters.Position == cell)
                {
                    result.Add(fieldObject);
                }
            }
        }

        return result;
    }

    /// <summary>The objects collected by the cell filters, cell by cell; no own-position test.</summary>
    public static List<IFieldObject> GetAllFieldObjectByLambda(IFieldGrid fieldGrid, GridSearchFilter[] filters)
    {
        var result = new List<IFieldObject>();
        foreach (var kept in ApplyFilters(fieldGrid, filters))
        {
            result.AddRange(kept.Collected);
        }

        return result;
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
        foreach (var kept in ApplyFilters(fieldGrid, filters))
        {
            result.Add(kept.Cell);
        }

        return result;
    }

    /// <summary>A live read-only view of the matcher's group.</summary>
    public static List<IFieldObject> GetAllFieldObjectsByMatch(IFieldGrid fieldGrid, IMatch match) =>
        GetMatchGroup(fieldGrid, match).GetObjects(fieldGrid.SortedMainFieldObjects);

    /// <summary>The cached group of the matcher, made and stored on first request.</summary>
    public static MatchGroup GetMatchGroup(IFieldGrid fieldGrid, IMatch match)
    {
        if (!fieldGrid.CacheMatchers.TryGetValue(match, out var group))
        {
            group = new MatchGroup(match);
            fieldGrid.CacheMatchers.Add(match, group);
        }

        return group;
    }

    /// <summary>A live read-only view of the board's objects of the type.</summary>
    public static List<IFieldObject> GetAllFieldObjectsByType(IFieldGrid fieldGrid, ObjectType type)
    {
        var key = (int)type;
        if (!fieldGrid.CacheTypeMatchers.TryGetValue(key, out var match))
        {
            match = new Match(o => o.InfoParameters.Type == type, key) { IsFixedAtBirth = true };
            fieldGrid.CacheTypeMatchers.Add(key, match);
        }

        return GetAllFieldObjectsByMatch(fieldGrid, match);
    }

    /// <summary>Enabled obstacles on the cell's edges in the mask, side by side in the order up, down, left, right:
    /// those of the cell on that side, then (unless only local) those of the neighbour on the opposite side.</summary>
    public static List<IFieldObject> GetAllObstacleFromEdge(
        IFieldGrid fieldGrid, Point position, Direction direction, bool isOnlyLocal, bool isIncludeCentral,
        Func<IFieldObject, bool>? condition = null)
    {
        var result = new List<IFieldObject>();
        foreach (var side in s_edgeOrder)
        {
            if (!EnumExtended.IsMaskHaveEnum(direction, side))
            {
                continue;
            }

            AddEdgeObstacles(GetAllFieldObjectsByPosition(fieldGrid, position, false), side, isIncludeCentral, condition, result);
            if (!isOnlyLocal)
            {
                var offset = Point.Direction2Point(side);
                var opposite = Point.Point2Direction(Point.Zero - offset);
                AddEdgeObstacles(GetAllFieldObjectsByPosition(fieldGrid, position + offset, false), opposite, isIncludeCentral, condition, result);
            }
        }

        return result;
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
                if ((!isOnlyColorForMatch || state.IsUseColorForMatch.Current)
                    && EnumExtended.CompareWithFlag(fieldObject.InfoParameters.Color, color, comparerType))
                {
                    result.Add(cell);
                    break;
                }

                if (state.IsHideOtherColors.Current)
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
                if (fieldObject.StateParameters.IsUseColorForMatch.Current && (uint)color > 1)
                {
                    mask |= (int)color;
                }

                if (fieldObject.StateParameters.IsHideOtherColors.Current)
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
        var objects = GetAllFieldObjectsByPosition(fieldGrid, position, false);
        if (objects.Count == 0)
        {
            return null;
        }

        var flags = Enum<TriggerConditionMask>.GetCountTypes((int)triggerCondition, false, true, false);
        List<IFieldObject>? result = null;
        foreach (var fieldObject in objects)
        {
            var trigger = fieldObject.TriggerTargetParameters;
            if (trigger is null
                || (exceptionsId is not null && Array.IndexOf(exceptionsId, fieldObject.InfoParameters.Id) >= 0)
                || (isIgnoreDetonationActive && fieldObject.IsArmed()))
            {
                continue;
            }

            if (IsReached(trigger.TriggerCondition, flags))
            {
                if (isIgnoreDirectionalObstacle && fieldObject.ObstacleParameters is not null
                    && fieldObject.InfoParameters.DirectionInPosition != Direction.Center)
                {
                    continue;
                }

                result ??= new List<IFieldObject>();
                result.Add(fieldObject);
            }

            if (IsPreventSearch(isUseColorBlockOnly, fieldObject))
            {
                break;
            }
        }

        return result;
    }

    /// <summary>Whether the object stops a trigger search at its cell.</summary>
    public static bool IsPreventSearch(bool isUseColorBlockOnly, IFieldObject fieldObject) => isUseColorBlockOnly
        ? fieldObject.StateParameters.IsHideOtherColors.Current
        : fieldObject.TriggerTargetParameters?.IsBlockPriority ?? false;

    private static bool IsReached(TriggerConditionMask objectCondition, IReadOnlyList<TriggerConditionMask> flags)
    {
        for (var i = 0; i < flags.Count; i++)
        {
            if (EnumExtended.IsMaskHaveEnum(objectCondition, flags[i]))
            {
                return true;
            }
        }

        return false;
    }

    private static void AddEdgeObstacles(
        IReadOnlyList<IFieldObject> objects, Direction side, bool isIncludeCentral, Func<IFieldObject, bool>? condition,
        List<IFieldObject> result)
    {
        foreach (var fieldObject in objects)
        {
            var inPosition = fieldObject.InfoParameters.DirectionInPosition;
            if (Matches.IsObstacleMatch.MatchTest(fieldObject)
                && (EnumExtended.IsMaskHaveEnum(inPosition, side) || (isIncludeCentral && inPosition == Direction.Center))
                && (condition is null || condition(fieldObject)))
            {
                result.Add(fieldObject);
            }
        }
    }

    // The result map of the filter algorithm, kept as a list in cell order: a map with removals would not keep it.
    private static List<FilteredCell> ApplyFilters(IFieldGrid fieldGrid, GridSearchFilter[] filters)
    {
        var cells = new List<FilteredCell>();
        foreach (var (cell, objects) in fieldGrid.SortedMainFieldObjects)
        {
            if (objects.Count == 0)
            {
                continue;
            }

            var entry = new FilteredCell(cell);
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
                                entry.IsRemoved = true;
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
                                entry.Collected.Clear();
                            }

                            break;
                        case MatcherEnum.Any:
                            if (isPass)
                            {
                                entry.Collected.Add(fieldObject);
                            }
                            else if ((isLast || !isScanOn) && entry.Collected.Count == 0)
                            {
                                entry.IsRemoved = true;
                            }

                            break;
                        case MatcherEnum.All:
                            if (isPass)
                            {
                                entry.Collected.Add(fieldObject);
                            }
                            else
                            {
                                entry.Collected.Clear();
                                isScanOn = false;
                            }

                            break;
                        default:
                            throw new ArgumentOutOfRangeException(nameof(filters), filter.Condition, "Unknown cell filter condition.");
                    }
                }
            }

            if (!entry.IsRemoved)
            {
                cells.Add(entry);
            }
        }

        return cells;
    }

    private sealed class FilteredCell(Point cell)
    {
        public Point Cell { get; } = cell;

        public List<IFieldObject> Collected { get; } = new();

        // Once removed, a cell stays out: what is collected for it afterwards is lost with it.
        public bool IsRemoved { get; set; }
    }
}
