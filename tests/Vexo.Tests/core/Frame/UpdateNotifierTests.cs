/*
 * Checks the per-frame dispatcher: handlers that are called once a frame, and delayed calls that
 * run through the same handler list. The host's Step advances frames of a chosen length, and tests
 * count calls, list entries and running records after it. A stopped handler goes quiet at once but
 * leaves the list later, at most three per frame. Records of delayed calls are pooled in static
 * state that outlives a world, so tests on record counts first run idle frames and compare against
 * a starting count.
 */
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core.Frame;

public sealed class UpdateNotifierTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UpdateNotifier _notifier;

    public UpdateNotifierTests()
    {
        _notifier = new SceneObject("Notifier").AddComponent<UpdateNotifier>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Records calls and can run an action from inside OnUpdate, which lets a test register or
    /// unregister in the middle of a dispatch. It does not write the two flags itself; the notifier
    /// does.
    /// </summary>
    private sealed class Handler : IUpdateHandler
    {
        public bool IsUpdating { get; set; }

        public bool IsRegistered { get; set; }

        public int Calls { get; private set; }

        public Action? OnCall { get; set; }

        public void OnUpdate()
        {
            Calls++;
            OnCall?.Invoke();
        }
    }

    /// <summary>
    /// The elapsed time must exceed the delay, not just reach it. Four frames of 0.125 s make
    /// exactly 0.5 s, so the call fires in the fifth; two of 0.05 s make 0.1 s, so it fires in the
    /// third.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.125f, 5)]
    [InlineData(0f, 0.125f, 1)]
    [InlineData(0.1f, 0.05f, 3)]
    public void ExecuteWithDelay_FiresInTheFirstDispatchThatPassesTheDelay(float delay, float frameTime, int firingFrame)
    {
        var fired = 0;
        UpdateNotifier.ExecuteWithDelay(() => fired++, null, delay);

        _host.Step(firingFrame - 1, frameTime);
        Assert.Equal(0, fired);
        _host.Step(1, frameTime);
        Assert.Equal(1, fired);
        // Further frames show that a delayed call runs once and does not repeat.
        _host.Step(5, frameTime);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void ExecuteWithDelay_ZeroFrameTime_DoesNotFire()
    {
        var fired = false;
        UpdateNotifier.ExecuteWithDelay(() => fired = true, null, 0f);

        // Even a zero delay needs elapsed time above 0, so frames of zero length leave it waiting.
        _host.Step(3, 0f);
        Assert.False(fired);
        _host.Step(1, 0.01f);
        Assert.True(fired);
    }

    [Fact]
    public void StopAllDelayedProcesses_CancelsOnlyThatTargetsCalls()
    {
        var target = new object();
        var other = new object();
        var fired = new List<string>();
        UpdateNotifier.ExecuteWithDelay(() => fired.Add("a1"), target, 0.1f);
        UpdateNotifier.ExecuteWithDelay(() => fired.Add("b"), other, 0.1f);
        UpdateNotifier.ExecuteWithDelay(() => fired.Add("a2"), target, 0.2f);

        // The target is only a key for cancelling. Both of its calls go, whatever their delays,
        // while the other target's call with the same delay still fires.
        UpdateNotifier.StopAllDelayedProcesses(target);
        _host.Step(10, 0.1f);

        Assert.Equal(["b"], fired);
    }

    [Fact]
    public void StaleHandle_OfAFinishedCall_CannotStopTheCallThatReusesItsRecord()
    {
        // Let records left running by earlier worlds go back first, so the next call reuses this call's record.
        _host.Step(10, 0.1f);
        var stale = UpdateNotifier.ExecuteWithDelay(() => { }, null, 0f);
        _host.Step(10, 0.1f);

        var fired = false;
        UpdateNotifier.ExecuteWithDelay(() => fired = true, null, 0.1f);
        // The stale handle refers to a record now serving another call. Unregistering it must have
        // no effect, or the new call would be lost.
        _notifier.UnRegister(stale);
        _host.Step(3, 0.1f);

        Assert.True(fired);
        Assert.False(stale.IsUpdating);
    }

    [Fact]
    public void Handle_OfAPendingCall_StopsIt()
    {
        var fired = false;
        var handle = UpdateNotifier.ExecuteWithDelay(() => fired = true, null, 0.1f);

        _notifier.UnRegister(handle);
        _host.Step(5, 0.1f);

        Assert.False(fired);
    }

    [Fact]
    public void DelayedCall_ThatThrows_IsLoggedAndOthersStillFire()
    {
        using var log = new LogCapture();
        var fired = false;
        // The throwing call is registered first, so the second fires only if the dispatch catches
        // the exception and carries on.
        UpdateNotifier.ExecuteWithDelay(() => throw new InvalidOperationException("broken"), null, 0f);
        UpdateNotifier.ExecuteWithDelay(() => fired = true, null, 0f);

        _host.Step(2, 0.1f);

        Assert.True(fired);
        Assert.True(log.Contains(LogLevel.Error, "broken"));
    }

    [Fact]
    public void Dispatch_RemovesAtMostThreeStoppedHandlersPerFrame()
    {
        var handlers = Enumerable.Range(0, 6).Select(_ => new Handler()).ToList();
        handlers.ForEach(_notifier.Register);
        _host.Step();

        foreach (var handler in handlers.Take(5))
        {
            _notifier.UnRegister(handler);
        }

        _host.Step();
        // Of six entries, three of the five stopped ones leave now and two wait. The waiting ones
        // stay in the list but are not called, which is why their count remains 1 below.
        Assert.Equal(3, _notifier.HandlerCount);
        Assert.All(handlers.Take(5), h => Assert.Equal(1, h.Calls));
        Assert.Equal(2, handlers[5].Calls);

        _host.Step();
        Assert.Equal(1, _notifier.HandlerCount);
        Assert.Equal(5, handlers.Count(h => !h.IsRegistered));
    }

    [Fact]
    public void FinishedDelayedCalls_GoBackToThePoolAtMostThreeAFrame_AndOnlyAfterLeavingTheHandlerList()
    {
        // Let records left running by earlier worlds go back first.
        _host.Step(10, 0.1f);
        var before = UpdateNotifier.RunningDelayedCount;
        var fired = 0;
        for (var i = 0; i < 5; i++)
        {
            UpdateNotifier.ExecuteWithDelay(() => fired++, null, 0f);
        }

        _host.Step(1, 0.1f);
        Assert.Equal(5, fired);
        // All five fire in this frame, but only three leave the list and return to the pool. The
        // remaining two keep their records until the next frame.
        Assert.Equal(2, _notifier.HandlerCount);
        Assert.Equal(before + 2, UpdateNotifier.RunningDelayedCount);

        _host.Step(1, 0.1f);
        Assert.Equal(0, _notifier.HandlerCount);
        Assert.Equal(before, UpdateNotifier.RunningDelayedCount);
    }

    [Fact]
    public void RecordsReleasedAllAtOnce_StillGoBackAtMostThreeAFrame()
    {
        _host.Step(10, 0.1f);
        var before = UpdateNotifier.RunningDelayedCount;
        // The newest notifier becomes the Instance, so the five delayed calls below belong to it
        // and not to the fixture's notifier.
        var doomed = new SceneObject("Doomed").AddComponent<UpdateNotifier>();
        var fired = 0;
        for (var i = 0; i < 5; i++)
        {
            UpdateNotifier.ExecuteWithDelay(() => fired++, null, 0.05f);
        }

        // Its destruction at the end of this frame lets go of all five records together.
        Vexo.Engine.EngineObject.Destroy(doomed.SceneObject);
        _host.Step(1, 0.1f);
        // Nothing has gone back by the end of the frame of destruction. The next frames return
        // three and then two, so the running surplus goes 5, 2, 0.
        Assert.Equal(before + 5, UpdateNotifier.RunningDelayedCount);

        _host.Step(1, 0.1f);
        Assert.Equal(before + 2, UpdateNotifier.RunningDelayedCount);
        _host.Step(1, 0.1f);
        Assert.Equal(before, UpdateNotifier.RunningDelayedCount);
        // The calls are dropped with their notifier, although the 0.05 s delay has long passed.
        Assert.Equal(0, fired);
    }

    [Fact]
    public void Handler_RegisteredDuringADispatch_IsCalledInTheSamePass()
    {
        var late = new Handler();
        var first = new Handler();
        // The new handler is added while the list is being walked, so the walk must reach entries
        // appended during it.
        first.OnCall = () => _notifier.Register(late);
        _notifier.Register(first);

        _host.Step();

        Assert.Equal(1, late.Calls);
    }

    [Fact]
    public void Handler_UnregisteringItselfInItsCall_LeavesInTheSameDispatch()
    {
        var handler = new Handler();
        handler.OnCall = () => _notifier.UnRegister(handler);
        _notifier.Register(handler);

        _host.Step();

        // Removal happens after the handler's own call within the same dispatch, so no stopped
        // entry is left for the next frame.
        Assert.Equal(0, _notifier.HandlerCount);
        Assert.False(handler.IsRegistered);
    }

    [Fact]
    public void Register_AfterUnRegisterInTheSameFrame_KeepsOneEntry()
    {
        var handler = new Handler();
        _notifier.Register(handler);
        _notifier.UnRegister(handler);
        // The stopped entry is still in the list at this point. Registering must revive it; a
        // second entry would give four calls in two frames instead of two.
        _notifier.Register(handler);

        _host.Step(2);

        Assert.Equal(1, _notifier.HandlerCount);
        Assert.Equal(2, handler.Calls);
    }

    [Fact]
    public void Dispatch_SecondTimeInOneFrame_DoesNothing()
    {
        var handler = new Handler();
        _notifier.Register(handler);
        _host.Step();

        // The frame has not advanced since Step, so the notifier must recognise that it has
        // already dispatched.
        _notifier.Dispatch();

        Assert.Equal(1, handler.Calls);
    }

    [Fact]
    public void TwoNotifiers_DispatchOnceAFrame()
    {
        var handler = new Handler();
        _notifier.Register(handler);
        // A second live notifier must not cause the first one's handlers to run twice in a frame.
        new SceneObject("Second").AddComponent<UpdateNotifier>().Register(new Handler());

        _host.Step(2);

        Assert.Equal(2, handler.Calls);
    }

    [Fact]
    public void RoutineForm_WaitsInScaledTime()
    {
        var got = new List<int>();
        UpdateNotifier.ExecuteWithDelay<int>(got.Add, 7, 0.3f);
        // This overload passes a value to the callback. A zero time scale holds it back for 10
        // frames; afterwards four frames of 0.1 s exceed the 0.3 s delay.
        _host.World.Time.TimeScale = 0f;
        _host.Step(10, 0.1f);
        Assert.Empty(got);

        _host.World.Time.TimeScale = 1f;
        _host.Step(4, 0.1f);
        Assert.Equal([7], got);
    }

    [Fact]
    public void Instance_IsTheLatestNotifierAndFindsALiveOneWhenItIsGone()
    {
        var second = new SceneObject("Second").AddComponent<UpdateNotifier>();
        Assert.Same(second, UpdateNotifier.Instance);

        Vexo.Engine.EngineObject.Destroy(second.SceneObject);
        _host.Step();

        // The latest notifier is gone, so Instance has to fall back to one that is still alive.
        Assert.Same(_notifier, UpdateNotifier.Instance);
    }
}
