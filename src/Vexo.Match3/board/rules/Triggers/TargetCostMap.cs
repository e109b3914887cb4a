using System.Runtime.InteropServices;
using Vexo.Board.Model;
using Vexo.Core;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// The cells of one target search with their summed cost, in the order each cell first got a cost (the shuffle after
/// the search draws over that order). A cell's place is found through its entry in the board's cell map; a cell the
/// map never filed is found by hashing.
/// </summary>
internal sealed class TargetCostMap
{
    private Point[] _cells = new Point[64];
    private float[] _costs = new float[64];
    private int[] _entries = new int[64];
    private int _count;

    // Place + 1 of each cell-map entry's cell; 0 for a cell without a cost yet. Only the entries of the placed cells
    // are set, and Clear unsets just those.
    private int[] _placeByEntry = [];
    private CellMap? _cellMap;
    private Dictionary<Point, int>? _unfiled;

    /// <summary>How many cells have a cost.</summary>
    public int Count => _count;

    /// <summary>Starts a search over the board's cells, forgetting what a search left.</summary>
    public void Begin(CellMap cellMap)
    {
        Clear();
        _cellMap = cellMap;
        if (_placeByEntry.Length < cellMap.Count)
        {
            _placeByEntry = new int[Math.Max(cellMap.Count, _placeByEntry.Length * 2)];
        }
    }

    /// <summary>Adds the cost to the cell: a new cell joins the end, a known one keeps its place.</summary>
    public void Add(Point cell, float cost)
    {
        var entry = _cellMap!.EntryOf(cell);
        ref var place = ref entry >= 0
            ? ref _placeByEntry[entry]
            : ref CollectionsMarshal.GetValueRefOrAddDefault(_unfiled ??= new Dictionary<Point, int>(), cell, out _);
        if (place != 0)
        {
            _costs[place - 1] += cost;
            return;
        }

        if (_count == _cells.Length)
        {
            Array.Resize(ref _cells, _count * 2);
            Array.Resize(ref _costs, _count * 2);
            Array.Resize(ref _entries, _count * 2);
        }

        _cells[_count] = cell;
        _costs[_count] = cost;
        _entries[_count] = entry;
        place = ++_count;
    }

    /// <summary>The cells and their costs in placing order, appended to the list.</summary>
    public void CopyTo(List<(Point Position, float Cost)> result)
    {
        result.EnsureCapacity(result.Count + _count);
        for (var i = 0; i < _count; i++)
        {
            result.Add((_cells[i], _costs[i]));
        }
    }

    /// <summary>Forgets every cost and the board.</summary>
    public void Clear()
    {
        for (var i = 0; i < _count; i++)
        {
            var entry = _entries[i];
            if (entry >= 0)
            {
                _placeByEntry[entry] = 0;
            }
        }

        _count = 0;
        _unfiled?.Clear();
        _cellMap = null;
    }
}
