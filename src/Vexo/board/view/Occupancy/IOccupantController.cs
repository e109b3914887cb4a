using Vexo.Board.View.Objects;
using Vexo.Core;

namespace Vexo.Board.View.Occupancy;

/// <summary>Per board cell, the queue of objects that will enter it, in the order the change log sent them there.</summary>
public interface IOccupantController
{
    /// <summary>Appends the object to the cell's queue (made on the cell's first capture).</summary>
    void CaptureCell(Point cell, FieldObjectData data);

    /// <summary>Drops every cell's record.</summary>
    void CleanAllOccupant();

    /// <summary>The object moving out of a captured cell, or null.</summary>
    FieldObjectData? GetMoveOutObject(Point cell);

    /// <summary>
    /// True, and the callback runs at once, when the object may enter the cell now (first in its queue, or no
    /// occupant at all); otherwise false and the callback runs when the objects ahead of it have released the cell.
    /// </summary>
    bool IsHaveAccess(Point cell, FieldObjectData data, Action? callback);

    /// <summary>Takes the object out of the cell's queue; a waiting callback of the new first object runs inside this call.</summary>
    void ReleaseCell(Point cell, FieldObjectData data);

    void SetupMoveOutObject(Point cell, FieldObjectData? data);
}
