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

    /// <summary>Adds the row's cost for each selected, unarmed, not yet aimed-at object to its cell.</summary>
    public void CheckCost(OrderedDictionary<Point, float> currentTable, BaseTriggerData baseTriggerData)
    {
        IReadOnlyList<IFieldObject>? targets;
        List<IFieldObject>? lent = null;
        var byCounter = false;
        var fieldGrid = baseTriggerData.FieldGrid;
        if (_filterFunc != null)
        {
            var data = _filterFunc(baseTriggerData);
            targets = data.Targets;
            byCounter = data.ByCounter;
            lent = data.IsLent ? data.Targets : null;
        }
        else if (_byObjectType != ObjectType.None)
        {
            targets = FieldGridSearch.GetAllFieldObjectsByType(fieldGrid, _byObjectType);
        }
        else if (_byCategory != ObjectCategory.Uncategorized)
        {
            lent = ScratchLists<IFieldObject>.Take();
            FieldGridSearch.FillFieldObjectsByTest(fieldGrid, new InCategory(_byCategory), lent);
            targets = lent;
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

    private void AddCosts(OrderedDictionary<Point, float> currentTable, BaseTriggerData baseTriggerData, IReadOnlyList<IFieldObject> targets, bool byCounter)
    {
        for (var i = 0; i < targets.Count; i++)
        {
            var target = targets[i];
            var position = target.InfoParameters.Position;
            if (!Matches.IsTriggerNotActiveMatch.MatchTest(target)
                || baseTriggerData.TargetBombAction.Contains(position)
                || Matches.IsDirectionalObstacleMatch.MatchTest(target))
            {
                continue;
            }

            var cost = byCounter && _alternateCost > 0f ? _alternateCost : _itemCost;
            if (SystemDataTypesHeper.GetCategory(target.InfoParameters.Type) != ObjectCategory.Boosters)
            {
                // A piece with more levels left wins a tie; special pieces get no such term.
                cost += (float)target.InfoParameters.CurrentLevel * 0.001f;
            }

            // One lookup: a new cell joins the end, a known one keeps its place.
            if (!currentTable.TryAdd(position, cost, out var index))
            {
                currentTable.SetAt(index, currentTable.GetAt(index).Value + cost);
            }
        }
    }

    private readonly struct InCategory(ObjectCategory category) : FieldGridSearch.IObjectTest
    {
        public bool Test(IFieldObject fieldObject) => SystemDataTypesHeper.GetCategory(fieldObject.InfoParameters.Type) == category;
    }
}
