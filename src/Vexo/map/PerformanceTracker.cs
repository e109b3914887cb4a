using System.Globalization;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Signals;

namespace Vexo.Map;

/// <summary>
/// Watches the frame rate while a map screen is shown: a one-time device test in 10-second windows chooses the high
/// or the low quality preset; afterwards 30-second windows switch from high to low when the rate drops below 20.
/// </summary>
public sealed class PerformanceTracker : View
{
    public const float TestWindow = 10f;
    public const float WatchWindow = 30f;
    public const float HighQualityFps = 25f;
    public const float DroppedFps = 20f;

    private float _accumulatedTime;
    private int _frameCount;
    private float _windowLength = TestWindow;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public SetQualitySignal SetQualitySignal { get; set; } = null!;

    /// <summary>The one-time test runs.</summary>
    public bool StartTracking { get; set; }

    protected override bool RequiresContext => false;

    protected override void Awake()
    {
        base.Awake();
        Log.Info("Begin Performance Tracking");
    }

    protected override void Update()
    {
        _accumulatedTime += Time.UnscaledDeltaTime;
        _frameCount++;
        _windowLength = StartTracking ? TestWindow : WatchWindow;
        if (_accumulatedTime <= _windowLength)
        {
            return;
        }

        var fps = _frameCount / _accumulatedTime;
        var text = fps.ToString(CultureInfo.InvariantCulture);
        if (StartTracking)
        {
            Log.Info("End Performance Tracking: " + text + " FPS");
            SetQualitySignal.Dispatch(fps < HighQualityFps ? QualityPreset.Low : QualityPreset.High);
            GameSettingsModel.PerformanceTestRequired = false;
            StartTracking = false;
        }
        else if (fps < DroppedFps && GameSettingsModel.QualityPreset == QualityPreset.High)
        {
            Log.Warning("For some reason FPS dropped: " + text + " FPS. Setting low FPS");
            SetQualitySignal.Dispatch(QualityPreset.Low);
        }

        _accumulatedTime = 0f;
        _frameCount = 0;
    }
}
