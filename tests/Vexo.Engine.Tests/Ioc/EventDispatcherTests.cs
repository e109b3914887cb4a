/*
 * Checks that an EventDispatcher picks listeners by key and copes with listeners being removed
 * while a dispatch is running. The callbacks append to the shared _heard list, which the tests
 * compare as a whole, so both the order and the number of calls count.
 */
using Vexo.Engine.Ioc;

namespace Vexo.Engine.Tests.Ioc;

public class EventDispatcherTests
{
    private readonly EventDispatcher _dispatcher = new();
    private readonly List<string> _heard = new();

    /// <summary>
    /// PromoFinished and AppEvent.ConnectFailed both have the value 2, so comparing keys by number
    /// alone would mix them up.
    /// </summary>
    private enum PromoEvent
    {
        ActivePromoUpdated = 1,
        PromoFinished = 2,
    }

    private enum AppEvent
    {
        ConnectFailed = 2,
    }

    [Fact]
    public void Dispatch_ReachesTheListenersOfAnEqualKeyOnly_WithItsData()
    {
        _dispatcher.AddListener(PromoEvent.PromoFinished, data => _heard.Add("finished " + data));
        _dispatcher.AddListener(PromoEvent.PromoFinished, () => _heard.Add("plain"));
        _dispatcher.AddListener(AppEvent.ConnectFailed, () => _heard.Add("app"));

        _dispatcher.Dispatch(PromoEvent.PromoFinished, "gift");
        _dispatcher.Dispatch(PromoEvent.ActivePromoUpdated);

        Assert.Equal(["finished gift", "plain"], _heard);
    }

    [Fact]
    public void ListenerAnsweredDuringTheDispatch_StopsListening_AndLeavesNothingBehind()
    {
        // An action that sends one event and waits for another, answered at once inside the send.
        _dispatcher.AddListener(PromoEvent.ActivePromoUpdated, () => _dispatcher.Dispatch(PromoEvent.PromoFinished));
        // Assigned in two steps because the lambda names its own variable: RemoveListener needs
        // the same delegate that was added.
        Action done = null!;
        done = () =>
        {
            _heard.Add("done");
            _dispatcher.RemoveListener(PromoEvent.PromoFinished, done);
        };
        _dispatcher.AddListener(PromoEvent.PromoFinished, done);

        _dispatcher.Dispatch(PromoEvent.ActivePromoUpdated);
        // Sends PromoFinished a second time, when its listener is already gone, so "done" is not
        // repeated.
        _dispatcher.Dispatch(PromoEvent.ActivePromoUpdated);

        Assert.Equal(["done"], _heard);
        Assert.False(_dispatcher.HasListener(PromoEvent.PromoFinished));
    }

    [Fact]
    public void ListenerRemovedByAnEarlierOne_IsNotCalledInThatDispatch()
    {
        Action<object?> second = _ => _heard.Add("second");
        // Added ahead of the second listener so that it runs first and removes it before its turn.
        _dispatcher.AddListener(PromoEvent.PromoFinished, () => _dispatcher.RemoveListener(PromoEvent.PromoFinished, second));
        _dispatcher.AddListener(PromoEvent.PromoFinished, second);

        _dispatcher.Dispatch(PromoEvent.PromoFinished);

        Assert.Empty(_heard);
    }
}
