/*
 * Detonates a piece whose blast recolours other pieces instead of hitting them. A piece still
 * alive when the trigger runs first gets the inherited treatment (a lost level or removal), then
 * ChangeColor settles which colours are to be replaced and queues one ConvertTrigger per matching
 * piece. The repainting itself therefore happens when those queued conversions run, not within
 * this trigger's own run.
 */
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

namespace Vexo.Board.Rules.Triggers;

/// <summary>Repaints the pieces of one colour (or of every other colour) to the detonating piece's colour.</summary>
public sealed class ChangeColorDetonationTrigger : DetonationTrigger
{
    public ChangeColorDetonationTrigger(
        IFieldObject objectForDetonation, ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
        : base(objectForDetonation, changeData, triggerPower, excludeGroup)
    {
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (IsTargetObjectAlive())
        {
            ChangeColor(triggerData);
        }
    }

    private void ChangeColor(BaseTriggerData triggerData)
    {
        // Colour, source and settings are taken before TryDestroyTargetObject, which may remove
        // the piece and recycle it.
        var target = TargetObject!;
        var grid = FieldGrid;
        var newColor = target.InfoParameters.Color;
        var source = new SourceOfChange(target);
        var settings = GetDestructionSettings(triggerData);
        TryDestroyTargetObject(settings, in Change);

        var onBoard = new List<ObjectColor>(FieldGridSearch.GetColorsInField(grid));
        var others = onBoard.FindAll(color => color != newColor);
        List<ObjectColor> targetColors;
        switch (settings.DestructionShapeType)
        {
            case DestructionShape.ChangeAllColor:
                targetColors = others;
                break;
            case DestructionShape.ChangeTargetColor:
                var sourceColor = ChangeDataStruct.Source.SourceColor;
                // The source's colour is kept if it is known, differs from the new colour and is
                // on the board. Otherwise one is drawn: with A, B and C on the board and A as the
                // new colour, the draw is between B and C. The level's colours serve when the
                // board shows none but the new one.
                if (sourceColor == ObjectColor.Uncertain || sourceColor == newColor || !onBoard.Contains(sourceColor))
                {
                    var levelColors = grid.LevelColors;
                    if (others.Count > 0)
                    {
                        sourceColor = others[FieldGridState.RandomRange(grid, 0, others.Count)];
                    }
                    else if (levelColors is { Count: > 0 })
                    {
                        sourceColor = levelColors[FieldGridState.RandomRange(grid, 0, levelColors.Count)];
                    }
                    else
                    {
                        // A level without colours has nothing to pick from.
                        return;
                    }
                }

                targetColors = [sourceColor];
                break;
            default:
                return;
        }

        var changeData = new ChangeData(ChangeDataStruct.Group, source, EmptyEffect);
        var pieces = new List<IFieldObject>(FieldGridSearch.GetAllFieldObjectsByMatch(grid, Matches.IsTriggerNotActiveMatch));
        foreach (var piece in pieces)
        {
            var info = piece.InfoParameters;
            // The colour must equal a listed one exactly, and a piece whose possible colours lack
            // the new one keeps its own.
            if (targetColors.Contains(info.Color) && EnumExtended.IsMaskHaveEnum(info.PossibleColors, newColor))
            {
                // The conversion checks again that the piece is alive, so one removed before its
                // turn is skipped.
                Queue(new ConvertTrigger(piece, o => o.InfoParameters.Color = newColor, changeData, null), false);
            }
        }
    }
}
