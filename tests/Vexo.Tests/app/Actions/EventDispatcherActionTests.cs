/*
 * Checks the queue step that dispatches an event and, when given a callback key, holds the queue
 * until that key is dispatched. Each test puts the step in front of a marker through the Queue
 * helper, starts the queue and reads whether the marker ran. The listener count on the answer key
 * shows that the step cleans up after itself.
 */
using Vexo.App.Actions;
using Vexo.Core.Actions;
using Vexo.Engine.Ioc;

namespace Vexo.Tests.App.Actions;

public sealed class EventDispatcherActionTests
{
    private enum Key
    {
        Ask,
        Answer,
    }

    private readonly EventDispatcher _dispatcher = new();

    /// <summary>A queue of the step then a marker; true once the marker ran.</summary>
    private (ActionQueue Queue, Func<bool> Done) Queue(IAction step)
    {
        // The returned delegate reads this captured variable at the time it is called, so the same
        // Done can be asked before and after the answer.
        var done = false;
        var queue = new ActionQueue();
        queue.AddAction(step);
        queue.InvokeMethod(() => done = true);
        return (queue, () => done);
    }

    [Fact]
    public void WithoutACallback_DispatchesWithItsData_AndCompletesAtOnce()
    {
        object? sent = null;
        _dispatcher.AddListener(Key.Ask, d => sent = d);
        var (queue, done) = Queue(new EventDispatcherAction(_dispatcher, Key.Ask, null, 7));

        queue.Start();

        Assert.Equal(7, sent);
        Assert.True(done());
    }

    [Fact]
    public void WithACallback_WaitsForIt_ThenStopsListening()
    {
        var (queue, done) = Queue(new EventDispatcherAction(_dispatcher, Key.Ask, Key.Answer));

        queue.Start();
        Assert.False(done());
        Assert.True(_dispatcher.HasListener(Key.Answer));

        _dispatcher.Dispatch(Key.Answer);
        Assert.True(done());
        Assert.False(_dispatcher.HasListener(Key.Answer));
    }

    [Fact]
    public void AnAnswerGivenInsideTheDispatch_CompletesWithoutWaiting()
    {
        // The answer comes while the step is still dispatching Ask. It is heard only if the step
        // listens for Answer before it dispatches; the other order would leave the queue waiting
        // for good.
        _dispatcher.AddListener(Key.Ask, () => _dispatcher.Dispatch(Key.Answer));
        var (queue, done) = Queue(new EventDispatcherAction(_dispatcher, Key.Ask, Key.Answer));

        queue.Start();

        Assert.True(done());
        Assert.False(_dispatcher.HasListener(Key.Answer));
    }

    [Fact]
    public void DestroyingTheQueueWhileItWaits_LeavesNoListener_AndALateAnswerDoesNothing()
    {
        var (queue, done) = Queue(new EventDispatcherAction(_dispatcher, Key.Ask, Key.Answer));
        queue.Start();

        queue.Destroy();
        // Destroy must already have removed the listener here, or this answer would let the marker
        // run.
        _dispatcher.Dispatch(Key.Answer);

        Assert.False(_dispatcher.HasListener(Key.Answer));
        Assert.False(done());
    }
}
