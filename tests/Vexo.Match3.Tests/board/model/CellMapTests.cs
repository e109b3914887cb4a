/*
 * Tests CellMap, which files one list of objects per board cell and walks them in filing order.
 * The same sets of cells, from a compact block to the limits of int, run through filing, lookup,
 * clearing and refiling, so that the indexed and the hashed storage have to behave alike.
 */
using Vexo.Board.Model;
using Vexo.Board.Model.FieldObjects;
using Vexo.Core;

namespace Vexo.Match3.Tests.Board.Model;

public sealed class CellMapTests
{
    // Cells as "x,y" separated by spaces, filed in that order.
    public static TheoryData<string> Filings => new()
    {
        "0,0 1,0 2,0 0,1 1,1",
        // Each new cell widens the index to the left or downwards, so the filed ones move to new slots.
        "4,4 3,4 4,3 -2,-5 0,9",
        // Far enough apart that the rectangle would pass the slot limit: the far cells are found by hashing.
        "0,0 1,1 300,300 -300,-300 2,2 301,300",
        // The rectangle at the slot limit exactly, then one column past it.
        "0,0 255,0 255,255 256,0 1,0",
        "2147483647,0 -2147483648,0 0,2147483647 0,-2147483648 0,0",
    };

    [Theory]
    [MemberData(nameof(Filings))]
    public void Filed_WalksInFilingOrder_FindsEachCellsOwnList_NoOtherCell(string filings)
    {
        var cells = Parse(filings);
        var map = new CellMap();
        var lists = cells.Select(_ => new List<IFieldObject>()).ToArray();
        for (var i = 0; i < cells.Length; i++)
        {
            map.Add(cells[i], lists[i]);
        }

        Assert.Equal(cells.Length, map.Count);
        Assert.Equal(cells, map.Select(entry => entry.Key));
        Assert.Equal(cells, map.Cells.ToArray());
        AssertSameLists(lists, map.Values.ToList());
        AssertSameLists(lists, map.Lists.ToArray());
        for (var i = 0; i < cells.Length; i++)
        {
            Assert.Same(lists[i], map[cells[i]]);
            // The entry number is the cell's place in the filing order, whatever its coordinates.
            Assert.Equal(i, map.EntryOf(cells[i]));
        }

        foreach (var cell in cells)
        {
            foreach (var offset in Point.AllDirections)
            {
                // At the int limits the sum can wrap: one column right of (2147483647,0) is
                // (-2147483648,0), which that filing really holds. The Contains check skips such
                // filed neighbours.
                var neighbour = unchecked(cell + offset);
                if (!cells.Contains(neighbour))
                {
                    Assert.False(map.ContainsKey(neighbour));
                    Assert.Null(map.GetValueOrDefault(neighbour));
                    Assert.False(map.TryGetValue(neighbour, out _));
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Filings))]
    public void Cleared_ForgetsEveryCell_FilesAnewInTheNewOrder(string filings)
    {
        var cells = Parse(filings);
        var map = new CellMap();
        foreach (var cell in cells)
        {
            map.Add(cell, new List<IFieldObject>());
        }

        map.Clear();

        Assert.Empty(map);
        Assert.All(cells, cell => Assert.False(map.ContainsKey(cell)));
        // Reverses the order and leaves out the cell filed last. The filing that ends in 0,1 1,1
        // starts again with 0,1, and 1,1 must stay unknown.
        var refiled = Enumerable.Reverse(cells).Skip(1).ToArray();
        foreach (var cell in refiled)
        {
            map.Add(cell, new List<IFieldObject>());
        }

        Assert.Equal(refiled, map.Cells.ToArray());
        Assert.False(map.ContainsKey(cells[^1]));
    }

    /// <summary>
    /// With (0,0) filed, (1,1) fits the index, while (300,300) would need 301 x 301 = 90601 slots,
    /// more than the 256 x 256 = 65536 limit, so both kinds of storage are tried.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(300, 300)]
    public void FilingACellTwice_Throws_KeepsTheFirstList(int x, int y)
    {
        var map = new CellMap();
        var first = new List<IFieldObject>();
        map.Add(new Point(0, 0), new List<IFieldObject>());
        map.Add(new Point(x, y), first);

        Assert.Throws<ArgumentException>(() => map.Add(new Point(x, y), new List<IFieldObject>()));
        // The refused call must leave both the stored list and the count as they were.
        Assert.Same(first, map[new Point(x, y)]);
        Assert.Equal(2, map.Count);
        // The indexer throws for an unknown cell, where GetValueOrDefault returns null.
        Assert.Throws<KeyNotFoundException>(() => map[new Point(x + 1, y)]);
    }

    private static Point[] Parse(string filings) =>
        filings.Split(' ').Select(cell => cell.Split(',')).Select(xy => new Point(int.Parse(xy[0]), int.Parse(xy[1]))).ToArray();

    /// <summary>
    /// Compares by reference, since the lists are all empty and a comparison by content would
    /// accept them in any order.
    /// </summary>
    private static void AssertSameLists(IReadOnlyList<List<IFieldObject>> expected, IReadOnlyList<List<IFieldObject>> actual)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            Assert.Same(expected[i], actual[i]);
        }
    }
}
