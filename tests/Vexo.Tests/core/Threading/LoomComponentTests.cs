/*
 * Checks Loom, which passes work between numbered worker threads and the main thread, together
 * with the scene component that runs the main-thread queue. Loom is static, so the fixture resets
 * it around each test and installs the engine host in between. Queued main-thread actions run only
 * when the test steps the host, and disposing the host plays the part of quitting the game.
 */
using Vexo.Core;
using Vexo.Core.Threading;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core.Threading;

public sealed class LoomComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public LoomComponentTests()
    {
        Loom.Reset();
        EngineLoomHost.Install();
    }

    /// <summary>
    /// The host goes first because its disposal runs the quit handling, which still needs Loom's
    /// state. The quit tests have already disposed it by then, so a second Dispose must be
    /// harmless.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        Loom.Reset();
    }

    [Fact]
    public void FirstUse_MakesAPersistentLoomObject_AndTheQueueRunsInTheNextFrame()
    {
        var ran = 0;
        Loom.QueueOnMainThread(() => ran++);

        var loomObject = SceneObject.Find("Loom");
        Assert.NotNull(loomObject);
        Assert.NotNull(loomObject.GetComponent<LoomComponent>());
        Assert.True(loomObject.SurvivesSceneChange);
        Assert.Equal(0, ran);

        _host.Step();
        Assert.Equal(1, ran);
        // The second frame shows that an action leaves the queue once it has run.
        _host.Step();
        Assert.Equal(1, ran);
    }

    [Fact]
    public void WorkerResult_ComesBackOnTheMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var posted = new ManualResetEventSlim();
        int? ranOn = null;
        Loom.RunAsyncToDefaultThread(41, () =>
        {
            Loom.QueueOnMainThread(() => ranOn = Environment.CurrentManagedThreadId);
            posted.Set();
        });

        // The worker signals after queueing its action, so once this wait ends the next step is
        // certain to find it.
        Assert.True(posted.Wait(TimeSpan.FromSeconds(5)));
        _host.Step();

        Assert.Equal(mainThread, ranOn);
    }

    [Fact]
    public void FirstUseFromAWorkerThread_MakesTheObjectAtTheStartOfTheNextFrame()
    {
        var ran = false;
        var worker = new Thread(() => Loom.QueueOnMainThread(() => ran = true));
        worker.Start();
        Assert.True(worker.Join(TimeSpan.FromSeconds(5)));
        // A worker's call leaves the scene untouched; the object appears, and the action runs, in
        // the next frame on the main thread.
        Assert.Null(SceneObject.Find("Loom"));

        _host.Step();

        Assert.NotNull(SceneObject.Find("Loom"));
        Assert.True(ran);
    }

    [Fact]
    public void DisabledComponent_StopsBeingCurrent()
    {
        // Reading Current is itself the first use here, and it makes the object that is looked up
        // next.
        Assert.NotNull(Loom.Current);

        SceneObject.Find("Loom")!.SetActive(false);

        Assert.Null(Loom.Current);
        Assert.Throws<InvalidOperationException>(() => Loom.QueueOnMainThread(() => { }));
    }

    [Fact]
    public void Quit_RunsTheWorkerWorkQueuedBeforeIt()
    {
        using var gate = new ManualResetEventSlim();
        var laterRan = false;
        // Nobody sets the gate, so this holds worker 42 for 200 ms and the second item is still
        // queued when the host is disposed.
        Loom.RunAsyncToDefaultThread(42, () => gate.Wait(TimeSpan.FromMilliseconds(200)));
        Loom.RunAsyncToDefaultThread(42, () => laterRan = true);

        _host.Dispose();

        Assert.True(laterRan);
    }

    [Fact]
    public void Quit_DropsTheWorkStillQueuedAfterItsWait_AndSaysSo()
    {
        // QuitWait is static, so it is put back in the finally block to keep the short wait out of
        // other tests.
        var wait = LoomComponent.QuitWait;
        LoomComponent.QuitWait = TimeSpan.FromMilliseconds(100);
        try
        {
            using var log = new LogCapture();
            using var gate = new ManualResetEventSlim();
            using var started = new ManualResetEventSlim();
            var laterRan = false;
            Loom.RunAsyncToDefaultThread(42, () =>
            {
                started.Set();
                gate.Wait(TimeSpan.FromSeconds(5));
            });
            Loom.RunAsyncToDefaultThread(42, () => laterRan = true);
            // The blocking item must be running before the quit, so that the second one is the
            // item left in the queue. Its gate holds for up to 5 s, far longer than the quit wait
            // of 100 ms.
            Assert.True(started.Wait(TimeSpan.FromSeconds(5)));

            _host.Dispose();
            gate.Set();
            var probe = new ManualResetEventSlim();
            // The probe goes to the same worker behind anything left there; once it has run,
            // laterRan can no longer change.
            Loom.RunAsyncToDefaultThread(42, probe.Set);

            Assert.True(probe.Wait(TimeSpan.FromSeconds(5)));
            Assert.False(laterRan);
            Assert.True(log.Contains(LogLevel.Warning, "Quit: the work queued on worker 42 did not finish within"));
        }
        finally
        {
            LoomComponent.QuitWait = wait;
        }
    }
}
