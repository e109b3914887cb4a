/*
 * Checks that pausing sets the global time scale to zero and that resuming puts back the scale
 * held before. Pauser and Time are static, so the constructor and Dispose both call Pauser.Reset
 * to keep handlers and scale from leaking between tests; xUnit builds a new instance per test,
 * which starts the counters at zero.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Hosting;

namespace Vexo.Tests.Core;

public sealed class PauserTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private int _paused;
    private int _resumed;

    public PauserTests()
    {
        Pauser.Reset();
        Pauser.OnPause += () => _paused++;
        Pauser.OnUnPause += () => _resumed++;
    }

    public void Dispose()
    {
        Pauser.Reset();
        _host.Dispose();
    }

    [Fact]
    public void PauseTwiceThenResume_RestoresNormalSpeed()
    {
        // The second pause finds the scale already at 0. Saving that 0 would make resume restore a
        // frozen game, yet OnPause is still raised for both assignments.
        Pauser.IsPaused = true;
        Pauser.IsPaused = true;
        Pauser.IsPaused = false;

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(2, _paused);
        Assert.Equal(1, _resumed);
    }

    [Fact]
    public void ResumeRestoresASlowedScale()
    {
        Time.TimeScale = 0.5f;

        Pauser.IsPaused = true;
        Assert.True(Pauser.IsPaused);
        Pauser.IsPaused = false;

        Assert.Equal(0.5f, Time.TimeScale);
    }

    [Fact]
    public void ResumeBeforeAnyPause_LeavesTheGameRunning()
    {
        Pauser.IsPaused = false;

        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Pauser.IsPaused);
    }

    [Fact]
    public void IsPaused_ReadsAScaleSetToZeroElsewhere()
    {
        Time.TimeScale = 0f;

        Assert.True(Pauser.IsPaused);
    }

    [Fact]
    public void Pause_StopsScaledTimeButNotRealTime()
    {
        Pauser.IsPaused = true;
        var scaled = _host.World.Time.Time;
        var real = _host.World.Time.RealtimeSinceStartup;

        _host.Step(10);

        Assert.Equal(scaled, _host.World.Time.Time);
        Assert.True(_host.World.Time.RealtimeSinceStartup > real);
    }
}
