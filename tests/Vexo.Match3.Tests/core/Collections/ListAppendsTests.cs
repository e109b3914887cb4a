/*
 * Checks that ListAppends.Append is interchangeable with List.Add by doing the same work with both
 * and comparing contents, capacity and the effect on a running enumeration.
 */
using Vexo.Core.Collections;

namespace Vexo.Match3.Tests.Core.Collections;

public class ListAppendsTests
{
    private interface IItem;

    private sealed class Item(int value) : IItem
    {
        public int Value { get; } = value;
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 1)]
    [InlineData(4, 3)]
    [InlineData(4, 4)] // full, so the append grows it
    [InlineData(4, 9)]
    public void Append_LeavesWhatTheListsOwnAddLeaves(int capacity, int count)
    {
        // The explicit return type makes this a list of the interface, so Append is tested with a
        // reference type seen through its interface.
        var items = Enumerable.Range(0, count).Select(IItem (i) => new Item(i)).ToList();
        var expected = new List<IItem>(capacity);
        var actual = new List<IItem>(capacity);

        foreach (var item in items)
        {
            expected.Add(item);
            ListAppends.Append(actual, item);
        }

        Assert.Equal(expected, actual);
        // Growth must match too: nine items in a list of capacity 4 double it to 8 and then 16.
        Assert.Equal(expected.Capacity, actual.Capacity);
    }

    [Fact]
    public void Append_AfterRemovals_WritesPastTheLastEntryLeft()
    {
        var list = new List<IItem> { new Item(0), new Item(1), new Item(2) };
        list.RemoveAt(2);
        list.RemoveAt(0);

        // The count is 1 here, though the backing array once held three items, so the new one must
        // land at index 1.
        ListAppends.Append(list, new Item(3));

        Assert.Equal([1, 3], list.Select(i => ((Item)i).Value));
    }

    [Fact]
    public void Append_DuringEnumeration_FailsTheEnumeration()
    {
        var list = new List<IItem> { new Item(0) };

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var _ in list)
            {
                // The list's enumerator compares a version number on each step, so Append has to
                // advance that number as Add does for the loop to fail.
                ListAppends.Append(list, new Item(1));
            }
        });
    }
}
