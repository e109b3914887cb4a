/*
 * Checks how the action queue runs its steps: in order, going on when one completes and stopping
 * with an error text when one fails. Steps write their names to _journal, and _failures collects
 * what the queue passes to the fail callback. Delays and resource loads need the headless host to
 * be stepped, while plain steps run within Start, Finish or Resume. The resource cache is static,
 * so it is reset before and after each test.
 */
using Vexo.Core.Actions;
using Vexo.Core.Resources;
using Vexo.Core.Timing;
using Vexo.Engine.Hosting;
using Vexo.Tests.Core.Resources;

namespace Vexo.Tests.Core.Actions;

public sealed class ActionQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _journal = new();
    private readonly List<string> _failures = new();

    public ActionQueueTests() => ResourcesCache.Reset();

    public void Dispose()
    {
        ResourcesCache.Reset();
        _host.Dispose();
    }

    /// <summary>
    /// Completes at once by default; a test passes false to hold the queue on this step until it
    /// calls Finish.
    /// </summary>
    private RecordingAction Step(string name, bool completeAtOnce = true) => new(name, _journal) { CompleteAtOnce = completeAtOnce };

    [Fact]
    public void EmptyQueue_Started_DestroysItselfAndCallsNothing()
    {
        var queue = new ActionQueue();

        queue.Start(_failures.Add);

        Assert.True(queue.IsDestroyed);
        Assert.Empty(_failures);
    }

    [Fact]
    public void StepsThatCompleteAtOnce_AllRunWithinStart_ThenTheQueueIsDestroyed()
    {
        var queue = new ActionQueue();
        var steps = new[] { Step("a"), Step("b") };
        queue.AddAction(steps[0]);
        queue.InvokeMethod(() => _journal.Add("method"));
        queue.InvokeMethod<int, string>((n, s) => _journal.Add($"{s}{n}"), 3, "x");
        // Index 1 puts b straight after a and ahead of the two method steps added earlier, which
        // gives a, b, method, x3.
        queue.AddActionAt(steps[1], 1);

        queue.Start();

        Assert.Equal(["a", "b", "method", "x3"], _journal);
        Assert.True(queue.IsDestroyed);
        Assert.All(steps, s => Assert.Equal(1, s.Destroyed));
        Assert.Equal(0, queue.CountActions);
    }

    [Fact]
    public void FailingLoad_PassesExactlyItsTextToTheFailCallback_LaterStepsNeverRun_EveryStepDestroyedOnce()
    {
        var resources = new FakeResources();
        ResourcesCache.Resources = resources;
        var before = Step("before");
        var after = Step("after");
        var queue = new ActionQueue();
        queue.AddAction(before);
        // Views/Missing is not entered in the fake's assets, so its load ends without a linker
        // object and the step fails.
        queue.AddAction(new LoadResourceAction("Views/Missing", false, null));
        queue.AddAction(after);

        queue.Start(_failures.Add);
        // The load is in the list only because Start has already run the first step and begun the
        // second.
        resources.AsyncLoads[0].Finish();
        _host.Step(3);
        // The queue has already ended by failing; destroying it again must not raise the steps'
        // counts above one.
        queue.Destroy();

        Assert.Equal(["LinkerObject is NULL"], _failures);
        Assert.Equal(["before"], _journal);
        Assert.Equal(1, before.Destroyed);
        // This step was not run, yet the queue still has to destroy it.
        Assert.Equal(1, after.Destroyed);
        Assert.True(queue.IsDestroyed);
    }

    [Fact]
    public void LoadResourceAction_PassesProgressOnAndCompletesWhenLoaded()
    {
        var resources = new FakeResources();
        resources.Assets["Views/Main"] = new FakeLinker();
        ResourcesCache.Resources = resources;
        var progress = new List<LoadingProgress>();
        var queue = new ActionQueue();
        queue.AddAction(new LoadResourceAction("Views/Main", false, progress.Add));
        queue.InvokeMethod(() => _journal.Add("done"));

        queue.Start(_failures.Add);
        // The load is still open here, so the step behind it must not have run.
        Assert.Empty(_journal);
        resources.AsyncLoads[0].Finish();
        _host.Step();

        Assert.Equal(["done"], _journal);
        Assert.True(progress[^1].IsLoaded);
        Assert.Empty(_failures);
    }

    [Fact]
    public void Delay_WaitsInRealTime()
    {
        var queue = new ActionQueue();
        queue.Delay(0.5f).InvokeMethod(() => _journal.Add("after delay"));
        // Scaled game time stands still, so the delay can only end if it counts real time.
        _host.World.Time.TimeScale = 0f;

        queue.Start();
        // Four frames of 0.1 s make 0.4 s, short of the 0.5 s delay; the two frames after the
        // check bring it to 0.6 s.
        _host.Step(4, 0.1f);
        Assert.Empty(_journal);
        _host.Step(2, 0.1f);

        Assert.Equal(["after delay"], _journal);
    }

    [Fact]
    public void Destroy_WhileADelayWaits_CancelsOnlyItsOwnTimer()
    {
        var stopped = new ActionQueue();
        stopped.Delay(0.2f).InvokeMethod(() => _journal.Add("stopped"));
        var running = new ActionQueue();
        running.Delay(0.2f).InvokeMethod(() => _journal.Add("running"));
        stopped.Start();
        running.Start();

        stopped.Destroy();
        // A repeated Destroy must be harmless too: the other queue's timer has to survive both
        // calls.
        stopped.Destroy();
        _host.Step(5, 0.1f);

        Assert.Equal(["running"], _journal);
        // One timer was cancelled and the other has fired, so no callback may stay filed.
        Assert.Equal(0, TimeoutUtils.FiledCallbackCount);
    }

    [Fact]
    public void Pause_TakesEffectBetweenSteps()
    {
        var first = Step("first", completeAtOnce: false);
        var queue = new ActionQueue();
        queue.AddAction(first);
        queue.AddAction(Step("second"));
        queue.Start();

        // The running step may still finish; the pause only keeps the queue from starting the one
        // after it.
        queue.Pause();
        first.Finish();
        Assert.Equal(["first"], _journal);

        // Resume itself starts the step that was held back, with no frame needed.
        queue.Resume();
        Assert.Equal(["first", "second"], _journal);
        Assert.True(queue.IsDestroyed);
    }

    [Fact]
    public void StepCompletingTwice_DoesNotSkipTheNextStep()
    {
        var first = Step("first", completeAtOnce: false);
        var second = Step("second", completeAtOnce: false);
        var queue = new ActionQueue();
        queue.AddAction(first);
        queue.AddAction(second);
        queue.AddAction(Step("third"));
        queue.Start();

        first.Finish();
        // By now the second step is current. If this late completion counted for it, the third
        // step would run and, completing at once, appear in the journal.
        first.Finish();

        Assert.Equal(["first", "second"], _journal);
    }
}
