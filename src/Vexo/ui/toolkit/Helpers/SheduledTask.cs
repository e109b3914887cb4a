namespace Vexo.Ui.Toolkit;

/// <summary>
/// A timer in real time stepped by its owner once a frame: once the summed unscaled frame time has reached the
/// interval, the next step calls back, then starts counting again (the overshoot dropped) or, for a one-shot task,
/// stops.
/// </summary>
public sealed class SheduledTask
{
    private readonly float _interval;
    private readonly Action? _callback;
    private readonly bool _isInfinite;
    private bool _isStarted;
    private float _timer;

    public SheduledTask(float interval, Action? callback, bool isInfinite)
    {
        _interval = interval;
        _callback = callback;
        _isInfinite = isInfinite;
    }

    /// <summary>Whether the task counts and will call back.</summary>
    public bool IsStarted => _isStarted;

    /// <summary>Lets the task count on from where its time stands; a stopped one-shot task that is started again
    /// therefore calls back at its next step.</summary>
    public void Start() => _isStarted = true;

    public void Update(float unscaledDeltaTime)
    {
        if (!_isStarted)
        {
            return;
        }

        if (_timer < _interval)
        {
            _timer += unscaledDeltaTime;
            return;
        }

        _callback?.Invoke();
        if (_isInfinite)
        {
            _timer = 0f;
        }
        else
        {
            _isStarted = false;
        }
    }
}
