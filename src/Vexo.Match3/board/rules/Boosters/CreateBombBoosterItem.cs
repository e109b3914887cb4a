/*
 * Gathers a pool of convertible pieces in widening steps, and only when it holds enough for every
 * requested type does it start converting. Each type then takes a random piece out of the pool and
 * gets its own trigger cycle. A pool that stays too small fails the whole use, so a partial set is
 * not created.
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

/// <summary>Turns random reachable regular (then tiered) pieces into the row's special pieces, one per cycle.</summary>
public sealed class CreateBombBoosterItem : BoosterBaseItem
{
    public CreateBombBoosterItem(EffectEnum effect, ObjectType[]? list)
    {
        Effect = effect;
        Types = list ?? [];
    }

    /// <summary>The row's own types, in order.</summary>
    public ObjectType[] Types { get; }

    public override Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid) => null;

    public override bool UseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData)
    {
        // A use may ask for other types; the row's own list serves every later use.
        var types = boosterParams.ObjectTypes is { Length: > 0 } asked ? asked : Types;
        var n = types.Length;
        // Nothing to create counts as success, which lets a row with an empty list be used without
        // touching the board.
        if (n == 0)
        {
            return true;
        }

        var grid = match3LogicData.FieldGridModel;
        static bool IsRegular(IFieldObject o) => o.InfoParameters.Type == ObjectType.BaseRegular;
        var held = ReachableFromTop(grid, IsRegular, IsBlockPriority, HidesOtherColors);
        if (held.Count < n)
        {
            // This search replaces the first result instead of adding to it, since dropping the
            // block-priority stop finds the same pieces again and would put them in the pool
            // twice.
            held = ReachableFromTop(grid, IsRegular, HidesOtherColors);
        }

        // Tiers are added lowest first and only while short. With n = 3 and one regular piece, two
        // pieces of tier 1 fill the pool and tiers 2 and 3 are not searched.
        for (var level = 1; level <= 3 && held.Count < n; level++)
        {
            var tier = level;
            held.AddRange(ReachableFromTop(
                grid, o => o.InfoParameters.Type == ObjectType.TierRegular && o.InfoParameters.CurrentLevel == tier, HidesOtherColors));
        }

        if (held.Count < n)
        {
            return false;
        }

        var factory = FactoryOf(match3LogicData);
        var changeData = BoosterChange(true);
        for (var i = 0; i < n; i++)
        {
            var index = FieldGridState.RandomRange(grid, 0, held.Count);
            var piece = held[index];
            // Removal keeps one piece from being converted twice. The pool is not searched again
            // after a cycle.
            held.RemoveAt(index);
            QueueTakeOver(grid, piece, types[i], factory, changeData, true);
            RunCycle(match3LogicData);
        }

        return true;
    }
}
