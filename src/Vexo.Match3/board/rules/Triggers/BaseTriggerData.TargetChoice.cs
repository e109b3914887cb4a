using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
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

namespace Vexo.Board.Rules.Triggers;

// The context selectors of the target-cost table.
public sealed partial class BaseTriggerData
{
    // The cells a road walk has passed, kept for the next walk of this context.
    private HashSet<Point>? _roadVisited;

    /// <summary>The board walk of the target search in progress, which the goal and category rows share; null
    /// outside a search.</summary>
    internal TargetScan? Scan { get; set; }

    // Outside a target search the goal row walks the board with a scan of its own.
    [ThreadStatic]
    private static TargetScan? t_goalScan;

    /// <summary>The first blastable object on the road of each piece that must travel, one per piece at most.</summary>
    public CostTableData GetTargetBombMoveHelp()
    {
        var targets = ScratchLists<IFieldObject>.Take();
        var placeholders = FieldGridSearch.GetAllFieldObjectsByMatch(FieldGrid, Matches.IsPlaceholdersMatch);
        foreach (var traveller in FieldGridSearch.GetAllFieldObjectsByMatch(FieldGrid, Matches.IsTargetBombHelpMoveMatch))
        {
            var target = GetTargetPositionOnRoad(traveller, placeholders);
            if (target != null)
            {
                targets.Add(target);
            }
        }

        return new CostTableData(targets, false, true);
    }

    /// <summary>
    /// Walks the cells the piece will pass through and returns the first object in the way that a blast can hit;
    /// at the piece's own cell only objects above it count.
    /// </summary>
    public IFieldObject? GetTargetPositionOnRoad(IFieldObject currentObject, IReadOnlyList<IFieldObject> placeholdersList)
    {
        var current = currentObject.InfoParameters.Position;
        var layerBar = currentObject.InfoParameters.Layer;
        var visited = _roadVisited ??= new HashSet<Point>(PointEqualityComparer.Instance);
        visited.Clear();
        var objects = ScratchLists<IFieldObject>.Take();
        var found = FirstOnRoad(currentObject, placeholdersList, current, layerBar, visited, objects);
        ScratchLists<IFieldObject>.Give(objects);
        return found;
    }

    private IFieldObject? FirstOnRoad(
        IFieldObject currentObject, IReadOnlyList<IFieldObject> placeholdersList, Point current, int layerBar, HashSet<Point> visited,
        List<IFieldObject> objects)
    {
        var path = currentObject.MoveableParameters?.PathPoints;
        for (var i = 0; i < placeholdersList.Count; i++)
        {
            objects.Clear();
            FieldGridSearch.FillTriggerObjects(FieldGrid, current, TriggerConditionMask.Blast, true, false, true, null, objects);
            foreach (var candidate in objects)
            {
                if (candidate.InfoParameters.Layer > layerBar)
                {
                    return candidate;
                }
            }

            Point step;
            if (path != null)
            {
                var index = currentObject.MoveableParameters!.CurrentPathPoints + i;
                if (index >= path.Length)
                {
                    return null;
                }

                step = path[index];
            }
            else
            {
                var direction = currentObject.InfoParameters.GravityDirection;
                if (direction == Direction.Center)
                {
                    IFieldObject? placeholder = null;
                    foreach (var item in placeholdersList)
                    {
                        if (item.InfoParameters.Position == current)
                        {
                            placeholder = item;
                            break;
                        }
                    }

                    if (placeholder == null)
                    {
                        return null;
                    }

                    direction = placeholder.InfoParameters.GravityDirection;
                    if (direction == Direction.Center)
                    {
                        direction = GravityDirection;
                    }
                }

                step = Point.Direction2Point(direction);
            }

            visited.Add(current);
            current += step;
            if (visited.Contains(current) || _targetBombAction.Contains(current))
            {
                return null;
            }

            // From the second cell on, any blastable object counts.
            layerBar = int.MinValue;
        }

        return null;
    }

    /// <summary>The overlays over hidden objects; finds nothing once target bombs fired often in this wave.</summary>
    public CostTableData GetHiddenObjectsPriorityShoot()
    {
        if (TargetBombCounter > 2)
        {
            return new CostTableData(ScratchLists<IFieldObject>.Take(), true, true);
        }

        var targets = ScratchLists<IFieldObject>.Take();
        foreach (var hidden in FieldGridSearch.GetAllFieldObjectsByMatch(FieldGrid, Matches.IsHiddenObject))
        {
            var position = hidden.InfoParameters.Position;
            foreach (var offset in hidden.ShapeParameters!.CustomShape)
            {
                foreach (var covering in FieldGridSearch.GetAllFieldObjectsByPosition(FieldGrid, position + offset, false))
                {
                    if (covering.InfoParameters.Type == ObjectType.HiddenObjectOverlay)
                    {
                        targets.Add(covering);
                        break;
                    }
                }
            }
        }

        if (targets.Count > 0)
        {
            TargetBombCounter++;
        }

        return new CostTableData(targets, false, true);
    }

    /// <summary>The objects of open winning goals, the highest levels first, no more than each goal still needs.</summary>
    public CostTableData GetQuestPriorityShoot()
    {
        var counterBefore = TargetBombCounter;
        var result = ScratchLists<IFieldObject>.Take();
        var scan = Scan;
        if (scan == null)
        {
            scan = t_goalScan ??= new TargetScan();
            scan.Begin(this, 0);
        }

        var quests = FieldGrid.QuestList;
        if (quests != null)
        {
            foreach (var quest in quests)
            {
                if (!TargetScan.IsOpen(quest))
                {
                    continue;
                }

                var remaining = (int)quest.TotalCount - (int)quest.CollectedCount;
                var found = ScratchLists<IFieldObject>.Take();
                if (scan.OfQuest(quest) is { } scanned)
                {
                    // A span copy: the list overload asks the source for its count and copy through interfaces.
                    found.AddRange(CollectionsMarshal.AsSpan(scanned));
                }

                FieldGridState.RandomShuffleList(FieldGrid, found);
                StableSort.Descending<IFieldObject, int, ByLevel>(found, default);
                if (found.Count > remaining)
                {
                    found.RemoveRange(remaining, found.Count - remaining);
                }

                result.AddRange(CollectionsMarshal.AsSpan(found));
                ScratchLists<IFieldObject>.Give(found);
            }
        }

        if (scan != Scan)
        {
            scan.Clear();
        }

        if (result.Count > 0)
        {
            TargetBombCounter++;
        }

        return new CostTableData(result, counterBefore > 2, true);
    }

    /// <summary>What the goal row adds to the map within a target search: the cost of
    /// <see cref="GetQuestPriorityShoot"/>'s targets, in its order, with the same draws and the same rise of the
    /// counter, from what the search's walk read of them.</summary>
    internal void CreditQuestTargets(TargetCostMap map, TargetScan scan, float itemCost, float alternateCost)
    {
        var cost = TargetBombCounter > 2 && alternateCost > 0f ? alternateCost : itemCost;
        var isAnyTaken = false;
        var quests = FieldGrid.QuestList;
        if (quests != null)
        {
            var found = ScratchLists<GoalTarget>.Take();
            foreach (var quest in quests)
            {
                if (!TargetScan.IsOpen(quest))
                {
                    continue;
                }

                var remaining = (int)quest.TotalCount - (int)quest.CollectedCount;
                if (scan.CreditsOfQuest(quest) is { } scanned)
                {
                    found.AddRange(CollectionsMarshal.AsSpan(scanned));
                }

                FieldGridState.RandomShuffleList(FieldGrid, found);
                StableSort.Descending<GoalTarget, int, ByTargetLevel>(found, default);
                var taken = Math.Min(found.Count, remaining);
                var targets = CollectionsMarshal.AsSpan(found)[..Math.Max(taken, 0)];
                foreach (ref readonly var target in targets)
                {
                    if (target.IsCostable)
                    {
                        map.Add(target.Position, cost + target.LevelTerm);
                    }
                }

                isAnyTaken |= targets.Length > 0;
                found.Clear();
            }

            ScratchLists<GoalTarget>.Give(found);
        }

        if (isAnyTaken)
        {
            TargetBombCounter++;
        }
    }

    private readonly struct ByTargetLevel : StableSort.IKey<GoalTarget, int>
    {
        public int Of(GoalTarget item) => item.Level;
    }

    private readonly struct ByLevel : StableSort.IKey<IFieldObject, int>
    {
        public int Of(IFieldObject item) => item.InfoParameters.CurrentLevel;
    }

    /// <summary>Whether the goal counts the object and a blast can set the object off.</summary>
    public bool IsQuestTarget(IQuestItem targetQuest, IFieldObject targetFieldObject) =>
        IsBlastable(targetFieldObject)
        && targetQuest.IsQuestEquals(targetFieldObject.InfoParameters.Type, targetFieldObject.InfoParameters.Color);

    /// <summary>Whether a blast can set the object off.</summary>
    internal static bool IsBlastable(IFieldObject fieldObject) => IsBlastable(fieldObject.TriggerTargetParameters);

    /// <summary><see cref="IsBlastable(IFieldObject)"/> of an object with this trigger part (none: false).</summary>
    internal static bool IsBlastable([NotNullWhen(true)] ITriggerTargetParameters? trigger) =>
        trigger != null && EnumExtended.IsMaskHaveEnum(trigger.TriggerCondition, TriggerConditionMask.Blast);
}
