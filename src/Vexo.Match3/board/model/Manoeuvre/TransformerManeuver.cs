/*
 * Produces pieces on a transformer's tile within the limits of the level's generation conditions.
 * GetTypeOfTransform picks a kind that is allowed right now, and TransformFieldObject either
 * converts the piece on the tile or adds a new one. Each piece produced raises CurrentAmount on
 * the kind's condition, which all transformers on the board share, so one transformer's result
 * limits the next. Where no colour can be found the tile is left as it was.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Conditions;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>
/// Once per move the transformer turns the piece on its tile into a kind the level's generation conditions allow,
/// or puts a new piece of that kind on its empty tile.
/// </summary>
public static class TransformerManeuver
{
    public static void TransformFieldObject(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        var grid = logicData.FieldGridModel;
        var kind = GetTypeOfTransform(logicData, fieldObject);
        if (kind == ObjectType.None || FieldGridGenerationConditions.GetConditionByType(grid, kind) is not { } condition)
        {
            return;
        }

        var position = fieldObject.InfoParameters.Position;
        var objects = FieldGridSearch.GetAllFieldObjectsByPosition(grid, position, false);
        // A blocked tile, or one that already holds the chosen kind, is skipped without counting
        // toward the condition's amount.
        if (objects.Any(o => SystemDataTypesHeper.IsObstacleBlockElement(o.InfoParameters.Type) || o.InfoParameters.Type == kind))
        {
            return;
        }

        var group = SyncGroup.Make(EffectEnum.Transformer, ObjectColor.Uncertain);
        var factory = logicData.FieldObjectFactory;
        if (objects.Any(o => SystemDataTypesHeper.IsOccupant(o.InfoParameters.Type)
                || SystemDataTypesHeper.IsObstacleBlockElement(o.InfoParameters.Type)))
        {
            var piece = objects.FirstOrDefault(o => SystemDataTypesHeper.GetCategory(o.InfoParameters.Type)
                is ObjectCategory.Boosters or ObjectCategory.RegularElements);
            // Only boosters and regular pieces are converted; any other occupant keeps the tile
            // unchanged.
            if (piece == null)
            {
                return;
            }

            var oldKind = piece.InfoParameters.Type;
            var oldColor = piece.InfoParameters.Color;
            var template = factory.CreateObject(kind);
            // A coloured piece keeps its colour and no random number is drawn. Only an Uncertain
            // one gets a level colour that the new kind may take.
            var newColor = oldColor == ObjectColor.Uncertain ? DrawColor(grid, template) : oldColor;
            if (newColor is not { } color)
            {
                // Not placed: the template goes back to its pool.
                template.Recycling();
                return;
            }

            var changeData = new ChangeData(piece.InfoParameters.Id, group, new SourceOfChange(Guid.Empty, ObjectType.None, ObjectColor.Uncertain), default)
            {
                IsIgnoreQuest = true,
            };
            // The callback must run exactly once, since it recycles the template it copies from.
            FieldGridControl.DynamicConversionFieldObject(grid, piece, target =>
            {
                // Cell and colour are read before CopyFrom overwrites them. A colourless piece
                // that becomes a red kind is therefore remembered as Uncertain, not as red.
                var cell = target.InfoParameters.Position;
                var colorBefore = target.InfoParameters.Color;
                target.CopyFrom(template);
                target.InfoParameters.Position = cell;
                target.InfoParameters.Color = color;
                // A produced kind without a remember part has nowhere to keep the old piece.
                if (target.RememberParameters is { } remember)
                {
                    remember.Type = oldKind;
                    remember.Color = colorBefore;
                }

                template.Recycling();
            }, changeData, true);
            condition.CurrentAmount++;
            // Read after the conversion, so this is the part of the new kind. The stamp counts the
            // piece as having acted in this move: FrogJump, for one, returns when the counter
            // equals CountMoves.
            if (piece.ManeuverParameters is { } maneuver)
            {
                maneuver.LastMoveCounter = grid.CountMoves;
            }

            return;
        }

        // On an empty tile there is no colour to keep, so one is always drawn.
        var created = factory.CreateObject(kind);
        if (DrawColor(grid, created) is not { } createdColor)
        {
            created.Recycling();
            return;
        }

        created.InfoParameters.Color = createdColor;
        created.InfoParameters.Position = position;
        FieldGridControl.AddFieldObject(grid, created, Direction.Center, new ChangeData(created.InfoParameters.Id, group, null, default), true);
        condition.CurrentAmount++;
    }

    /// <summary>
    /// Returns None when the object has no list of kinds or no kind is allowed. It also restarts
    /// the amounts of the conditions it checks, so calling it changes state.
    /// </summary>
    public static ObjectType GetTypeOfTransform(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        if (fieldObject.TransformerParameters?.TransformerTypes is not { } types)
        {
            return ObjectType.None;
        }

        var grid = logicData.FieldGridModel;
        // A copy, so that removing kinds disturbs neither the loop nor the transformer's own list.
        // A kind listed twice has two chances in the draw.
        var candidates = new List<ObjectType>(types);
        foreach (var kind in types)
        {
            var condition = FieldGridGenerationConditions.GetConditionByType(grid, kind);
            if (condition == null)
            {
                candidates.Remove(kind);
                continue;
            }

            // Restarts the amount once per new CurrentMoveCount. With 4 stored and a count of 5
            // the amount drops to 0 and 5 is stored; a second transformer at count 5 keeps the
            // running amount, so with an Amount of 1 only the first can produce the kind.
            if (condition.LastMoveStopFrequency < condition.CurrentMoveCount)
            {
                condition.CurrentAmount = 0;
                condition.LastMoveStopFrequency = condition.CurrentMoveCount;
            }

            // A frequency of 0 never allows the kind (it would divide by zero).
            var isAllowed = FieldGridSearch.GetAllFieldObjectsByType(grid, kind).Count < condition.MaximumCount
                && condition.CurrentAmount < condition.Amount
                && condition.Frequency != 0
                && grid.CountMoves % condition.Frequency == 0;
            // With a frequency of 3 the kind can pass at 6 moves but not at 7; at 0 moves any
            // frequency except 0 passes.
            if (!isAllowed)
            {
                candidates.Remove(kind);
            }
        }

        return candidates.Count > 0 ? candidates[FieldGridState.RandomRange(grid, 0, candidates.Count)] : ObjectType.None;
    }

    /// <summary>Draws a level colour the piece may take; none when the level has no such colour.</summary>
    private static ObjectColor? DrawColor(IFieldGrid grid, IFieldObject piece)
    {
        // PossibleColors is a mask, and only level colours contained in it take part. A level
        // without a colour list counts as having none.
        var possible = piece.InfoParameters.PossibleColors;
        var colors = (grid.LevelColors ?? []).Where(c => EnumExtended.IsMaskHaveEnum(possible, c)).ToList();
        if (colors.Count == 0)
        {
            return null;
        }

        return colors[FieldGridState.RandomRange(grid, 0, colors.Count)];
    }
}
