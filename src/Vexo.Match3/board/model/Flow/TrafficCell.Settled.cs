namespace Vexo.Board.Model.Flow;

/// <summary>
/// Whether the cell is settled: the last rebuild served it from a kept read (or made one) and nothing has touched it
/// since, so the next rebuild would change none of its state but the marks of the pass. A rebuild whose roads stand
/// skips settled cells but for asking the generators that do not keep their answer as their mark (see
/// <see cref="TrafficModel.UnsettledCells"/> and <see cref="TrafficModel.QuietGeneratorCells"/>); every change
/// that could reach what a kept read or the step's marks hold unsettles the cell and files it with its model.
/// </summary>
public sealed partial class TrafficCell
{
    private TrafficModel? _owner;

    /// <summary>The cell's place in <see cref="TrafficModel.CellsInRowOrder"/>.</summary>
    internal int RowIndex { get; private set; }

    internal bool IsSettled => _isSettled;

    /// <summary>Whether <see cref="KeptGeneratorAnswer"/> is what the generation would answer for the cell now.</summary>
    internal bool IsGeneratorAnswerKept => _isGeneratorAnswerKept;

    /// <summary>The settled cell was just asked, and the answer (its generator mark) stands while the cell's read does
    /// (see <see cref="ForgetRead"/>).</summary>
    internal void KeepGeneratorAnswer()
    {
        KeptGeneratorAnswer = IsHaveGenerator;
        _isGeneratorAnswerKept = true;
    }

    /// <summary>The cell now stands at the place in the model's row order (or in no model); it starts unsettled there.</summary>
    internal void Place(TrafficModel? owner, int rowIndex)
    {
        _owner = owner;
        RowIndex = rowIndex;
        _isSettled = false;
        _isGeneratorAnswerKept = false;
    }

    /// <summary>Clears the marks a pass makes anew on the roads: the rebuild left them on a cell it skipped.</summary>
    internal void ClearPassMarks()
    {
        IsCapturedByGenerator = false;
        _isMoveDoneInCurrentTick = false;
        RoadSegment = null;
        RoadWeight = 0;
    }

    // After a pass's own rebuild of the cell.
    private void Settle() => _isSettled = _isReadKept;

    private void Unsettle()
    {
        if (_isSettled)
        {
            _isSettled = false;
            _owner?.NoteUnsettled(RowIndex);
        }
    }
}
