/*
 * Specifies ListEx, a list that raises events on change, and NotifyableLink, a wrapper compared by
 * the instance it holds. Watched subscribes to every event the table expects and writes each call
 * to _events as text; the tests run an operation and compare that log. For the operations that
 * notify, the specific event comes first and CollectionChanged last, with the list already in its
 * new state.
 */
using System.Collections;
using Vexo.Core.Collections;

namespace Vexo.Match3.Tests.Core.Collections;

public class ListExTests
{
    /// <summary>
    /// xUnit creates a new instance per test and per theory row, so the log starts empty for each.
    /// </summary>
    private readonly List<string> _events = new();

    /// <summary>
    /// Handlers are attached after the list is filled, so the starting items leave no entries.
    /// Changed prints the whole content at the time of the event, which shows whether the list was
    /// already updated.
    /// </summary>
    private ListEx<int> Watched(params int[] items)
    {
        var list = new ListEx<int>(items);
        list.CollectionChanged += s => _events.Add("Changed:" + string.Join(",", (IEnumerable<int>)s));
        list.CollectionCleared += _ => _events.Add("Cleared");
        list.ItemAdded += (_, i) => _events.Add("Added " + i);
        list.ItemRemoved += (_, i) => _events.Add("Removed " + i);
        list.ItemInserted += (_, n, i) => _events.Add($"Inserted {n} {i}");
        list.ItemRemovedAt += (_, n, i) => _events.Add($"RemovedAt {n} {i}");
        list.ItemChanged += (_, n, o, v) => _events.Add($"Changed {n} {o}->{v}");
        return list;
    }

    /// <summary>
    /// Each row gives a label, an operation to run on the list 1,2,3 and the expected log. An empty
    /// log means silence: removing a missing item or an index outside the list does nothing, while
    /// replacing an item by an equal one still notifies.
    /// </summary>
    public static TheoryData<string, Action<ListEx<int>>, string[]> Operations => new()
    {
        { "add", l => l.Add(4), ["Added 4", "Changed:1,2,3,4"] },
        { "insert at end", l => l.Insert(3, 9), ["Inserted 3 9", "Changed:1,2,3,9"] },
        { "insert", l => l.Insert(0, 9), ["Inserted 0 9", "Changed:9,1,2,3"] },
        { "remove", l => Assert.True(l.Remove(2)), ["Removed 2", "Changed:1,3"] },
        { "remove missing", l => Assert.False(l.Remove(8)), [] },
        { "remove at", l => l.RemoveAt(0), ["RemovedAt 0 1", "Changed:2,3"] },
        { "remove at count", l => l.RemoveAt(3), [] },
        { "remove at -1", l => l.RemoveAt(-1), [] },
        { "replace same", l => l[1] = 2, ["Changed 1 2->2", "Changed:1,2,3"] },
        { "set", l => l.Set(2, 5), ["Changed 2 3->5", "Changed:1,2,5"] },
        { "clear", l => l.Clear(), ["Cleared", "Changed:"] },
        { "untyped add", l => Assert.Equal(3, ((IList)l).Add(7)), ["Added 7", "Changed:1,2,3,7"] },
        { "untyped remove", l => ((IList)l).Remove(1), ["Removed 1", "Changed:2,3"] },
        { "set items count", l => l.SetItemsCount(2, 0), [] },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void Operation_RaisesItsEventsInOrder(string name, Action<ListEx<int>> operation, string[] expected)
    {
        var list = Watched(1, 2, 3);
        operation(list);
        // Compared by hand so that a failure names the row and prints the events that were
        // actually raised.
        Assert.True(expected.SequenceEqual(_events), name + ": " + string.Join(" | ", _events));
    }

    /// <summary>
    /// Clearing notifies even when there is nothing to clear; the text after "Changed:" is empty
    /// because no items are left to join.
    /// </summary>
    [Fact]
    public void ClearOfEmptyList_StillRaises()
    {
        Watched().Clear();
        Assert.Equal(["Cleared", "Changed:"], _events);
    }

    /// <summary>
    /// The list ends up with exactly three copies of the given value, none of the old items are
    /// kept, and no event is raised.
    /// </summary>
    [Fact]
    public void SetItemsCount_ReplacesContentSilently()
    {
        var list = Watched(1, 2, 3, 4, 5);
        list.SetItemsCount(3, 0);
        Assert.Equal([0, 0, 0], list);
        Assert.Empty(_events);
    }

    [Fact]
    public void BadIndexOrType_FailsWithoutChangeOrEvent()
    {
        var list = Watched(1, 2);
        // Insert accepts an index up to the count, here 2, so 3 is the first one too large. The
        // setter already rejects 2, and both throw, unlike RemoveAt, which ignores a bad index.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.Insert(3, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => list[2] = 1);
        Assert.Throws<InvalidCastException>(() => ((IList)list).Add("x"));
        Assert.Equal([1, 2], list);
        Assert.Empty(_events);
    }

    [Fact]
    public void Handlers_RunInSubscriptionOrder_AndCanUnsubscribe()
    {
        var list = new ListEx<string>();
        var order = new List<string>();
        ListExDelegates.ItemAddedRemovedDelegate first = (_, i) => order.Add("1" + i);
        list.ItemAdded += first;
        list.ItemAdded += (_, i) => order.Add("2" + i);
        list.Add("a");
        // Unsubscribing needs the same delegate, hence the variable; after it, "b" reaches the
        // second handler alone.
        list.ItemAdded -= first;
        list.Add("b");
        Assert.Equal(["1a", "2a", "2b"], order);
    }

    [Fact]
    public void NotifyableLink_ComparesByHeldInstance()
    {
        var held = new Held();
        var a = new NotifyableLink<Held> { Instance = held };
        var b = new NotifyableLink<Held> { Instance = held };
        NotifyableLink<Held>? none = null;
        Assert.True(a.Equals(b));
        Assert.True(a == b);
        Assert.False(a == none);
        Assert.False(none == a);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        // The conversion to the held type must accept a null link and give null instead of
        // throwing.
        Held? fromNone = none;
        Held? fromA = a;
        Assert.Null(fromNone);
        Assert.Same(held, fromA);
        // Two links that hold nothing are equal to each other.
        Assert.True(new NotifyableLink<Held>() == new NotifyableLink<Held>());
        // A subclass holding the same instance is still unequal: the type of the link counts too.
        Assert.False(a.Equals(new Derived { Instance = held }));
        Assert.False(a.Equals(new NotifyableLink<Held> { Instance = new Held() }));
    }

    private sealed class Held;

    private sealed class Derived : NotifyableLink<Held>;
}
