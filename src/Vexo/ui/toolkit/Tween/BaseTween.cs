using Vexo.Core.Frame;
using Vexo.Core.Pools;
using Vexo.Engine;
using Vexo.Engine.Animation;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit.Tween;

/// <summary>
/// A pooled tween of one transform, stepped by <see cref="UpdateNotifier"/> on the scaled frame time. The caller
/// holds it only until it completes or is killed; then it is back in its pool. Main thread only.
/// </summary>
public abstract class BaseTween : IUpdateHandler, IPoolable
{
    private const int MaxReplacedKills = 10;

    private float _progress;
    private float _duration;
    private AnimationCurve? _curve;
    private int _direction = 1;

    public bool IsRunning { get; private set; }

    /// <summary>Legs asked for; 1 is a single forward leg.</summary>
    public int YoyoRepeat { get; private set; } = 1;

    /// <summary>Legs not yet started, the current one included.</summary>
    public int YoyoLoopsLeft { get; private set; } = 1;

    /// <summary>The object moved; null once the tween is back in its pool.</summary>
    public Transform? Target { get; private set; }

    /// <summary>Seconds still to wait before the first leg.</summary>
    public float Delay { get; private set; }

    public int Id { get; set; }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public IRecycle? Pool { get; set; }

    /// <summary>The map of running tweens of this tween's kind.</summary>
    public Dictionary<Transform, BaseTween>? RunningTweens { get; set; }

    /// <summary>Runs when the tween ends, by completion or kill.</summary>
    public Action? OnComplete { get; set; }

    /// <summary>Runs when the tween is killed, before <see cref="OnComplete"/>.</summary>
    public Action? OnKill { get; set; }

    /// <summary>Runs after every value update.</summary>
    public Action? OnUpdateCallback { get; set; }

    public BaseTween SetDelay(float seconds)
    {
        Delay = seconds;
        return this;
    }

    public BaseTween SetYoyoLoops(int count)
    {
        YoyoRepeat = count;
        YoyoLoopsLeft = count;
        return this;
    }

    public BaseTween Play()
    {
        if (IsRunning)
        {
            return this;
        }

        var target = Target ?? throw new InvalidOperationException("The tween has no target; it is back in its pool.");
        var running = RunningTweens ?? throw new InvalidOperationException("The tween has no running map.");
        var notifier = UpdateNotifier.Instance ?? throw new InvalidOperationException("No UpdateNotifier is in the scene.");

        IsRunning = true;
        notifier.Register(this);
        KillTween(target, running);
        try
        {
            running.Add(target, this);
        }
        catch
        {
            IsRunning = false;
            notifier.UnRegister(this);
            throw;
        }

        OnPlay();
        return this;
    }

    /// <summary>Kills the tween of that map running on the transform; the replacement of a killed tween's
    /// callbacks is killed too, up to ten in all.</summary>
    public static void KillTween(Transform transform, Dictionary<Transform, BaseTween> running)
    {
        for (var i = 0; i < MaxReplacedKills && running.TryGetValue(transform, out var tween); i++)
        {
            tween.Kill();
        }
    }

    public void OnUpdate()
    {
        if (!IsRunning)
        {
            return;
        }

        var frameTime = Time.DeltaTime;
        if (Delay > 0f)
        {
            Delay -= frameTime;
            return;
        }

        if (!Target.IsAlive())
        {
            Finish();
            return;
        }

        // A zero-length tween stands still while the frame time is zero, like every other tween.
        var p = frameTime == 0f ? _progress : _progress + (frameTime / _duration);
        _progress = MathF.Min(p, 1f);
        var t = _direction >= 1 ? _progress : 1f - _progress;
        OnValueUpdate(_curve!.Evaluate(t));
        OnUpdateCallback?.Invoke();

        if (p > 1f)
        {
            if (YoyoLoopsLeft >= 2)
            {
                _direction = _direction < 0 ? 1 : -1;
                _progress = 0f;
                YoyoLoopsLeft--;
            }
            else
            {
                Finish();
            }
        }
    }

    /// <summary>Applies the parameter outside the normal flow and runs <see cref="OnUpdateCallback"/>.</summary>
    public void UpdateValue(float t)
    {
        OnValueUpdate(t);
        OnUpdateCallback?.Invoke();
    }

    /// <summary>Ends the tween at its final value and runs <see cref="OnComplete"/>.</summary>
    public void Finish()
    {
        if (!IsRunning)
        {
            throw new InvalidOperationException();
        }

        Stop();
        Run(OnComplete, complete: true);
        Release();
    }

    /// <summary>Jumps to the final value and runs <see cref="OnKill"/>, then <see cref="OnComplete"/>. An unplayed
    /// tween jumps its target to where it would have ended; one already back in its pool is left alone.</summary>
    public void Kill()
    {
        if (IsRunning)
        {
            Stop();
        }
        else
        {
            if (Target is null)
            {
                return;
            }

            OnPlay();
            OnFinish();
        }

        Run(OnKill, complete: false);
        Run(OnComplete, complete: true);
        Release();
    }

    /// <summary>Applies an interpolation parameter to the target.</summary>
    protected abstract void OnValueUpdate(float t);

    /// <summary>Captures the start value from the target.</summary>
    protected abstract void OnPlay();

    /// <summary>Clears the state and callbacks for a new run on the target.</summary>
    protected void Reset(Transform target, float duration, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(curve);
        Target = target;
        _progress = 0f;
        _duration = duration;
        _curve = curve;
        YoyoRepeat = 1;
        YoyoLoopsLeft = 1;
        _direction = 1;
        Delay = 0f;
        OnComplete = null;
        OnKill = null;
        OnUpdateCallback = null;
    }

    private void Stop()
    {
        IsRunning = false;
        OnFinish();
        UpdateNotifier.Instance?.UnRegister(this);
        RunningTweens?.Remove(Target!);
    }

    /// <summary>The end value for an odd number of legs, the start value for an even one, without the curve.</summary>
    private void OnFinish() => UpdateValue(YoyoRepeat % 2 != 0 ? 1f : 0f);

    private void Run(Action? callback, bool complete)
    {
        if (callback is null)
        {
            return;
        }

        if (complete)
        {
            OnComplete = null;
        }
        else
        {
            OnKill = null;
        }

        callback();
    }

    private void Release()
    {
        Target = null;
        OnKill = null;
        OnComplete = null;
        OnUpdateCallback = null;
        Pool?.Recycle(this);
    }
}
