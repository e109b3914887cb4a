using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Matchers;
using Vexo.Core;

namespace Vexo.Board.Logic.Behaviours;

/// <summary>The once-per-move steps that move things: placeholders, drop icons, held-back objects and manoeuvres.</summary>
public static class MovementSteps
{
    /// <summary>Movable placeholders advance one step along their paths with everything anchored on their cell.</summary>
    public static void MovePlaceholders(IMatch3LogicData data, IFieldObjectsMovePart movePart)
    {
        var board = data.FieldGridModel;
        var placeholders = FieldGridSearch.GetAllFieldObjectsByMatch(board, Matches.IsMovablePlaceholdersMatch);
        if (placeholders.Count == 0)
        {
            return;
        }

        var groups = new List<KeyValuePair<IFieldObject, List<IFieldObject>>>();
        foreach (var placeholder in placeholders)
        {
            var cell = placeholder.InfoParameters.Position;
            groups.Add(new(placeholder, FieldGridSearch.GetAllFieldObjectsByPosition(board, cell, true).ToList()));
        }

        MoveMovableFieldObjects(data, movePart, groups, EffectEnum.PlaceholderMove);
    }

    /// <summary>Drop icons advance one step along their paths, each on its own.</summary>
    public static void MoveDropIcons(IMatch3LogicData data, IFieldObjectsMovePart movePart)
    {
        var icons = FieldGridSearch.GetAllFieldObjectsByType(data.FieldGridModel, ObjectType.DropIcon);
        if (icons.Count == 0)
        {
            return;
        }

        var groups = new List<KeyValuePair<IFieldObject, List<IFieldObject>>>();
        foreach (var icon in icons)
        {
            groups.Add(new(icon, [icon]));
        }

        MoveMovableFieldObjects(data, movePart, groups, EffectEnum.DropIconMove);
    }

    /// <summary>The objects held back at level start come onto the board at their move (swaps plus boosters used).</summary>
    public static void RemovedObjectsShowAction(IMatch3LogicData data)
    {
        var board = data.FieldGridModel;
        var key = board.CountMoves + board.CountUseBoosters;
        if (!board.RemovedObjects.TryGetValue(key, out var held) || held.Count == 0)
        {
            return;
        }

        var group = SyncGroup.Make(EffectEnum.RemovedObjectsShow, ObjectColor.Uncertain);
        foreach (var fieldObject in held)
        {
            var info = fieldObject.InfoParameters;
            if (!EnumExtended.IsMaskHaveEnum(info.PossibleColors, info.Color))
            {
                var allowed = new List<ObjectColor>();
                foreach (var color in board.LevelColors ?? [])
                {
                    if (EnumExtended.IsMaskHaveEnum(info.PossibleColors, color))
                    {
                        allowed.Add(color);
                    }
                }

                if (allowed.Count > 0)
                {
                    info.Color = allowed[FieldGridState.RandomRange(board, 0, allowed.Count)];
                }
            }

            FieldGridControl.AddFieldObject(board, fieldObject, Direction.Center, PieceConversion.With(group, fieldObject), true);
        }

        board.RemovedObjects.Remove(key);
    }

    /// <summary>Runs the objects' own manoeuvres of the kind: shuffled, grouped by type ascending, a together-manoeuvre
    /// once per type.</summary>
    private static bool HasManeuver(IFieldGrid board, ManeuverType maneuverType)
    {
        if (board is FieldGrid { HasHadManeuverPart: false })
        {
            return false;
        }

        foreach (var (cell, objects) in board.SortedMainFieldObjects)
        {
            foreach (var fieldObject in objects)
            {
                if (fieldObject.InfoParameters.Position == cell
                    && fieldObject.ManeuverParameters is { } maneuvers && maneuvers.GetFieldObjectManeuver(maneuverType, out _))
                {
                    return true;
                }
            }
        }

        return false;
    }

    public static void ManeuverAction(IMatch3LogicData data, ManeuverType maneuverType)
    {
        var board = data.FieldGridModel;

        // The shuffle draws from the board's random source whatever follows; the order it makes only matters to
        // objects that have a manoeuvre of this kind, and most boards have none: they get the draws alone.
        if (!HasManeuver(board, maneuverType))
        {
            FieldGridState.RandomShuffleDraws(board, FieldGridSearch.CountFieldObjects(board));
            return;
        }

        var objects = FieldGridSearch.GetAllFieldObjects(board);
        FieldGridState.RandomShuffleList(board, objects);

        // Compared as numbers, as the enumeration's CompareTo does, without boxing.
        FieldGridState.QuickSort(objects, static (a, b) => ((int)a.InfoParameters.Type).CompareTo((int)b.InfoParameters.Type));
        for (var i = 0; i < objects.Count; i++)
        {
            var fieldObject = objects[i];
            if (fieldObject.ManeuverParameters is not { } maneuvers || !maneuvers.GetFieldObjectManeuver(maneuverType, out var maneuver))
            {
                continue;
            }

            if (maneuver is { Together: true, TogetherAction: { } together })
            {
                var type = fieldObject.InfoParameters.Type;
                var same = objects.FindAll(o => o.InfoParameters.Type == type);
                together(data, same);
                i += same.Count - 1;
            }
            else
            {
                maneuver.Action?.Invoke(data, fieldObject);
            }
        }
    }

    private static void MoveMovableFieldObjects(
        IMatch3LogicData data, IFieldObjectsMovePart movePart, List<KeyValuePair<IFieldObject, List<IFieldObject>>> groups, EffectEnum effect)
    {
        var board = data.FieldGridModel;
        var group = SyncGroup.Make(effect, ObjectColor.Uncertain);
        foreach (var (source, riders) in groups)
        {
            if (!movePart.TryGetMovePosition(source, out var step))
            {
                continue;
            }

            var target = source.InfoParameters.Position + step;
            movePart.CustomMovingGroupOfFieldObjects(data, source, riders, o =>
                FieldGridControl.MoveFieldObject(board, o, target, PieceConversion.With(group, o), true));
        }
    }
}
