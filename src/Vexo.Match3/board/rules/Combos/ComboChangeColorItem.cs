/*
 * Repaints pieces across the board in the source's colour. After the base call, MakeCombo decides
 * which colours to replace, has RemoveSource deal with the swapped pieces, queues a ConvertTrigger
 * for each matching piece that is unarmed and passes IsReachable, and lets RunCycle carry the
 * queue out. The group made from the effect position is shared by the whole change.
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

/// <summary>The change-colour piece gives its colour to every piece of another colour, or of all colours.</summary>
public sealed class ComboChangeColorItem : ComboBaseItem
{
    public ComboChangeColorItem(int order, ObjectType targetType, ObjectType otherType, EffectEnum effectEnum)
        : base(order, targetType, otherType)
    {
        EffectType = effectEnum;
    }

    public override void MakeCombo(IFieldObject firstObject, IFieldObject secondObject, IMatch3LogicData match3LogicData)
    {
        base.MakeCombo(firstObject, secondObject, match3LogicData);
        var grid = Grid;
        var source = Source;
        var reagent = Reagent;
        var newColor = source.InfoParameters.Color;
        var isReagentChangeColor = reagent.InfoParameters.Type == ObjectType.ChangeColor;
        ObjectColor colorForChange;
        if (isReagentChangeColor)
        {
            colorForChange = ObjectColor.AllColors;
        }
        else
        {
            // A reagent already in the source's colour would leave nothing to repaint, so another
            // colour on the board is drawn. With source and reagent both A, and A, B and C on the
            // board, others is [B, C] and one of the two is picked. If there is no other colour,
            // colorForChange stays equal to newColor.
            colorForChange = reagent.InfoParameters.Color;
            if (colorForChange == newColor)
            {
                var others = FieldGridSearch.GetColorsInField(grid).Where(c => c != newColor).ToList();
                if (others.Count > 0)
                {
                    colorForChange = others[FieldGridState.RandomRange(grid, 0, others.Count)];
                }
            }
        }

        var group = SyncGroup.Make(EffectPosition, EffectType, newColor);
        RemoveSource(group, true, isReagentChangeColor, true, false);
        // PossibleColors is tested too, so a piece that cannot take the new colour is left alone.
        var found = FieldGridSearch.GetAllFieldObjectByLambda(grid, o =>
            EnumExtended.IsMaskHaveEnum(colorForChange, o.InfoParameters.Color)
            && EnumExtended.IsMaskHaveEnum(o.InfoParameters.PossibleColors, newColor));
        if (found.Count > 0)
        {
            var sourceOfChange = new SourceOfChange(source);
            foreach (var piece in found)
            {
                if (piece.IsArmed() || !IsReachable(grid, piece))
                {
                    continue;
                }

                var changeData = new ChangeData(group, sourceOfChange, default);
                FieldGridState.AddTriggerAction(
                    grid, new ConvertTrigger(piece, o => o.InfoParameters.Color = newColor, changeData, null), false);
            }
        }

        RunCycle();
    }

    /// <summary>
    /// Accepts the piece only if a trigger lookup at its own cell returns it; a null result counts
    /// as unreachable.
    /// </summary>
    private static bool IsReachable(IFieldGrid grid, IFieldObject piece)
    {
        var reached = FieldGridSearch.GetTriggerObjects(
            grid, piece.InfoParameters.Position, TriggerConditionMask.Any, true, true, true);
        return reached != null && reached.Contains(piece);
    }
}
