using System.Diagnostics.CodeAnalysis;
using System.Text;
using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.View.Occupancy;

/// <summary>
/// Lets an object's effect animate it into a cell only when every object that the change log sent there before it
/// has released the cell. Only occupants (<see cref="FieldObjectData.IsOccupant"/>) wait; others pass at once.
/// Callbacks run synchronously inside <see cref="IsHaveAccess"/> or <see cref="ReleaseCell"/>. Main thread only.
/// </summary>
public sealed class OccupantController : IOccupantController
{
    private Dictionary<Point, CellItem> _cellItemsDictionary = new(PointEqualityComparer.Instance);

    public void CaptureCell(Point cell, FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!_cellItemsDictionary.TryGetValue(cell, out var item))
        {
            item = new CellItem();
            _cellItemsDictionary.Add(cell, item);
        }

        item.DebugList.Add(data);
        item.OccupantList.Add((data.Id, null));
    }

    public void CleanAllOccupant() => _cellItemsDictionary = new Dictionary<Point, CellItem>(PointEqualityComparer.Instance);

    public FieldObjectData? GetMoveOutObject(Point cell) => Record(cell).MoveOutObject;

    public void SetupMoveOutObject(Point cell, FieldObjectData? data) => Record(cell).MoveOutObject = data;

    public bool IsHaveAccess(Point cell, FieldObjectData data, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.IsOccupant)
        {
            callback?.Invoke();
            return true;
        }

        var queue = Record(cell).OccupantList;
        var index = queue.FindIndex(e => e.Id == data.Id);
        if (index < 0)
        {
            Log.Error("Cant have access to cell. No capture!");
            return false;
        }

        if (index == 0)
        {
            queue[0] = (data.Id, null);
            callback?.Invoke();
            return true;
        }

        queue[index] = (data.Id, callback);
        return false;
    }

    public void ReleaseCell(Point cell, FieldObjectData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (!data.IsOccupant || !_cellItemsDictionary.TryGetValue(cell, out var item))
        {
            return;
        }

        item.DebugList.Remove(data);
        var queue = item.OccupantList;
        var index = queue.FindIndex(e => e.Id == data.Id);
        if (index < 0)
        {
            return;
        }

        queue.RemoveAt(index);
        if (index == 0 && queue.Count > 0 && queue[0].Callback is { } waiting)
        {
            queue[0] = (queue[0].Id, null);
            waiting();
        }
    }

    /// <summary>The first cell whose queue holds more than one object, or one object still waiting; for inspection.</summary>
    public bool DebugTestOccepationCells(out Point cell)
    {
        foreach (var (key, item) in _cellItemsDictionary)
        {
            var queue = item.OccupantList;
            if (queue.Count > 1 || (queue.Count == 1 && queue[0].Callback is not null))
            {
                cell = key;
                return true;
            }
        }

        cell = Point.None;
        return false;
    }

    /// <summary>The record of a captured cell, if any.</summary>
    public bool TryGetCellItem(Point cell, [NotNullWhen(true)] out CellItem? item) => _cellItemsDictionary.TryGetValue(cell, out item);

    private CellItem Record(Point cell) =>
        _cellItemsDictionary.TryGetValue(cell, out var item)
            ? item
            : throw new InvalidOperationException($"Cell {cell} was never captured: it has no occupancy record.");

    /// <summary>One cell's record: the capture order for inspection, the queue and the object moving out.</summary>
    public sealed class CellItem
    {
        public List<FieldObjectData> DebugList { get; } = new();

        /// <summary>Entry 0 may be in the cell now; a callback is present while that object's effect waits for access.</summary>
        public List<(Guid Id, Action? Callback)> OccupantList { get; } = new();

        public FieldObjectData? MoveOutObject { get; set; }

        public override string ToString()
        {
            var text = new StringBuilder("[Count: ").Append(OccupantList.Count).Append(" [");
            foreach (var (id, callback) in OccupantList)
            {
                text.Append("[Guid: ").Append(id).Append(" isHaveAction: ").Append(callback is not null ? "True" : "False").Append(']');
            }

            return text.Append(']').ToString();
        }
    }
}
