/*
 * Tests Signal without any binder: the order of calls, payload types, one-time listeners, and
 * changes to the listeners during a dispatch. Callbacks append to _heard, so comparing the whole
 * list also catches calls that come too often or in the wrong order.
 */
using Vexo.Engine.Ioc;

namespace Vexo.Engine.Tests.Ioc;

public class SignalTests
{
    private readonly List<string> _heard = new();

    [Fact]
    public void Dispatch_CallsListenersInOrderWithEveryPayloadValue()
    {
        var none = new Signal();
        var four = new Signal<int, string, bool, double>();
        none.AddListener(() => _heard.Add("first"));
        none.AddListener(() => _heard.Add("second"));
        four.AddListener((a, b, c, d) => _heard.Add($"{a} {b} {c} {d}"));

        none.Dispatch();
        four.Dispatch(7, "x", true, 0.5);

        Assert.Equal(["first", "second", "7 x True 0.5"], _heard);
        Assert.Equal([typeof(int), typeof(string), typeof(bool), typeof(double)], four.PayloadTypes);
    }

    [Fact]
    public void AddOnce_HearsOnlyTheNextDispatch()
    {
        var signal = new Signal<int>();
        signal.AddOnce(v => _heard.Add("once " + v));
        signal.AddListener(v => _heard.Add("always " + v));

        signal.Dispatch(1);
        signal.Dispatch(2);

        // The one-time listener drops out after the first dispatch, which leaves one listener in
        // the count.
        Assert.Equal(["once 1", "always 1", "always 2"], _heard);
        Assert.Equal(1, signal.ListenerCount);
    }

    [Fact]
    public void RemoveListener_StopsIt_AndTheSameCallbackAddedTwiceIsHeardOnce()
    {
        var signal = new Signal<string>();
        // Kept in a variable because removal needs an equal delegate; a second lambda with the
        // same text would not match.
        Action<string> listener = v => _heard.Add(v);
        signal.AddListener(listener);
        signal.AddListener(listener);

        signal.Dispatch("a");
        signal.RemoveListener(listener);
        signal.Dispatch("b");

        Assert.Equal(["a"], _heard);
        Assert.Equal(0, signal.ListenerCount);
    }

    [Fact]
    public void ListenersChangedDuringADispatch_TakeEffectInIt_OnlyForRemovals()
    {
        var signal = new Signal();
        Action late = () => _heard.Add("late");
        Action added = () => _heard.Add("added");
        // In the first dispatch, late is removed before its turn and added has to wait for the
        // next one. In the second, adding it again changes nothing, so it is heard once.
        signal.AddListener(() =>
        {
            _heard.Add("first");
            signal.RemoveListener(late);
            signal.AddListener(added);
        });
        signal.AddListener(late);

        signal.Dispatch();
        signal.Dispatch();

        Assert.Equal(["first", "first", "added"], _heard);
    }

    [Fact]
    public void OnceListener_DispatchingItsOwnSignal_IsNotCalledAgain()
    {
        var signal = new Signal<int>();
        // The listener must be off the list before its callback runs. Otherwise the nested
        // Dispatch(2) would call it again, then Dispatch(3), and so on without end.
        signal.AddOnce(v =>
        {
            _heard.Add("once " + v);
            signal.Dispatch(v + 1);
        });

        signal.Dispatch(1);

        Assert.Equal(["once 1"], _heard);
    }
}
