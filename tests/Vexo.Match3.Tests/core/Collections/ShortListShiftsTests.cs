/*
 * Holds ShortListShifts.RemoveAt and Insert to the behaviour of List's own methods: each test runs
 * both on equal lists and compares the results, or checks that a bad index throws and leaves the
 * list alone.
 */
using Vexo.Core.Collections;

namespace Vexo.Match3.Tests.Core.Collections;

public class ShortListShiftsTests
{
    /// <summary>
    /// The rows take the first, a middle and the last index, in a short list and in one of 80
    /// items, so both ways of moving the tail are covered.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(4, 2)]
    [InlineData(4, 3)]
    [InlineData(80, 0)] // long tails go another way
    [InlineData(80, 40)]
    [InlineData(80, 79)]
    public void RemoveAt_LeavesWhatTheListsOwnLeaves(int count, int index)
    {
        var expected = Enumerable.Range(0, count).Select(i => "e" + i).ToList();
        var actual = new List<string>(expected);

        expected.RemoveAt(index);
        ShortListShifts.RemoveAt(actual, index);

        Assert.Equal(expected, actual);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(3, 3)]
    [InlineData(4, 2)] // the list is full, so the insert grows it
    public void Insert_LeavesWhatTheListsOwnLeaves(int count, int index)
    {
        // Both lists start with capacity 4, so four items fill them and the fifth forces growth;
        // the capacities are compared to catch a different growth step.
        var expected = new List<string>(4);
        expected.AddRange(Enumerable.Range(0, count).Select(i => "e" + i));
        var actual = new List<string>(4);
        actual.AddRange(expected);

        expected.Insert(index, "new");
        ShortListShifts.Insert(actual, index, "new");

        Assert.Equal(expected, actual);
        Assert.Equal(expected.Capacity, actual.Capacity);
    }

    /// <summary>
    /// The upper limits differ by one. With two items, Insert may use index 2 to append, so 3 is
    /// the first bad index, while for RemoveAt it is 2.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(3, true)]
    [InlineData(-1, false)]
    [InlineData(2, false)]
    public void OutsideTheList_ThrowsAndLeavesIt(int index, bool isInsert)
    {
        var list = new List<string> { "a", "b" };
        Assert.Throws<ArgumentOutOfRangeException>(() =>
        {
            if (isInsert)
            {
                ShortListShifts.Insert(list, index, "new");
            }
            else
            {
                ShortListShifts.RemoveAt(list, index);
            }
        });
        // The index must be checked before anything is shifted, or the list would be left half
        // changed.
        Assert.Equal(["a", "b"], list);
    }
}
