using Vexo.Core;

namespace TarviskCore.Gui.Components.ScrollList.Core;

/// <summary>
/// The items of a list laid out as fixed slot positions along its axis, computed when the data changes and never
/// while scrolling. Insertion and removal move items from slot to slot without recomputing the slots, so a list whose
/// items differ in size keeps the slots of the sizes it was built with. Items are found by equality (first match).
/// </summary>
public sealed class DataProvider<TData>
{
    private static readonly EqualityComparer<TData> s_equality = EqualityComparer<TData>.Default;

    private List<TData> _data = new();
    private List<DataInfo<TData>> _dataInfos = new();

    public float Gap { get; set; }

    /// <summary>Cells per row of a vertical list, or per column of a horizontal one.</summary>
    public int GridCount { get; set; } = 1;

    public Orientation Orientation { get; set; } = Orientation.Vertical;

    public CellsAlign CellsAlign { get; set; }

    public ViewportInfo ViewportInfo { get; set; } = new();

    public Func<int, TData, float> GetSize { get; set; } = static (_, _) => 0f;

    public Func<int, TData, float> GetSizeWidth { get; set; } = static (_, _) => 0f;

    public Func<int, TData, float> GetSizeHeight { get; set; } = static (_, _) => 0f;

    public Func<int, TData, string> CellQualifier { get; set; } = static (_, _) => string.Empty;

    public int Count => _dataInfos.Count;

    /// <summary>The provider's own item list.</summary>
    public List<TData> Data => _data;

    /// <summary>Replaces every item (null counts as empty), laying them out one by one at the end.</summary>
    public void SetData(List<TData>? data)
    {
        var source = data;
        _data = new List<TData>(source?.Count ?? 0);
        _dataInfos = new List<DataInfo<TData>>(source?.Count ?? 0);
        if (source is null)
        {
            return;
        }

        for (var i = 0; i < source.Count; i++)
        {
            Insert(i, source[i]);
        }
    }

    public void Add(TData item) => Insert(_dataInfos.Count, item);

    /// <summary>Lays the item out at <paramref name="index"/>; the items after it move one slot on.</summary>
    public void Insert(int index, TData item)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, _dataInfos.Count);
        var w = GetSizeWidth(index, item);
        var h = GetSizeHeight(index, item);
        var s = GetSize(index, item);
        var n = GridCount;
        var rowExtent = (RowExtentSize(w, h) * n) + (Gap * (n - 1));
        float x = 0f, y = 0f, pw, ph;
        if (index > 0)
        {
            var previous = _dataInfos[index - 1];
            (x, y) = (previous.PositionX, previous.PositionY);
            pw = previous.SizeWidth;
            // The height of the item being placed, not of the one before it.
            ph = h;
        }
        else if (n <= 1)
        {
            (pw, ph) = Orientation == Orientation.Vertical ? (w, 0f) : (0f, h);
        }
        else
        {
            (pw, ph) = (0f, 0f);
        }

        (x, y) = Next(index, x, y, pw, ph, rowExtent);
        var info = new DataInfo<TData>(item)
        {
            Index = index,
            Size = s,
            SizeWidth = w,
            SizeHeight = h,
            PositionX = x,
            PositionY = y,
            Template = CellQualifier(index, item),
        };
        _dataInfos.Insert(index, info);
        _data.Insert(index, item);

        var last = _dataInfos.Count - 1;
        for (var j = index + 1; j <= last; j++)
        {
            var entry = _dataInfos[j];
            entry.Index = j;
            if (j < last)
            {
                var after = _dataInfos[j + 1];
                (entry.PositionX, entry.PositionY) = (after.PositionX, after.PositionY);
            }
            else
            {
                var before = _dataInfos[j - 1];
                (entry.PositionX, entry.PositionY) = Next(j, before.PositionX, before.PositionY, w, h, rowExtent);
            }
        }
    }

    /// <summary>Removes the first equal item; the items after it move one slot back.</summary>
    public void Remove(TData item)
    {
        var index = IndexOf(item);
        if (index < 0)
        {
            Log.Warning("Item is not from list's data provider");
            return;
        }

        var slot = (_dataInfos[index].PositionX, _dataInfos[index].PositionY);
        _dataInfos.RemoveAt(index);
        _data.RemoveAt(index);
        for (var j = index; j < _dataInfos.Count; j++)
        {
            var entry = _dataInfos[j];
            entry.Index = j;
            var old = (entry.PositionX, entry.PositionY);
            (entry.PositionX, entry.PositionY) = slot;
            slot = old;
        }
    }

    /// <summary>The entry of the first equal item, or null.</summary>
    public DataInfo<TData>? GetInfo(TData item)
    {
        var index = IndexOf(item);
        return index < 0 ? null : _dataInfos[index];
    }

    public DataInfo<TData> GetInfo(int index) => _dataInfos[index];

    public float CalcVirtualPositionX(int index, float offset) => _dataInfos[index].PositionX + offset;

    public float CalcVirtualPositionY(int index, float offset) => _dataInfos[index].PositionY + offset;

    /// <summary>The index before the first item whose <see cref="DataInfo{TData}.PositionX"/> exceeds the offset;
    /// 0 when none does.</summary>
    public int CalcIndexFromOffset(float offset)
    {
        foreach (var info in _dataInfos)
        {
            if (info.PositionX > offset)
            {
                return info.Index - 1;
            }
        }

        return 0;
    }

    private int IndexOf(TData item)
    {
        for (var i = 0; i < _dataInfos.Count; i++)
        {
            if (s_equality.Equals(_dataInfos[i].Data, item))
            {
                return i;
            }
        }

        return -1;
    }

    private float RowExtentSize(float w, float h) => Orientation == Orientation.Vertical ? w : h;

    /// <summary>The slot of item <paramref name="index"/> after the slot (x, y) of the item before it.</summary>
    private (float X, float Y) Next(int index, float x, float y, float pw, float ph, float rowExtent)
    {
        var size = ViewportInfo.Size;
        if (GridCount <= 1)
        {
            return Orientation == Orientation.Vertical
                ? (Align(size.X, pw), y + ph + Gap)
                : (x + pw + Gap, Align(size.Y, ph));
        }

        var firstInRow = index == 0 || index % GridCount == 0;
        if (Orientation == Orientation.Vertical)
        {
            // Rows follow each other with no gap; the gap is only between the items of a row.
            return firstInRow ? (Align(size.X, rowExtent), y + ph) : (x + pw + Gap, y);
        }

        return firstInRow ? (x + pw, Align(size.Y, rowExtent)) : (x, y + ph + Gap);
    }

    private float Align(float room, float extent) => CellsAlign switch
    {
        CellsAlign.Middle => (room - extent) * 0.5f,
        CellsAlign.Right => room - extent,
        _ => 0f,
    };
}
