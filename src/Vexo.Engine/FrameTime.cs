namespace Vexo.Engine;

/// <summary>
/// The engine's time, read once at the start of every frame: the frame number, the scaled and unscaled frame time,
/// the scaled time and the real time since start-up, and the time scale.
/// </summary>
public sealed class FrameTime
{
    private readonly IClock _clock;
    private readonly double _start;
    private double _lastFrameStart;
    private double _scaledTime;
    private float _timeScale = 1f;
    private int _captureFrameRate;

    private const float SmoothingFactor = 0.2f;

    internal FrameTime(IClock clock)
    {
        _clock = clock;
        _start = clock.Now;
        _lastFrameStart = _start;
    }

    /// <summary>The number of the current frame; 0 before the first frame, 1 during it.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The scaled duration of the last frame in seconds.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>The duration of the last frame in real seconds, unaffected by the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>The scaled frame time smoothed over the last frames (each frame moves it a fifth of the way toward
    /// <see cref="DeltaTime"/>), so that one slow frame does not jolt what moves by it.</summary>
    public float SmoothDeltaTime { get; private set; }

    /// <summary>Scaled seconds since start-up, as of the start of this frame.</summary>
    public float Time => (float)_scaledTime;

    /// <summary>Scaled seconds since start-up, in double precision.</summary>
    public double TimeAsDouble => _scaledTime;

    /// <summary>Real seconds since start-up, read from the clock at the moment of the call.</summary>
    public float RealtimeSinceStartup => (float)(_clock.Now - _start);

    /// <summary>Real seconds since start-up in double precision, read at the moment of the call.</summary>
    public double RealtimeSinceStartupAsDouble => _clock.Now - _start;

    /// <summary>Real seconds since start-up as of the start of this frame.</summary>
    public double FrameStartRealtime => _lastFrameStart - _start;

    /// <summary>The upper bound of a scaled frame time, so that one stall does not throw everything forward.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>The factor between real and scaled time; 0 pauses scaled time.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite number of at least 0.");
            }

            _timeScale = value;
        }
    }

    /// <summary>When above 0, every frame lasts exactly 1/rate seconds of game time (scaled and unscaled) whatever
    /// the clock says, so that a recording or a screenshot after N frames shows the game at N/rate seconds. Real time
    /// since start-up still follows the clock.</summary>
    public int CaptureFrameRate
    {
        get => _captureFrameRate;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            _captureFrameRate = value;
        }
    }

    internal void BeginFrame()
    {
        var now = _clock.Now;
        var unscaled = _captureFrameRate > 0 ? 1.0 / _captureFrameRate : Math.Max(0.0, now - _lastFrameStart);
        _lastFrameStart = now;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaled;
        DeltaTime = (float)Math.Min(unscaled, MaximumDeltaTime) * _timeScale;
        SmoothDeltaTime = FrameCount == 1 ? DeltaTime : SmoothDeltaTime + ((DeltaTime - SmoothDeltaTime) * SmoothingFactor);
        _scaledTime += DeltaTime;
    }
}
