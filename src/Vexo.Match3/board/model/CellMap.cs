using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Board.Model;

/// <summary>
/// The board's cells with their object lists, walked in the order the cells were first filed (later steps draw random
/// numbers over what a walk finds, so that order is part of the replay). A cell is found through an index laid over
/// the rectangle of the filed cells, one slot per cell; a cell that would stretch that rectangle past
/// <see cref="MaxIndexedCells"/> is found through a side table instead. Cells only leave all at once, by
/// <see cref="Clear"/>.
/// </summary>
public sealed class CellMap : IEnumerable<KeyValuePair<Point, List<IFieldObject>>>
{
    /// <summary>The most slots the index takes; a board far sparser than that finds its outlying cells by hashing.</summary>
    public const int MaxIndexedCells = 1 << 16;

    private Point[] _cells = new Point[16];
    private List<IFieldObject>[] _lists = new List<IFieldObject>[16];
    private int _count;

    // Entry number + 1 of the cell at (x - origin.x) + (y - origin.y) * width; 0 for a cell never filed.
    private int[] _slots = [];
    private Point _origin;
    private int _width;
    private int _height;

    // Entry numbers of the cells outside the indexed rectangle; made at the first such cell. The rectangle only
    // grows, so such a cell stays outside it.
    private Dictionary<Point, int>? _outliers;

    /// <summary>How many cells were filed.</summary>
    public int Count => _count;

    /// <summary>The cells in walk order; entry i's objects are <see cref="Lists"/>[i]. A live view: filing a new cell
    /// may move the storage, so a caller that files while walking takes the view again.</summary>
    public ReadOnlySpan<Point> Cells => new(_cells, 0, _count);

    /// <summary>The cells' object lists in walk order, each the cell's own live list.</summary>
    public ReadOnlySpan<List<IFieldObject>> Lists => new(_lists, 0, _count);

    /// <summary>The cells' object lists in walk order.</summary>
    public ValueView Values => new(this);

    /// <summary>The cell's list; a cell never filed throws, as a dictionary does.</summary>
    public List<IFieldObject> this[Point cell] =>
        GetValueOrDefault(cell) ?? throw new KeyNotFoundException("Cell " + cell + " was never filed.");

    public bool ContainsKey(Point cell) => EntryOf(cell) >= 0;

    public bool TryGetValue(Point cell, [MaybeNullWhen(false)] out List<IFieldObject> objects)
    {
        var entry = EntryOf(cell);
        if (entry < 0)
        {
            objects = null;
            return false;
        }

        objects = _lists[entry];
        return true;
    }

    /// <summary>The cell's list, or null for a cell never filed.</summary>
    public List<IFieldObject>? GetValueOrDefault(Point cell)
    {
        var entry = EntryOf(cell);
        return entry < 0 ? null : _lists[entry];
    }

    /// <summary>Files a new cell at the end of the walk; a cell filed before throws, as a dictionary does.</summary>
    public void Add(Point cell, List<IFieldObject> objects)
    {
        ArgumentNullException.ThrowIfNull(objects);
        if (EntryOf(cell) >= 0)
        {
            throw new ArgumentException("Cell " + cell + " is already filed.", nameof(cell));
        }

        if (_count == _cells.Length)
        {
            Array.Resize(ref _cells, _count * 2);
            Array.Resize(ref _lists, _count * 2);
        }

        var entry = _count++;
        _cells[entry] = cell;
        _lists[entry] = objects;
        if (!IsIndexed(cell) && !TryWidenIndex(cell))
        {
            (_outliers ??= new Dictionary<Point, int>()).Add(cell, entry);
            return;
        }

        _slots[SlotOf(cell)] = entry + 1;
    }

    /// <summary>Forgets every cell; the storage is kept for the next board.</summary>
    public void Clear()
    {
        Array.Clear(_lists, 0, _count);
        _count = 0;
        Array.Clear(_slots);
        _outliers?.Clear();
    }

    /// <summary>The entry number of the cell in walk order, or -1 for a cell never filed.</summary>
    public int EntryOf(Point cell)
    {
        if (IsIndexed(cell))
        {
            return _slots[SlotOf(cell)] - 1;
        }

        return _outliers != null && _outliers.TryGetValue(cell, out var entry) ? entry : -1;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<KeyValuePair<Point, List<IFieldObject>>> IEnumerable<KeyValuePair<Point, List<IFieldObject>>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool IsIndexed(Point cell) =>
        (uint)unchecked(cell.x - _origin.x) < (uint)_width && (uint)unchecked(cell.y - _origin.y) < (uint)_height;

    private int SlotOf(Point cell) => (cell.x - _origin.x) + ((cell.y - _origin.y) * _width);

    // Lays the index over the rectangle of the indexed cells and the new one, unless that takes too many slots.
    private bool TryWidenIndex(Point cell)
    {
        long minX = cell.x;
        long minY = cell.y;
        long maxX = cell.x;
        long maxY = cell.y;
        if (_width > 0)
        {
            minX = Math.Min(minX, _origin.x);
            minY = Math.Min(minY, _origin.y);
            maxX = Math.Max(maxX, (long)_origin.x + _width - 1);
            maxY = Math.Max(maxY, (long)_origin.y + _height - 1);
        }

        var width = maxX - minX + 1;
        var height = maxY - minY + 1;
        if (width > MaxIndexedCells || height > MaxIndexedCells || width * height > MaxIndexedCells)
        {
            return false;
        }

        var oldSlots = _slots;
        var oldOrigin = _origin;
        var oldWidth = _width;
        var oldHeight = _height;
        _origin = new Point((int)minX, (int)minY);
        _width = (int)width;
        _height = (int)height;
        _slots = new int[_width * _height];
        for (var y = 0; y < oldHeight; y++)
        {
            for (var x = 0; x < oldWidth; x++)
            {
                var entry = oldSlots[x + (y * oldWidth)];
                if (entry != 0)
                {
                    _slots[SlotOf(new Point(oldOrigin.x + x, oldOrigin.y + y))] = entry;
                }
            }
        }

        return true;
    }

    /// <summary>Walks the cells in walk order as cell and list pairs, as a dictionary's walk hands them.</summary>
    public struct Enumerator : IEnumerator<KeyValuePair<Point, List<IFieldObject>>>
    {
        private readonly CellMap _map;
        private int _entry;

        internal Enumerator(CellMap map)
        {
            _map = map;
            _entry = -1;
        }

        public readonly KeyValuePair<Point, List<IFieldObject>> Current => new(_map._cells[_entry], _map._lists[_entry]);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_entry < _map._count;

        public void Reset() => _entry = -1;

        public readonly void Dispose()
        {
        }
    }

    /// <summary>The cells' lists in walk order.</summary>
    public readonly struct ValueView(CellMap map) : IEnumerable<List<IFieldObject>>
    {
        public ValueEnumerator GetEnumerator() => new(map);

        IEnumerator<List<IFieldObject>> IEnumerable<List<IFieldObject>>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
    }

    /// <summary>Walks the cells' lists in walk order.</summary>
    public struct ValueEnumerator : IEnumerator<List<IFieldObject>>
    {
        private readonly CellMap _map;
        private int _entry;

        internal ValueEnumerator(CellMap map)
        {
            _map = map;
            _entry = -1;
        }

        public readonly List<IFieldObject> Current => _map._lists[_entry];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++_entry < _map._count;

        public void Reset() => _entry = -1;

        public readonly void Dispose()
        {
        }
    }
}
