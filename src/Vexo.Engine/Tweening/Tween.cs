using Vexo.Core;

namespace Vexo.Engine.Tweening;

/// <summary>
/// Something that plays over time: a value tween (<see cref="Tweener"/>) or a <see cref="TweenSequence"/>. It starts
/// when made and is stepped once a frame at the world's tween stage, on scaled time unless set to unscaled, times its
/// own <see cref="TimeScale"/>. Its timeline is the delay, then <see cref="Loops"/> passes of <see cref="Duration"/>.
/// At its end it calls its complete callback and is killed; a kill (at the end, by hand, by target or because its
/// target was destroyed) calls its kill callback once. A tween inside a sequence is played by the sequence.
/// </summary>
public abstract class Tween
{
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    /// <summary>Times this close to the end count as the end: durations summed in single precision miss it by a
    /// rounding error, which would otherwise cost a whole frame.</summary>
    private const double EndTolerance = 1e-5;

    private int _lastLoop = -1;
    private double _elapsed;

    /// <summary>The object the tween works on (what <see cref="Tweens.Kill(object, bool)"/> finds it by), or null.</summary>
    public object? Target { get; internal set; }

    /// <summary>Seconds before the first pass.</summary>
    public float Delay { get; internal set; }

    /// <summary>The length of one pass in seconds.</summary>
    public abstract float Duration { get; }

    /// <summary>The number of passes; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    /// <summary>Whether the tween runs on real time rather than scaled time.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The factor on the frame time this tween gets.</summary>
    public float TimeScale { get; internal set; } = 1f;

    /// <summary>Whether the tween has not been killed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>Whether the tween moves (it is active and not paused).</summary>
    public bool IsPlaying => IsActive && !IsPaused;

    public bool IsPaused { get; private set; }

    /// <summary>Whether the tween has reached its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>The seconds played, the delay included.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>The delay plus every pass; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    /// <summary>The sequence that plays this tween, or null.</summary>
    internal TweenSequence? Parent { get; set; }

    /// <summary>Whether the tween has begun its first pass (and taken its start values).</summary>
    internal bool HasStarted { get; private set; }

    public void Pause() => IsPaused = true;

    public void Play() => IsPaused = false;

    /// <summary>Ends the tween: with <paramref name="complete"/> it first jumps to its end (calling its complete
    /// callback; an endless tween has no end and stays where it is); without, it stays where it is. Then its kill callback runs. A tween inside a sequence is killed
    /// with its sequence.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
        {
            return;
        }

        if (complete && !IsComplete && Loops >= 0)
        {
            Goto(FullDuration);
            if (!IsActive)
            {
                return;
            }
        }

        IsActive = false;
        OnKilled();
        Invoke(ref _onKill, "kill", clear: true);
    }

    /// <summary>Jumps to the end and kills the tween.</summary>
    public void Complete() => Kill(complete: true);

    internal void SetOnUpdate(Action? callback) => _onUpdate = callback;

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    internal void SetOnKill(Action? callback) => _onKill = callback;

    /// <summary>Moves the tween forward by <paramref name="delta"/> seconds of its own time.</summary>
    internal void Advance(float delta) => Goto(_elapsed + delta);

    /// <summary>Puts the tween at a point of its timeline (clamped to it) and shows its value there; reaching the
    /// end for the first time completes it.</summary>
    internal void Goto(double position)
    {
        var full = FullDuration;
        position = full - position <= EndTolerance ? full : Math.Max(0.0, position);
        _elapsed = position;
        if (position < Delay)
        {
            if (HasStarted)
            {
                // Rewound before its start by a sequence playing backwards.
                Render(0f, 0);
                _lastLoop = 0;
            }

            return;
        }

        if (!HasStarted)
        {
            HasStarted = true;
            Begin();
        }

        // In double precision: an endless tween's time grows without bound.
        double duration = Duration;
        var local = position - Delay;
        int loop;
        float progress;
        if (duration <= 0.0)
        {
            loop = Loops < 0 ? 0 : Math.Max(0, Loops - 1);
            progress = 1f;
        }
        else
        {
            loop = (int)Math.Min(int.MaxValue - 1, Math.Floor(local / duration));
            progress = (float)((local - (loop * duration)) / duration);
            if (Loops >= 0 && (loop >= Loops || position >= full))
            {
                // At the end the last pass is done: single-precision rounding of the delay must not leave it a hair
                // short of its end value.
                loop = Loops - 1;
                progress = 1f;
            }
        }

        if (_lastLoop >= 0 && loop > _lastLoop)
        {
            // Finish the pass that was left, so that a pass never ends short of its end value.
            Render(PassValue(_lastLoop, 1f), _lastLoop);
            OnPassStart();
        }

        _lastLoop = loop;
        Render(PassValue(loop, progress), loop);
        Invoke(ref _onUpdate, "update", clear: false);
        if (IsActive && !IsComplete && Loops >= 0 && position >= full)
        {
            IsComplete = true;
            Invoke(ref _onComplete, "complete", clear: true);
        }
    }

    /// <summary>Takes the start values, when the first pass begins.</summary>
    private protected abstract void Begin();

    /// <summary>Shows the value at <paramref name="progress"/> (0..1, already turned round for backward passes).</summary>
    private protected abstract void Render(float progress, int loop);

    /// <summary>Called when a further pass begins.</summary>
    private protected virtual void OnPassStart()
    {
    }

    /// <summary>Called when the tween is killed, before its kill callback.</summary>
    private protected virtual void OnKilled()
    {
    }

    private float PassValue(int loop, float progress) => LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - progress : progress;

    private void Invoke(ref Action? callback, string what, bool clear)
    {
        var call = callback;
        if (call is null)
        {
            return;
        }

        if (clear)
        {
            callback = null;
        }

        try
        {
            call();
        }
        catch (Exception ex)
        {
            Log.Error($"Exception in the {what} callback of a tween on {Target ?? "nothing"}: {ex}");
        }
    }
}
