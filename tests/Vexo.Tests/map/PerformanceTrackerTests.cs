/*
 * Drives a PerformanceTracker with frames of chosen length and records the presets it sends
 * through SetQualitySignal. Track builds a tracker in one of two modes: the one-time test, which
 * measures a ten-second window, or the watch, which looks at windows of thirty seconds. Time
 * passes only through the host's Step, so the frame count and frame length together set the
 * measured rate.
 */
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Signals;
using Vexo.Tests.Core;

namespace Vexo.Tests.Map;

public sealed class PerformanceTrackerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly FakePreferences _preferences = new();
    private readonly SetQualitySignal _signal = new();
    private readonly List<QualityPreset> _dispatched = new();

    public PerformanceTrackerTests() => _signal.AddListener(_dispatched.Add);

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// The model, signal and mode are assigned before the first Step, so the tracker's first frame
    /// already sees them.
    /// </summary>
    private PerformanceTracker Track(bool test, QualityPreset preset)
    {
        var settings = new GameSettingsModel(_preferences) { QualityPreset = preset };
        var tracker = new SceneObject("Map Mediator").AddComponent<PerformanceTracker>();
        tracker.GameSettingsModel = settings;
        tracker.SetQualitySignal = _signal;
        tracker.StartTracking = test;
        return tracker;
    }

    [Theory]
    // the one-time test: frames over seconds → the preset it sets
    [InlineData(240, 10.1f, QualityPreset.Low)]
    [InlineData(251, 10.04f, QualityPreset.High)]
    [InlineData(400, 10.5f, QualityPreset.High)]
    public void TheTest_SetsTheQualityFromOneTenSecondWindow_AndNeverRunsAgain(int frames, float seconds, QualityPreset expected)
    {
        var tracker = Track(test: true, QualityPreset.High);

        // The frames share the seconds evenly: 240 over 10.1 s is about 23.8 FPS and gives Low,
        // while 251 over 10.04 s is 25 FPS and gives High. The limit therefore lies between these
        // two rates.
        _host.Step(frames, seconds / frames);
        // A long further run would add a second dispatch if the test could start again.
        _host.Step(3000);

        Assert.Equal([expected], _dispatched);
        // The fallback is 1, so reading 0 proves that the key was written.
        Assert.Equal(0, _preferences.GetInt(GameSettingsModel.PerformanceTestRequiredKey, 1));
        Assert.False(tracker.StartTracking);
        Assert.True(_log.Contains(LogLevel.Info, "Begin Performance Tracking"));
        Assert.Single(_log.Messages(LogLevel.Info), static m => m.StartsWith("End Performance Tracking: ", StringComparison.Ordinal) && m.EndsWith(" FPS", StringComparison.Ordinal));
    }

    [Theory]
    // the watch: frames per second, preset → what it dispatches
    [InlineData(19.9f, QualityPreset.High, true)]
    [InlineData(10f, QualityPreset.High, true)]
    [InlineData(20f, QualityPreset.High, false)]
    [InlineData(10f, QualityPreset.Low, false)]
    public void TheWatch_DropsToLowOnlyFromHigh_BelowTwentyInAThirtySecondWindow(float fps, QualityPreset preset, bool drops)
    {
        Track(test: false, preset);

        // The two extra frames carry the run just past one window: at 10 FPS, 302 frames of 0.1 s
        // make 30.2 s.
        _host.Step((int)(fps * 30f) + 2, 1f / fps);

        Assert.Equal(drops ? [QualityPreset.Low] : [], _dispatched);
        Assert.Equal(drops, _log.Messages(LogLevel.Warning).Any(static m =>
            m.StartsWith("For some reason FPS dropped: ", StringComparison.Ordinal) && m.EndsWith(" FPS. Setting low FPS", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheWatch_WaitsThirtySeconds_AndStartsEachWindowAfresh()
    {
        Track(test: false, QualityPreset.High);

        // 290 frames make 29 s, short of a window. The next 320 bring the total to 61 s, which
        // closes two windows. The listener merely records, so nothing here changes the preset from
        // High and the second window reports a drop as well.
        _host.Step(290, 0.1f);
        var early = _dispatched.Count;
        _host.Step(320, 0.1f);

        Assert.Equal(0, early);
        Assert.Equal([QualityPreset.Low, QualityPreset.Low], _dispatched);
    }
}
