/*
 * Detonates a piece whose blast hits cells by colour. If the piece is still alive, ColorTarget
 * gives it the inherited treatment, turns the blast's shape into a list of cells and plays them
 * through a single PointDestroyTrigger. The grid's LastMegaBombColor is shared between
 * detonations: a random pick avoids it and then replaces it, while the source-colour and
 * own-colour shapes overwrite it with the colour they use.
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

/// <summary>Blasts every cell of one colour (or of all colours) in one wave, at once, inside its own run.</summary>
public sealed class ColorDetonationTrigger : DetonationTrigger
{
    public ColorDetonationTrigger(
        IFieldObject objectForDetonation, ChangeData changeData, int triggerPower, ExcludeGroup? excludeGroup)
        : base(objectForDetonation, changeData, triggerPower, excludeGroup)
    {
    }

    public override void MakeTrigger(BaseTriggerData triggerData)
    {
        if (IsTargetObjectAlive())
        {
            ColorTarget(triggerData);
        }
    }

    /// <summary>
    /// The cells of a colour drawn from the board's colours other than the last one chosen, or none when no other
    /// colour is left. The chosen colour becomes the last one.
    /// </summary>
    public List<Point>? GetTargetListByRandomColor()
    {
        var grid = FieldGrid;
        var colors = new List<ObjectColor>();
        foreach (var color in FieldGridSearch.GetColorsInField(grid))
        {
            if (color != grid.LastMegaBombColor)
            {
                colors.Add(color);
            }
        }

        // With B as the last colour and B alone on the board, nothing is left to draw; the last
        // colour then stays B.
        if (colors.Count == 0)
        {
            return null;
        }

        var picked = colors[FieldGridState.RandomRange(grid, 0, colors.Count)];
        grid.LastMegaBombColor = picked;
        return PositionsOf(picked);
    }

    private void ColorTarget(BaseTriggerData triggerData)
    {
        // The colour and source are copied out first, since the treatment below may remove and
        // recycle the piece.
        var target = TargetObject!;
        var grid = FieldGrid;
        var ownColor = target.InfoParameters.Color;
        var source = new SourceOfChange(target);
        var settings = GetDestructionSettings(triggerData);
        TryDestroyTargetObject(settings, in Change);

        List<Point>? cells;
        switch (settings.DestructionShapeType)
        {
            case DestructionShape.TargetColor:
                cells = GetTargetListByRandomColor();
                break;
            case DestructionShape.TargetColorBySource:
                var sourceColor = ChangeDataStruct.Source.SourceColor;
                cells = null;
                if (sourceColor != ObjectColor.Uncertain)
                {
                    // Recorded before the search on purpose: if the source colour A has no cells,
                    // the random pick below already leaves A out and draws from the others.
                    grid.LastMegaBombColor = sourceColor;
                    cells = PositionsOf(sourceColor);
                }

                if (cells == null || cells.Count == 0)
                {
                    cells = GetTargetListByRandomColor();
                }

                break;
            case DestructionShape.SelfColor:
                // Recording the piece's own colour makes the next random pick on this grid choose
                // a different one.
                grid.LastMegaBombColor = ownColor;
                cells = PositionsOf(ownColor);
                break;
            case DestructionShape.AllColors:
                cells = PositionsOf(ObjectColor.AllColors);
                break;
            default:
                return;
        }

        // By now the piece has already lost its level or left the board; just the blast is
        // dropped.
        if (cells == null || cells.Count == 0)
        {
            return;
        }

        var changeData = new ChangeData(
            ChangeDataStruct.Group, source, new ChangeEffect(EffectEnum.SubEffectHit, ObjectColor.Uncertain));
        // Not queued: the custom structure's points are board cells, played at (0, 0) within this run.
        var blast = PointDestroyTrigger.MakeCustom(cells, changeData);
        blast.MakeTrigger(triggerData);
        // The blast was run here rather than queued, so this method also hands it back, after the
        // run because recycling ends its use.
        blast.Recycle();
    }

    private List<Point> PositionsOf(ObjectColor color) =>
        FieldGridSearch.GetAllPositionByColor(FieldGrid, color, ColorComparerType.Overlap, true);
}
