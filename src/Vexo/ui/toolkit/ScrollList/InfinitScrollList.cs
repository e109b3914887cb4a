namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>
/// A recycling list shown as an endless loop: past the last item the first comes again. Its cells are made once per
/// data update and afterwards only re-bound and moved, never parked or spawned while scrolling. Items cannot be
/// added, removed or inserted one by one.
/// </summary>
public abstract class InfinitScrollList<TData, TCell> : ScrollList<TData, TCell> where TCell : BaseScrollCell<TData>
{
    public override void Add(TData item) => throw new NotSupportedException();

    public override void Remove(TData item) => throw new NotSupportedException();

    public override void Insert(int index, TData item) => throw new NotSupportedException();

    protected override void SwipeUp() => Move();

    protected override void SwipeDown() => Move();

    /// <summary>Shows the loop at the current offset: the offset is wrapped into one loop length, and the cells show
    /// the items from the one at the view's start onward, each at its item's place (size plus gap per step).</summary>
    protected virtual void Move()
    {
        var provider = DataProvider;
        var count = provider.Count;
        if (count == 0)
        {
            return;
        }

        var last = provider.GetInfo(count - 1);
        var loop = AlongAxis(last) + last.Size;
        if (loop <= 0f)
        {
            return;
        }

        var remainder = Offset % loop;
        var wrapped = Offset > 0f ? remainder - loop : remainder;
        if (Cells.Count == 0)
        {
            MakeCells();
        }

        var first = provider.GetInfo(0);
        var step = first.Size + Gap;
        // Halves go to the even neighbour.
        var s = (int)MathF.Round(MathF.Abs(wrapped / step), MidpointRounding.ToEven);
        var p = AlongAxis(first) + (s * step) + wrapped;
        foreach (var cell in Cells)
        {
            s %= count;
            var info = provider.GetInfo(s);
            if (cell.Index != s)
            {
                cell.Index = s;
                cell.Data = info.Data;
            }

            PlaceCell(cell, p);
            p += info.Size + Gap;
            s++;
        }
    }

    /// <summary>As many cells as items fit in the view from the loop's start; the count stays until the next data
    /// update. Measured at the start, so a list first shown scrolled still gets its cells.</summary>
    private void MakeCells()
    {
        var provider = DataProvider;
        var viewport = ViewportInfo!;
        for (var i = 0; i < provider.Count; i++)
        {
            var info = provider.GetInfo(i);
            if (!viewport.IsInViewport(info, Orientation, info.Size, 0f))
            {
                break;
            }

            var cell = FromPool(i);
            cell.Index = i;
            cell.Data = info.Data;
            PlaceCell(cell, i);
            Cells.Add(cell);
        }
    }

    private float AlongAxis(DataInfo<TData> info) => Orientation == Orientation.Vertical ? info.PositionY : info.PositionX;
}
