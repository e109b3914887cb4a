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

/// <summary>
/// One row of the target-cost table: a selector of board objects and the cost it credits to each one's cell.
/// </summary>
public sealed class CostTableItem
{
    private readonly Func<BaseTriggerData, CostTableData>? _filterFunc;
    private readonly ObjectCategory _byCategory;
    private readonly ObjectType _byObjectType;
    private readonly float _itemCost;
    private readonly float _alternateCost;

    public CostTableItem(float itemCost, Func<BaseTriggerData, CostTableData> filterFunc, float alternateCost)
    {
        _itemCost = itemCost;
        _filterFunc = filterFunc;
        _alternateCost = alternateCost;
    }

    // The goal row: within a target search it credits its targets from what the search's board walk read of them.
    private CostTableItem(float itemCost, float alternateCost)
        : this(itemCost, data => data.GetQuestPriorityShoot(), alternateCost)
    {
        _isGoalRow = true;
    }

    private readonly bool _isGoalRow;

    /// <summary>The row of the targets of open winning goals (<see cref="BaseTriggerData.GetQuestPriorityShoot"/>).</summary>
    internal static CostTableItem ForGoals(float itemCost, float alternateCost) => new(itemCost, alternateCost);

    public CostTableItem(float itemCost, ObjectType filterType, float alternateCost)
    {
        _itemCost = itemCost;
        _byObjectType = filterType;
        _alternateCost = alternateCost;
    }

    public CostTableItem(float itemCost, ObjectCategory filterCategory, float alternateCost)
    {
        _itemCost = itemCost;
        _byCategory = filterCategory;
        _alternateCost = alternateCost;
    }

    /// <summary>The category the row selects by, or Uncategorized for a row that selects otherwise.</summary>
    internal ObjectCategory Category => _filterFunc == null && _byObjectType == ObjectType.None ? _byCategory : ObjectCategory.Uncategorized;

    /// <summary>Adds the row's cost for each selected, unarmed, not yet aimed-at object to its cell.</summary>
    internal void CheckCost(TargetCostMap currentTable, BaseTriggerData baseTriggerData)
    {
        IReadOnlyList<IFieldObject>? targets;
        List<IFieldObject>? lent = null;
        var byCounter = false;
        if (_isGoalRow && baseTriggerData.Scan is { } scan)
        {
            baseTriggerData.CreditQuestTargets(currentTable, scan, _itemCost, _alternateCost);
            return;
        }

        if (_filterFunc != null)
        {
            var data = _filterFunc(baseTriggerData);
            targets = data.Targets;
            byCounter = data.ByCounter;
            lent = data.IsLent ? data.Targets : null;
        }
        else if (_byObjectType != ObjectType.None)
        {
            targets = FieldGridSearch.GetAllFieldObjectsByType(baseTriggerData.FieldGrid, _byObjectType);
        }
        else if (_byCategory != ObjectCategory.Uncategorized)
        {
            if (baseTriggerData.Scan?.OfCategory(_byCategory) is { } scanned)
            {
                foreach (var (position, levelTerm) in scanned)
                {
                    currentTable.Add(position, _itemCost + levelTerm);
                }
            }

            return;
        }
        else
        {
            return;
        }

        if (targets == null)
        {
            return;
        }

        AddCosts(currentTable, baseTriggerData, targets, byCounter);
        if (lent != null)
        {
            ScratchLists<IFieldObject>.Give(lent);
        }
    }

    private void AddCosts(TargetCostMap currentTable, BaseTriggerData baseTriggerData, IReadOnlyList<IFieldObject> targets, bool byCounter)
    {
        var aimed = baseTriggerData.TargetBombAction;
        var cost = byCounter && _alternateCost > 0f ? _alternateCost : _itemCost;
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var position = target.InfoParameters.Position;
            if (IsCostable(target, position, aimed))
            {
                currentTable.Add(position, cost + LevelTerm(target));
            }
        }
    }

    /// <summary>Whether a row's cost goes to the object: it is not armed, its cell was not aimed at, it is no wall.</summary>
    internal static bool IsCostable(IFieldObject target, Point position, HashSet<Point> aimed) =>
        target.TriggerTargetParameters is { } trigger && IsCostable(target, target.InfoParameters, trigger, position, aimed);

    /// <summary><see cref="IsCostable(IFieldObject, Point, HashSet{Point})"/> from the parts a caller already holds:
    /// the trigger is not armed, the cell is not aimed at, and no directional obstacle sits there.</summary>
    internal static bool IsCostable(IFieldObject target, IInfoParameters info, ITriggerTargetParameters trigger, Point position, HashSet<Point> aimed) =>
        !FieldObjectExtension.IsArmedAt(trigger.ArmedCount, info.CurrentLevel)
        && !(aimed.Count != 0 && aimed.Contains(position))
        && !(target.ObstacleParameters is { IsEnable: true } && info.DirectionInPosition != Direction.Center);

    /// <summary>What the object adds to a row's cost: a piece with more levels left wins a tie; special pieces get no
    /// such term.</summary>
    internal static float LevelTerm(IFieldObject target) =>
        LevelTermOf(SystemDataTypesHeper.GetCategory(target.InfoParameters.Type), target.InfoParameters.CurrentLevel);

    /// <summary><see cref="LevelTerm"/> of an object of the category and level.</summary>
    internal static float LevelTermOf(ObjectCategory category, int level) =>
        category != ObjectCategory.Boosters ? (float)level * 0.001f : 0f;
}
