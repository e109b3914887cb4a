/*
 * Checks the frame clock and the frame callbacks by stepping a headless host with frame lengths
 * chosen by the test. No real time has to pass, so the sums are repeatable. The test framework
 * builds a new instance for each test and disposes it afterwards, so each starts at frame zero
 * with its own host.
 */
using Vexo.Engine.Hosting;

namespace Vexo.Engine.Tests;

public sealed class FrameTimeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Step_AdvancesFrameNumberScaledAndUnscaledTime()
    {
        var time = _host.World.Time;
        time.TimeScale = 0.5f;

        // Ten frames of 0.1 s are 1 s of real time, and at half scale 10 * 0.05 = 0.5 s of game
        // time.
        _host.Step(10, 0.1f);

        Assert.Equal(10, time.FrameCount);
        Assert.Equal(0.1f, time.UnscaledDeltaTime, 5);
        Assert.Equal(0.05f, time.DeltaTime, 5);
        Assert.Equal(0.5f, time.Time, 4);
        Assert.Equal(1.0f, time.RealtimeSinceStartup, 4);
    }

    [Fact]
    public void SmoothDeltaTime_StartsAtTheFirstFrame_AndFollowsAStallByAFifthEachFrame()
    {
        var time = _host.World.Time;

        _host.Step(3, 0.02f);
        var steady = time.SmoothDeltaTime;
        // A fifth of the gap is taken up: 0.02 + (0.12 - 0.02) / 5 = 0.04. Each steady frame then
        // leaves four fifths of the excess, which after 40 frames is about 0.000003.
        _host.Step(1, 0.12f);
        var afterStall = time.SmoothDeltaTime;
        _host.Step(40, 0.02f);

        Assert.Equal(0.02f, steady, 5);
        Assert.Equal(0.04f, afterStall, 5);
        Assert.Equal(0.02f, time.SmoothDeltaTime, 4);
    }

    /// <summary>
    /// A frame of 5 s moves the game on by a third of a second at most, while the unscaled delta
    /// reports all of it.
    /// </summary>
    [Fact]
    public void LongStall_ScaledDeltaIsCappedButRealTimeIsNot()
    {
        _host.Step(1, 5f);

        Assert.Equal(1f / 3f, _host.World.Time.DeltaTime, 5);
        Assert.Equal(5f, _host.World.Time.UnscaledDeltaTime, 5);
    }

    [Fact]
    public void CaptureFrameRate_MakesEveryFrameOneFixedStep_WhateverTheClock()
    {
        var time = _host.World.Time;
        time.CaptureFrameRate = 60;

        // 120 frames at 1/60 s make 2 s of game time, however long they took; the real clock still
        // adds up 0.5 + 119 * 0.001 = 0.619 s.
        _host.Step(1, 0.5f);
        _host.Step(119, 0.001f);

        Assert.Equal(2f, time.Time, 4);
        Assert.Equal(1f / 60f, time.UnscaledDeltaTime, 6);
        Assert.Equal(0.619f, time.RealtimeSinceStartup, 4);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void TimeScale_Invalid_Throws(float scale)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.World.Time.TimeScale = scale);
    }

    [Fact]
    public void StepUntil_ConditionNeverHolds_ThrowsWithLabel()
    {
        var ex = Assert.Throws<TimeoutException>(() => _host.StepUntil(() => false, 5, "window closed"));

        Assert.Equal("window closed: not reached within 5 frames", ex.Message);
        Assert.Equal(5, _host.World.Time.FrameCount);
    }

    [Fact]
    public void FrameCallbacks_RunAtTheirStagesInFrameOrder()
    {
        var calls = new List<string>();
        // Added last stage first, so the expected order cannot come from the order of adding.
        foreach (var stage in Enum.GetValues<FrameStage>().Reverse())
        {
            _host.World.AddFrameCallback(stage, () => calls.Add(stage.ToString()));
        }

        _host.Step();

        Assert.Equal(Enum.GetNames<FrameStage>(), calls);
    }

    /// <summary>
    /// The callback changes its stage's list while that list is being run. Later must not run in
    /// the same frame, and Once must not run in the second.
    /// </summary>
    [Fact]
    public void FrameCallback_ThatAddsAndRemovesCallbacksOfItsStage_ChangesThemFromTheNextFrame()
    {
        var calls = new List<string>();
        void Later() => calls.Add("later");
        void Once()
        {
            calls.Add("once");
            _host.World.RemoveFrameCallback(FrameStage.AfterDraw, Once);
            _host.World.AddFrameCallback(FrameStage.AfterDraw, Later);
        }

        _host.World.AddFrameCallback(FrameStage.AfterDraw, Once);
        _host.Step();
        _host.Step();

        Assert.Equal(["once", "later"], calls);
    }
}
