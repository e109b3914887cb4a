/*
 * Spreads a flowerbed's colour over the board once it is full, and keeps the level and the flag
 * that decide when this happens. GenerateColorsByFlowerbed does the colouring for a list of beds,
 * and the other public methods prepare it or follow it up. HasGenerated links them: the generation
 * call sets it, OnChangeLevelFlowerbed colours a bed only while it is set, and EndOfMove clears
 * it. A bed that has coloured goes straight to Empty, so it must fill again before it can colour
 * once more.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Factory;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;

namespace Vexo.Board.Model.Manoeuvre;

/// <summary>
/// A full flowerbed colours the board in its colour: it repaints regular pieces of other colours and grows new
/// regular pieces on empty cells, up to its count, then empties again.
/// </summary>
public static class FlowerbedManeuver
{
    public static void OnChangeLevelFlowerbed(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        // Full before the move's colouring step waits for it; full after it colours at once.
        if (fieldObject.FlowerbedParameters is { HasGenerated: true } && IsFull(fieldObject))
        {
            GenerateColorsByFlowerbed(logicData, [fieldObject]);
        }
    }

    /// <summary>
    /// A blow clears the armed count at any level, but moves the level only between the two ends.
    /// Level 2 becomes 3 and then 4, where it stays; level 1 is full and is kept, so a blow cannot
    /// take away a charge that still waits to be spent.
    /// </summary>
    public static void OnBlowFlowerbed(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        if (fieldObject.TriggerTargetParameters is { } trigger)
        {
            trigger.ArmedCount = 0;
        }

        // One step toward empty, and no further than empty.
        var info = fieldObject.InfoParameters;
        if (!IsFull(fieldObject) && info.CurrentLevel < (int)FlowerbedState.Empty)
        {
            info.CurrentLevel++;
        }
    }

    public static void OnFinalize(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        if (fieldObject.TriggerTargetParameters is { } trigger)
        {
            trigger.TriggerCondition = TriggerConditionMask.None;
        }
    }

    /// <summary>
    /// Closes the gate for OnChangeLevelFlowerbed: a bed that fills from here on waits until
    /// GenerateColorsByFlowerbed next handles it.
    /// </summary>
    public static void EndOfMove(IMatch3LogicData logicData, IFieldObject fieldObject)
    {
        if (fieldObject.FlowerbedParameters is { } flowerbed)
        {
            flowerbed.HasGenerated = false;
        }
    }

    /// <summary>
    /// Works in two passes. The first collects the candidates of every full bed while the board is
    /// still unchanged, the second draws from them and changes the board. Pieces painted or grown
    /// for one bed therefore never enter the candidates of a later one.
    /// </summary>
    public static void GenerateColorsByFlowerbed(IMatch3LogicData logicData, List<IFieldObject> flowerbeds)
    {
        var grid = logicData.FieldGridModel;
        var records = new List<FlowerbedData>();
        foreach (var flowerbed in flowerbeds)
        {
            if (flowerbed.FlowerbedParameters is not { } part)
            {
                continue;
            }

            // Set before the level is tested, so a bed that is not full yet is marked too and can
            // colour at once if it fills later in the move.
            part.HasGenerated = true;
            if (!IsFull(flowerbed))
            {
                continue;
            }

            var color = flowerbed.InfoParameters.Color;
            // Pieces that already have the bed's colour are left out, so they do not use up its
            // count.
            var candidates = FieldGridSearch.GetAllFieldObjectByLambda(grid, new GridSearchFilter[]
            {
                new(MatcherEnum.Any, o => o.InfoParameters.Type == ObjectType.BaseRegular && o.InfoParameters.Color != color),
                new(MatcherEnum.NoneOfAtTop, static o => o.StateParameters.Current.Has(PieceStates.HideOtherColors)),
            });
            records.Add(new FlowerbedData(color, part.CountGenerate, candidates, flowerbed));
        }

        if (records.Count == 0)
        {
            return;
        }

        // One search serves all beds, because an empty cell suits any colour. The placeholder
        // stands for its cell in the candidate list.
        var empties = FieldGridSearch.GetAllFieldObjectByLambda(grid, new GridSearchFilter[]
        {
            new(MatcherEnum.Any, static o => o.StateParameters.Current.Has(PieceStates.Placeholder)),
            new(MatcherEnum.NoneOfAtTop, static o => SystemDataTypesHeper.IsOccupant(o.InfoParameters.Type)
                || o.StateParameters.Current.Has(PieceStates.HideOtherColors)),
        });
        // Holds the targets taken by earlier beds, compared by reference. Without it a second bed
        // could repaint a piece the first had just coloured, or grow a second piece on the same
        // cell.
        var chosen = new HashSet<IFieldObject>(ReferenceEqualityComparer.Instance);
        foreach (var record in records)
        {
            var flowerbed = record.Flowerbed;
            var candidates = record.Points;
            candidates.AddRange(empties);
            candidates.RemoveAll(chosen.Contains);
            var group = SyncGroup.Make(EffectEnum.FlowerbedGenerate, ObjectColor.Uncertain);
            FieldGridControl.SyncFieldObject(grid, flowerbed, new ChangeData(
                flowerbed.InfoParameters.Id, group, null, new ChangeEffect(EffectEnum.FlowerbedSource, ObjectColor.Uncertain)));
            var source = new SourceOfChange(flowerbed);
            // Draws without replacement and stops early when the candidates run out: a count of 5
            // with 3 candidates changes 3 cells.
            for (var i = 0; i < record.Count && candidates.Count > 0; i++)
            {
                var index = FieldGridState.RandomRange(grid, 0, candidates.Count);
                var target = candidates[index];
                candidates.RemoveAt(index);
                chosen.Add(target);
                if (target.StateParameters.Current.Has(PieceStates.Placeholder))
                {
                    var grown = logicData.FieldObjectFactory.CreateObject(
                        ObjectType.BaseRegular, new FOFSettings(FOFParameter.Color, record.Color));
                    grown.InfoParameters.Position = target.InfoParameters.Position;
                    FieldGridControl.AddFieldObject(grid, grown, Direction.Center, TargetChange(grown, group, source), true);
                }
                else
                {
                    var newColor = record.Color;
                    FieldGridControl.DynamicConversionFieldObject(
                        grid, target, o => o.InfoParameters.Color = newColor, TargetChange(target, group, source), true);
                }
            }

            if (flowerbed.ManeuverParameters is { } maneuver)
            {
                maneuver.LastMoveCounter = grid.CountMoves;
            }

            // Emptied only after the targets are logged, as a separate change outside their sync
            // group.
            FieldGridControl.DynamicConversionFieldObject(
                grid,
                flowerbed,
                static o => o.InfoParameters.CurrentLevel = (int)FlowerbedState.Empty,
                new ChangeData(flowerbed.InfoParameters.Id, null, source, default),
                true);
        }
    }

    private static bool IsFull(IFieldObject flowerbed) => flowerbed.InfoParameters.CurrentLevel == (int)FlowerbedState.Full;

    private static ChangeData TargetChange(IFieldObject target, SyncGroup group, SourceOfChange source) =>
        new(target.InfoParameters.Id, group, source, new ChangeEffect(EffectEnum.FlowerbedTarget, ObjectColor.Uncertain))
        {
            IsIgnoreQuest = true,
        };
}
