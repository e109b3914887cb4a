/*
 * Picks a colour to replace, picks a different one present on the board, and queues one colour
 * conversion per piece found before a single trigger cycle applies them. Colours that no goal asks
 * for are tried first, and the goal colours come in only when none of those has a reachable piece.
 * Both ways of failing return before anything is queued.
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

/// <summary>Repaints every reachable piece of one drawn colour in another colour of the board.</summary>
public sealed class ChangeColorBoosterItem : BoosterBaseItem
{
    public ChangeColorBoosterItem(EffectEnum effect)
    {
        Effect = effect;
    }

    public override Point[]? GetPositionsWhereUsed(IFieldGrid fieldGrid) => null;

    public override bool UseBooster(BoosterParameters boosterParams, IMatch3LogicData match3LogicData)
    {
        var grid = match3LogicData.FieldGridModel;
        var present = FieldGridSearch.GetColorsInField(grid);
        var quests = grid.QuestList ?? [];
        // Goal colours are tested as masks, so a goal covering several colours excludes each of
        // them here.
        var candidates = present.Where(c => !quests.Any(q => EnumExtended.IsMaskHaveEnum(q.Color, c))).ToList();
        var isRefilled = false;
        ObjectColor replaced;
        List<IFieldObject> found;
        while (true)
        {
            if (candidates.Count == 0)
            {
                if (isRefilled)
                {
                    return false;
                }

                // The second round draws from all present colours, including those already tried.
                // The flag limits it to one refill, so an empty board or one with no reachable
                // piece ends in false instead of looping.
                isRefilled = true;
                candidates = present.ToList();
                continue;
            }

            var index = FieldGridState.RandomRange(grid, 0, candidates.Count);
            replaced = candidates[index];
            candidates.RemoveAt(index);
            var from = replaced;
            found = ReachableFromTop(
                grid, o => o.InfoParameters.Color == from && o.StateParameters.Current.Has(PieceStates.UseColorForMatch), HidesOtherColors);
            if (found.Count > 0)
            {
                break;
            }
        }

        // With the replaced colour the only one on the board there is nothing to repaint it with.
        var targets = present.Where(c => c != replaced).ToList();
        if (targets.Count == 0)
        {
            return false;
        }

        var newColor = targets[FieldGridState.RandomRange(grid, 0, targets.Count)];
        // All conversions share this change data, marked to be ignored by the goals.
        var changeData = BoosterChange(true);
        foreach (var piece in found)
        {
            FieldGridState.AddTriggerAction(
                grid, new ConvertTrigger(piece, o => o.InfoParameters.Color = newColor, changeData, null), false);
        }

        RunCycle(match3LogicData);
        return true;
    }
}
