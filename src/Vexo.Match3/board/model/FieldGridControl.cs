using Vexo.Board.Model.FieldObjects;
using Vexo.Core;
using Vexo.Core.Collections;

namespace Vexo.Board.Model;

/// <summary>The only way the objects on the board change. This file: filing objects in cells, the bounds and
/// clearing; the logged mutations are in FieldGridControl.Mutations.cs.</summary>
public static partial class FieldGridControl
{
    /// <summary>The shape of an object without a shape part: its own cell.</summary>
    public static readonly Point[] OnlySelfPosition = [new(0, 0)];

    /// <summary>Files the object in every cell its current shape covers from the position: in front of the first
    /// object of a lower or equal layer, so the newest stands first among equals. Filing twice lists it twice.</summary>
    public static void SetupToPositionByShape(IFieldGrid fieldGrid, Point position, IFieldObject fieldObject)
    {
        var layer = fieldObject.InfoParameters.Layer;
        var model = fieldGrid.TrafficModel;
        foreach (var offset in ShapeOf(fieldObject))
        {
            var cell = position + offset;
            var trafficCell = model.GetTrafficCell(cell);
            var objects = trafficCell != null ? trafficCell.FiledObjects(fieldGrid) : fieldGrid.SortedMainFieldObjects.GetValueOrDefault(cell);
            if (objects == null)
            {
                objects = new List<IFieldObject>();
                fieldGrid.SortedMainFieldObjects.Add(cell, objects);
            }

            FileByLayer(objects, fieldObject, layer);
            trafficCell?.NoteFiled(fieldObject);
        }
    }

    // In front of the first object of a lower or equal layer.
    private static void FileByLayer(List<IFieldObject> objects, IFieldObject fieldObject, int layer) =>
        FileByLayer(objects, fieldObject, layer, objects.Count > 0 ? objects[0].InfoParameters.Layer : 0);

    // As FileByLayer, with the layer of the list's first object read already (any value for an empty list).
    private static void FileByLayer(List<IFieldObject> objects, IFieldObject fieldObject, int layer, int frontLayer)
    {
        var index = 0;
        if (objects.Count > 0 && frontLayer > layer)
        {
            index = 1;
            while (index < objects.Count && objects[index].InfoParameters.Layer > layer)
            {
                index++;
            }
        }

        ShortListShifts.Insert(objects, index, fieldObject);
        NoteFiledInFront(objects, index);
    }

    // An object filed first takes the cell's lead from the one now behind it, whose snapshot read no longer holds.
    private static void NoteFiledInFront(List<IFieldObject> objects, int index)
    {
        if (index == 0 && objects.Count > 1 && objects[1] is FieldObject behind)
        {
            behind.ForgetSnapshot();
        }
    }

    /// <summary>Takes the object out of every cell its current shape covers from the position; emptied cells stay
    /// in the map. Every such cell must be in the map.</summary>
    public static void RemoveFieldObjectByShape(IFieldGrid fieldGrid, Point position, IFieldObject fieldObject)
    {
        var model = fieldGrid.TrafficModel;
        foreach (var offset in ShapeOf(fieldObject))
        {
            var cell = position + offset;
            var trafficCell = model.GetTrafficCell(cell);
            var objects = trafficCell != null ? trafficCell.FiledObjects(fieldGrid) : fieldGrid.SortedMainFieldObjects.GetValueOrDefault(cell);
            if (objects == null)
            {
                throw new InvalidOperationException("Cannot unfile " + fieldObject + ": cell " + cell + " was never filed.");
            }

            Unfile(objects, fieldObject);
            trafficCell?.NoteUnfiled(fieldObject);
        }
    }

    // By identity, as the list's own removal does for pieces (they keep the object's equality), without an equality
    // call per entry.
    private static void Unfile(List<IFieldObject> objects, IFieldObject fieldObject)
    {
        for (var i = 0; i < objects.Count; i++)
        {
            if (ReferenceEquals(objects[i], fieldObject))
            {
                ShortListShifts.RemoveAt(objects, i);
                (fieldObject as FieldObject)?.ForgetSnapshot();
                return;
            }
        }
    }

    /// <summary>Widens the bounds for a newly added object: its position and, for a path mover that is not a
    /// conveyor, every point of its path.</summary>
    public static void UpdateFieldSize(IFieldGrid fieldGrid, IFieldObject fieldObject)
    {
        var position = fieldObject.InfoParameters.Position;
        RecalcMinMaxPoints(fieldGrid, position);
        var moveable = fieldObject.MoveableParameters;
        if (moveable?.PathPoints is not { } path || moveable.MoveType == Rader3Iduriviru.GameEnum.MoveType.Conveyor)
        {
            return;
        }

        var current = Math.Clamp(moveable.CurrentPathPoints, 0, path.Length);
        var point = position;
        for (var k = current - 1; k >= 0; k--)
        {
            point -= path[k];
            RecalcMinMaxPoints(fieldGrid, point);
        }

        point = position;
        for (var k = current; k < path.Length; k++)
        {
            point += path[k];
            RecalcMinMaxPoints(fieldGrid, point);
        }
    }

    /// <summary>Widens the bounds to take in one cell.</summary>
    public static void RecalcMinMaxPoints(IFieldGrid fieldGrid, Point position)
    {
        var min = fieldGrid.MinDownLeftPoint;
        var max = fieldGrid.MaxTopRightPoint;
        // Every spawn lands inside already.
        if (position.x >= min.x && position.y >= min.y && position.x <= max.x && position.y <= max.y)
        {
            return;
        }

        if (position.x < min.x)
        {
            min.x = position.x;
        }

        if (position.y < min.y)
        {
            min.y = position.y;
        }

        if (position.x > max.x)
        {
            max.x = position.x;
        }

        if (position.y > max.y)
        {
            max.y = position.y;
        }

        fieldGrid.MinDownLeftPoint = min;
        fieldGrid.MaxTopRightPoint = max;
    }

    /// <summary>Lets go of the board's matcher groups, handing their storage on; a later query makes a group anew.</summary>
    public static void RetireMatchGroups(IFieldGrid fieldGrid)
    {
        foreach (var group in fieldGrid.CacheMatchers.Values)
        {
            group.Retire();
        }

        fieldGrid.CacheMatchers.Clear();
        fieldGrid.MatchGroups.Forget();
    }

    /// <summary>Empties the board without returning any object to its pool. Anyone still holding a cell list sees it empty.</summary>
    public static void CleanAllObjects(IFieldGrid fieldGrid)
    {
        foreach (var objects in fieldGrid.SortedMainFieldObjects.Values)
        {
            foreach (var fieldObject in objects)
            {
                (fieldObject as FieldObject)?.ForgetSnapshot();
            }

            objects.Clear();
        }

        foreach (var group in fieldGrid.CacheMatchers.Values)
        {
            group.ClearObjects();
        }

        fieldGrid.CacheMatchers.Clear();
        fieldGrid.MatchGroups.Forget();
        fieldGrid.SortedMainFieldObjects.Clear();
        fieldGrid.TrafficModel.NoteBoardEmptied();
        fieldGrid.RemovedObjects.Clear();
        if (fieldGrid is FieldGrid board)
        {
            board.HasHadManeuverPart = false;
        }

        fieldGrid.MaxTopRightPoint = new Point(int.MinValue, int.MinValue);
        fieldGrid.MinDownLeftPoint = new Point(int.MaxValue, int.MaxValue);
        FieldGridState.CleanAllTriggerWaves(fieldGrid);
    }

    private static Point[] ShapeOf(IFieldObject fieldObject) => fieldObject.ShapeParameters?.CustomShape ?? OnlySelfPosition;
}
