/*
 * Exercises Loom, which runs callbacks on one worker thread per integer key and passes others to
 * the main thread through a queue emptied by Drain. The worker tests hold a callback on a gate
 * event, change the queue behind it, then open the gate and look at what ran. The main-thread
 * tests call Drain themselves, so the test thread plays the part of the main thread. Loom keeps
 * its state in static members, which is why it is reset around each test.
 */
using System.Collections.Concurrent;
using Vexo.Core;
using Vexo.Core.Threading;

namespace Vexo.Match3.Tests.Core.Threading;

public sealed class LoomTests : IDisposable
{
    /// <summary>
    /// Upper limit for waits that should succeed; it is reached only when something hangs, so it
    /// does not slow a passing run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// xUnit creates a new instance for each test, so this runs before every one. Together with
    /// Dispose it keeps units, queued work and a replaced Host from leaking into the next test.
    /// </summary>
    public LoomTests() => Loom.Reset();

    public void Dispose() => Loom.Reset();

    [Fact]
    public void SameKey_RunsInOrderOnOneThread_OtherKeyOnAnother()
    {
        var runs = new ConcurrentQueue<(string Name, int Thread)>();
        using var gate = new ManualResetEventSlim();
        using var done = new CountdownEvent(3);
        Loom.RunAsyncToDefaultThread(1, () =>
        {
            // Holds key 1 until the callback of key 2 opens the gate. If both keys shared a
            // thread, this wait would run out and "first" would be recorded before "other".
            gate.Wait(Patience);
            runs.Enqueue(("first", Environment.CurrentManagedThreadId));
            done.Signal();
        });
        Loom.RunAsyncToDefaultThread(1, () =>
        {
            runs.Enqueue(("second", Environment.CurrentManagedThreadId));
            done.Signal();
        });
        Loom.RunAsyncToDefaultThread(2, () =>
        {
            // Runs while key 1 is still blocked on the gate.
            runs.Enqueue(("other", Environment.CurrentManagedThreadId));
            gate.Set();
            done.Signal();
        });

        Assert.True(done.Wait(Patience));
        var order = runs.ToArray();
        Assert.Equal(["other", "first", "second"], order.Select(r => r.Name));
        // Index 0 is "other", while 1 and 2 are the callbacks of key 1, which must share a thread
        // that is not the caller's.
        Assert.Equal(order[1].Thread, order[2].Thread);
        Assert.NotEqual(order[0].Thread, order[1].Thread);
        Assert.NotEqual(Environment.CurrentManagedThreadId, order[1].Thread);
    }

    [Fact]
    public void StopByKey_DropsWaitingWork_LetsRunningAndLaterWorkRun()
    {
        var ran = new ConcurrentQueue<string>();
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        using var later = new ManualResetEventSlim();
        Loom.RunAsyncToDefaultThread(1, () =>
        {
            started.Set();
            gate.Wait(Patience);
            ran.Enqueue("running");
        });
        // The first callback must already be running when the stop comes; otherwise it would count
        // as waiting work and be dropped too.
        Assert.True(started.Wait(Patience));
        Loom.RunAsyncToDefaultThread(1, () => ran.Enqueue("waiting 1"));
        Loom.RunAsyncToDefaultThread(1, () => ran.Enqueue("waiting 2"));

        // The stop comes while the gate is closed, so both waiting callbacks are certain to be
        // still in the queue.
        Loom.StopAllDefaultTaskByKey(1);
        gate.Set();
        // This work is queued after the stop and must run, so a stop empties the queue without
        // closing the key. Its signal also shows that the worker has passed the place of the
        // dropped callbacks.
        Loom.RunAsyncToDefaultThread(1, () =>
        {
            ran.Enqueue("later");
            later.Set();
        });

        Assert.True(later.Wait(Patience));
        Assert.Equal(["running", "later"], ran);
    }

    [Fact]
    public void WaitForIdle_ReturnsOnlyOnceTheRunningAndQueuedWorkHaveEnded()
    {
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        var finished = 0;
        Loom.RunAsyncToDefaultThread(1, () =>
        {
            started.Set();
            gate.Wait(Patience);
        });
        Loom.RunAsyncToDefaultThread(1, () => Interlocked.Increment(ref finished));

        // The gate is closed, so the key cannot become idle within the 50 milliseconds, whether or
        // not the worker has picked up the first callback yet.
        Assert.False(Loom.WaitForIdle(1, TimeSpan.FromMilliseconds(50)));
        Assert.True(started.Wait(Patience));
        // Drops the queued increment, but the callback held on the gate goes on, so the key is
        // still busy.
        Loom.StopAllDefaultTaskByKey(1);
        Assert.False(Loom.WaitForIdle(1, TimeSpan.FromMilliseconds(50)), "the running callback still runs after a stop");
        gate.Set();

        Assert.True(Loom.WaitForIdle(1, Patience));
        Assert.Equal(0, Volatile.Read(ref finished));
        // A zero timeout leaves no time to wait, so the key must be reported idle at once.
        Assert.True(Loom.WaitForIdle(7, TimeSpan.Zero), "a key never used is idle");
    }

    [Fact]
    public void StopByKey_UnusedKey_CreatesNoUnit()
    {
        Loom.StopAllDefaultTaskByKey(9876);
        // Stopping only looks a unit up. Creating one for an unknown key would leave an entry
        // behind in ActiveUnits.
        Assert.False(Loom.ActiveUnits.ContainsKey(9876));
    }

    [Fact]
    public void ThrowingWorkerCallback_LogsAtInfo_AndNextRuns()
    {
        using var log = new LogCapture();
        using var next = new ManualResetEventSlim();
        Loom.RunAsyncToDefaultThread(1, () => throw new InvalidOperationException("boom"));
        // A null callback must neither end the worker nor add a second "Loom exception" line,
        // since exactly one is expected below.
        Loom.RunAsyncToDefaultThread(1, null!);
        Loom.RunAsyncToDefaultThread(1, next.Set);

        // Callbacks of one key run in order, so once this one has run, the two before it are
        // finished and the log can be read.
        Assert.True(next.Wait(Patience));
        var line = Assert.Single(log.Messages(LogLevel.Info), m => m.StartsWith("Loom exception: ", StringComparison.Ordinal));
        Assert.StartsWith("Loom exception: boom ::: ", line);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void NewKeyFromManyThreadsAtOnce_GetsOneUnitAndThread()
    {
        var threads = new ConcurrentDictionary<int, byte>();
        using var done = new CountdownEvent(16);
        // Sixteen parallel calls race to create the unit for the same new key. If two units were
        // created, callbacks could run on two threads and the dictionary would hold more than one
        // entry.
        Parallel.For(0, 16, _ => Loom.RunAsyncToDefaultThread(4242, () =>
        {
            threads.TryAdd(Environment.CurrentManagedThreadId, 0);
            done.Signal();
        }));

        Assert.True(done.Wait(Patience));
        Assert.Single(threads);
        Assert.Equal(4242, Loom.ActiveUnits[4242].Id);
    }

    [Fact]
    public void MainThreadCallback_QueuedDuringDrain_RunsInNextDrain()
    {
        var loom = Loom.Current!;
        var ran = new List<string>();
        Loom.QueueOnMainThread(() =>
        {
            ran.Add("first");
            // Queued while Drain is running, so it waits for the next Drain. A callback that keeps
            // queueing itself therefore cannot hold a frame forever.
            Loom.QueueOnMainThread(() => ran.Add("queued by first"));
        });
        // The callback queued with 5f as second argument runs in the first Drain as well, after
        // the one queued before it.
        Loom.QueueOnMainThread(() => ran.Add("timed"), 5f);
        Assert.Empty(ran);

        loom.Drain();
        Assert.Equal(["first", "timed"], ran);
        loom.Drain();
        Assert.Equal(["first", "timed", "queued by first"], ran);
    }

    [Fact]
    public void ThrowingMainThreadCallback_LogsErrorAndDrainGoesOn()
    {
        using var log = new LogCapture();
        var ran = false;
        Loom.QueueOnMainThread(() => throw new InvalidOperationException("bad frame"));
        Loom.QueueOnMainThread(() => ran = true);

        Loom.Current!.Drain();

        Assert.True(ran);
        // Failures on the main thread are logged as errors, unlike those of worker callbacks,
        // which are logged at Info.
        var line = Assert.Single(log.Messages(LogLevel.Error));
        Assert.StartsWith("bad frame :: ", line);
    }

    [Fact]
    public void WorkerResults_ReachTheMainThreadThroughTheQueue()
    {
        var loom = Loom.Current!;
        using var queued = new ManualResetEventSlim();
        var seenOn = 0;
        Loom.RunAsyncToDefaultThread(2, () =>
        {
            Loom.QueueOnMainThread(() => seenOn = Environment.CurrentManagedThreadId);
            // Signalled only after the callback is in the queue, so the Drain below cannot come
            // too early and miss it.
            queued.Set();
        });

        Assert.True(queued.Wait(Patience));
        loom.Drain();
        Assert.Equal(Environment.CurrentManagedThreadId, seenOn);
    }

    [Fact]
    public void Host_AttachesOnceWhilePlaying_AndDisabledInstanceIsNotReplaced()
    {
        var host = new FakeHost { IsPlaying = false };
        Loom.Host = host;
        // While the host is not playing there is no instance, and queueing throws instead of
        // losing the callback silently.
        Assert.Null(Loom.Current);
        Assert.Throws<InvalidOperationException>(() => Loom.QueueOnMainThread(() => { }));

        host.IsPlaying = true;
        var loom = Loom.Current;
        Assert.NotNull(loom);
        // Repeated reads give the same instance, and the host's Attach is called just once.
        Assert.Same(loom, Loom.Current);
        Assert.Equal([loom], host.Attached);

        // After OnDisable, Current stays null although the host is still playing, and no second
        // instance is attached.
        loom.OnDisable();
        Assert.Null(Loom.Current);
        Assert.Single(host.Attached);
        Assert.Throws<InvalidOperationException>(() => Loom.QueueOnMainThread(() => { }));
    }

    [Fact]
    public void Kill_DropsPendingWorkOfEveryUnit()
    {
        var ran = new ConcurrentQueue<int>();
        using var started = new ManualResetEventSlim();
        using var gate = new ManualResetEventSlim();
        using var after = new CountdownEvent(2);
        foreach (var key in new[] { 1, 2 })
        {
            Loom.RunAsyncToDefaultThread(key, () =>
            {
                started.Set();
                gate.Wait(Patience);
            });
            Loom.RunAsyncToDefaultThread(key, () => ran.Enqueue(key));
        }

        // Both keys share this event, so it shows only that one of the blockers is running; Kill
        // may drop the other before it starts. The result is the same, as neither key can reach
        // its second callback before the gate opens.
        Assert.True(started.Wait(Patience));
        Loom.Kill();
        gate.Set();
        // Kill leaves the keys usable. These callbacks stand behind the dropped ones, so once both
        // have signalled, any surviving work would already be in the list.
        Loom.RunAsyncToDefaultThread(1, () => after.Signal());
        Loom.RunAsyncToDefaultThread(2, () => after.Signal());

        Assert.True(after.Wait(Patience));
        Assert.Empty(ran);
    }

    /// <summary>
    /// Lets a test switch the playing state by hand and records each attached instance, so
    /// attachments can be counted.
    /// </summary>
    private sealed class FakeHost : ILoomHost
    {
        public bool IsPlaying { get; set; }

        public List<Loom> Attached { get; } = new();

        public void Attach(Loom loom) => Attached.Add(loom);
    }
}
