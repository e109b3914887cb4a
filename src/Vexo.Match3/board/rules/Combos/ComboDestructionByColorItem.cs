/*
 * Clears cells picked by searching the whole board instead of by a blast shape around the swap.
 * MakeCombo chooses the search from AreaOfAction, hands the swapped pieces to RemoveSource and
 * passes the cells to BaseComboAction without a structure. The all-colours case goes on to trigger
 * blast-sensitive obstacles on the edges of those cells and runs a further cycle.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Combos;

/// <summary>Destroys at once every cell holding the reagent's colour, its type, or anything at all.</summary>
public sealed class ComboDestructionByColorItem : ComboBaseItem
{
    /// <summary>
    /// EffectType is not a parameter here; a row that needs its own effect sets it in an object
    /// initializer, as the row for two mega bombs does.
    /// </summary>
    public ComboDestructionByColorItem(int order, ObjectType targetType, ObjectType otherType, DestructionShape areaType)
        : base(order, targetType, otherType)
    {
        AreaOfAction = areaType;
        IsChangeSourceByTarget = true;
    }

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        var grid = Grid;
        var sourceInfo = Source.InfoParameters;
        var reagentInfo = Reagent.InfoParameters;
        var group = SyncGroup.Make(sourceInfo.Position, EffectType, sourceInfo.Color);
        List<Point> cells;
        var isAll = AreaOfAction == DestructionShape.AllColors;
        switch (AreaOfAction)
        {
            // A cell qualifies when it holds a piece of the reagent's type, is not the source's
            // cell and has no top piece that hides other types. The reagent's own cell is not
            // excluded, so it can be among the cells destroyed.
            case DestructionShape.TargetType:
                cells = FieldGridSearch.GetAllPositionByLambda(grid, new GridSearchFilter[]
                {
                    new(MatcherEnum.NoneOfAtTop, o => o.StateParameters.Current.Has(PieceStates.HideOtherTypes)),
                    new(MatcherEnum.NoneOf, o => o.InfoParameters.Position == sourceInfo.Position),
                    new(MatcherEnum.Any, o => o.InfoParameters.Type == reagentInfo.Type),
                });
                break;
            // Both swapped cells are left out here, and this is also the case in which isAll is
            // passed on to RemoveSource.
            case DestructionShape.AllColors:
                cells = FieldGridSearch.GetAllPositionByLambda(grid, new GridSearchFilter[]
                {
                    new(MatcherEnum.NoneOf, o => o.InfoParameters.Position == sourceInfo.Position
                        || o.InfoParameters.Position == reagentInfo.Position),
                });
                break;
            // Rows built with TargetColor end up here and search by the reagent's colour.
            default:
                cells = FieldGridSearch.GetAllPositionByColor(grid, reagentInfo.Color, ColorComparerType.Direct, true);
                break;
        }

        // Read before the cycle, which takes the source off the board.
        var sourceOfChange = new SourceOfChange(Source);
        RemoveSource(group, true, isAll, true, isAll);
        BaseComboAction(cells, null, group, true);
        if (!isAll)
        {
            return;
        }

        foreach (var cell in cells)
        {
            // The cell list was gathered before the blast, so edges are still checked around cells
            // that have since been emptied. Obstacles without trigger parameters, or whose
            // condition lacks Blast, are filtered out.
            var sides = FieldGridSearch.GetAllObstacleFromEdge(grid, cell, Direction.All, true, false, o =>
                o.TriggerTargetParameters is { } t && EnumExtended.IsMaskHaveEnum(t.TriggerCondition, TriggerConditionMask.Blast));
            foreach (var side in sides)
            {
                FieldGridState.AddTriggerAction(grid, SyncTrigger.Make(side, true, new ChangeData(group, sourceOfChange, default), 1), false);
            }
        }

        RunCycle();
    }
}
