namespace Vexo.Board.View.Modules.CustomPath;

/// <summary>Shows its cells one after another, from the first cell the object has not yet passed.</summary>
public sealed class CustomPathFieldObjectVexo : CustomPathFieldObject
{
    private readonly Action<CustomPathHintCell> _onCellFinished;

    public CustomPathFieldObjectVexo() => _onCellFinished = OnAnimationFinished;

    public void AddCell(CustomPathHintCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        Cells ??= new List<CustomPathHintCell>();
        cell.AnimationFinished = _onCellFinished;
        Cells.Add(cell);
    }

    /// <summary>The cell a showing starts at: the one after the last cell left without effects; none when that is past the end.</summary>
    public CustomPathHintCell? StartCell
    {
        get
        {
            var cells = Cells;
            if (cells is null)
            {
                return null;
            }

            var start = 0;
            for (var i = 0; i < cells.Count; i++)
            {
                if (!cells[i].HasHints)
                {
                    start = i + 1;
                }
            }

            return start < cells.Count ? cells[start] : null;
        }
    }

    public override void Play()
    {
        IsRunning = true;
        foreach (var cell in Cells ?? [])
        {
            if (cell.HasHints)
            {
                cell.AnimationFinished = _onCellFinished;
            }
        }

        if (StartCell is { } start)
        {
            start.PlayAnimations();
            return;
        }

        // The whole path was travelled: nothing is left to show.
        AnimationFinished?.Invoke(this, true);
    }

    public void OnAnimationFinished(CustomPathHintCell cell)
    {
        ArgumentNullException.ThrowIfNull(cell);
        cell.Reset();
        var cells = Cells!;
        var index = cells.IndexOf(cell);
        if (index >= 0 && index < cells.Count - 1)
        {
            cells[index + 1].PlayAnimations();
            return;
        }

        AnimationFinished?.Invoke(this, true);
    }

    public override void Stop()
    {
        AnimationFinished?.Invoke(this, false);
        foreach (var cell in Cells ?? [])
        {
            cell.Stop();
            cell.AnimationFinished = null;
        }
    }

    public override void Reset()
    {
        IsRunning = false;
        IsReady = false;
    }
}
