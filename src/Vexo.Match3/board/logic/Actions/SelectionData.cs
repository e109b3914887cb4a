using Vexo.Core;

namespace Vexo.Board.Logic.Actions;

/// <summary>The answer of a selection check: the cell and the piece that may be picked up.</summary>
public sealed class SelectionData
{
    public Point SelectedPosition { get; set; }

    public Guid SelectedObjectId { get; set; }

    /// <summary>The selection sets the piece off at once.</summary>
    public bool IsFastBlow { get; set; }
}
