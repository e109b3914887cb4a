/*
 * Adds up the frame time passed to Update and runs a callback when enough has gathered; no time
 * counts until Start arms it.
 */
namespace Vexo.Net.Service;

/// <summary>A timer in unscaled frame time: calls back once the interval has gathered, then restarts or disarms.</summary>
public sealed class SheduledTask
{
    private readonly float _interval;
    private readonly Action _callback;
    private readonly bool _endless;
    private float _timer;

    public SheduledTask(float interval, Action callback, bool endless)
    {
        _interval = interval;
        _callback = callback ?? throw new ArgumentNullException(nameof(callback));
        _endless = endless;
    }

    public bool IsArmed { get; private set; }

    public void Start()
    {
        _timer = 0;
        IsArmed = true;
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!IsArmed)
        {
            return;
        }

        // The call that reaches the interval only adds its time, and the next one fires. With
        // interval 10 and steps of 4 the sums are 4, 8, 12, so the fourth call runs the callback.
        if (_timer < _interval)
        {
            _timer += unscaledDeltaTime;
            return;
        }

        _callback();
        _timer = 0;
        IsArmed = _endless;
    }
}
