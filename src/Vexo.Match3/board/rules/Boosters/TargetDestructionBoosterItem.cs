/*
 * Offers the cells a blast can act on and, once one is picked, queues a single blast there and
 * runs the trigger cycle. HasTargets decides both which cells are offered and whether a pick is
 * accepted, so the two must keep using the same test. A missing pick, a cell without targets or an
 * unknown structure returns false before anything is queued.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Boosters;

/// <summary>Blasts one shape at the picked cell.</summary>
public sealed class TargetDestructionBoosterItem : BoosterBaseItem
{
    public TargetDestructionBoosterItem(DestructionShape destructionShape, int destructionPower, EffectEnum boosterEffect)
    {
        Shape = destructionShape;
        DestructionPower = destructionPower;
        Effect = boosterEffect;
    }

    public DestructionShape Shape { get; }

    public int DestructionPower { get; }

    public override Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid)
    {
        // A broad first pass over cells holding any object with trigger parameters; the blast test
        // then narrows it.
        var cells = FieldGridSearch.GetAllPositionByLambda(fieldGrid, new GridSearchFilter[]
        {
            new(MatcherEnum.Any, static o => o.TriggerTargetParameters != null),
        });
        var result = cells.Where(cell => HasTargets(fieldGrid, cell)).ToArray();
        // No usable cell is reported as null, not as an empty array.
        return result.Length == 0 ? null : result;
    }

    public override bool UseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData)
    {
        var grid = match3LogicData.FieldGridModel;
        if (FirstSelected(boosterParams, 0) is not { } cell || !HasTargets(grid, cell))
        {
            return false;
        }

        var structure = match3LogicData.DestructionFactory.GetDestructionStruct(Shape, DestructionPower);
        if (structure == null)
        {
            return false;
        }

        // The change data is not marked to be ignored by the goals, unlike that of the boosters
        // that convert pieces.
        FieldGridState.AddTriggerAction(grid, new PointDestroyTrigger(cell, structure, BoosterChange(false), null, null), false);
        RunCycle(match3LogicData);
        return true;
    }

    /// <summary>
    /// The pattern is false for a null result as well as for an empty list.
    /// </summary>
    private static bool HasTargets(IFieldGrid grid, Point cell) =>
        FieldGridSearch.GetTriggerObjects(grid, cell, TriggerConditionMask.Blast, true, false, true) is { Count: > 0 };
}
