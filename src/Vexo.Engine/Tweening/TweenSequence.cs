using Vexo.Core;

namespace Vexo.Engine.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline and played as one tween. <see cref="Append"/> places a tween at the
/// current end, <see cref="Join"/> beside the one placed last, <see cref="Insert"/> at a time. Each tween begins
/// (taking its start values) when the timeline reaches it; callbacks run when the timeline passes them going
/// forward. A sequence is laid out before it first plays; its tweens no longer play on their own, and they are
/// killed with it.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Item> _items = new();
    private readonly List<(float Time, Action Callback)> _callbacks = new();
    private float _duration;
    private float _lastPlaced;
    private float _lastLocal = -1f;

    internal TweenSequence()
    {
    }

    public override float Duration => _duration;

    public TweenSequence Append(Tween tween)
    {
        _lastPlaced = _duration;
        return Place(_duration, tween);
    }

    /// <summary>Places a tween at the start time of the one appended, joined or inserted last.</summary>
    public TweenSequence Join(Tween tween) => Place(_lastPlaced, tween);

    public TweenSequence Insert(float time, Tween tween)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        _lastPlaced = time;
        return Place(time, tween);
    }

    /// <summary>Adds empty time at the end.</summary>
    public TweenSequence AppendInterval(float seconds)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(seconds);
        CheckNotStarted();
        _duration += seconds;
        return this;
    }

    public TweenSequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public TweenSequence InsertCallback(float time, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentOutOfRangeException.ThrowIfNegative(time);
        CheckNotStarted();
        _callbacks.Add((time, callback));
        _duration = Math.Max(_duration, time);
        return this;
    }

    private protected override void Begin()
    {
    }

    private protected override void OnPassStart() => _lastLocal = -1f;

    private protected override void Render(float progress, int loop)
    {
        var local = progress * _duration;
        foreach (var item in _items)
        {
            var tween = item.Tween;
            if (!tween.IsActive || (local < item.Start && !tween.HasStarted))
            {
                continue;
            }

            var position = Math.Clamp(local - item.Start, 0f, tween.FullDuration);
            if (position != item.Last)
            {
                item.Last = position;
                tween.Goto(position);
            }
        }

        if (local > _lastLocal)
        {
            foreach (var (time, callback) in _callbacks)
            {
                if ((time > _lastLocal || (_lastLocal < 0f && time == 0f)) && time <= local)
                {
                    Run(callback);
                }
            }
        }

        _lastLocal = local;
    }

    private protected override void OnKilled()
    {
        foreach (var item in _items)
        {
            item.Tween.Kill();
        }
    }

    private TweenSequence Place(float time, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        CheckNotStarted();
        if (tween.Parent is not null || tween.HasStarted || !tween.IsActive)
        {
            throw new InvalidOperationException("Only a tween that has not begun and is in no other sequence can be placed in a sequence.");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("A tween that loops for ever cannot be placed in a sequence.");
        }

        if (ReferenceEquals(tween, this))
        {
            throw new InvalidOperationException("A sequence cannot contain itself.");
        }

        tween.Parent = this;
        _items.Add(new Item(time, tween));
        _duration = Math.Max(_duration, time + tween.FullDuration);
        return this;
    }

    private void CheckNotStarted()
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("A sequence cannot be changed once it has begun playing.");
        }
    }

    private void Run(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception ex)
        {
            Log.Error($"Exception in a callback of a sequence on {Target ?? "nothing"}: {ex}");
        }
    }

    private sealed class Item(float start, Tween tween)
    {
        public float Start { get; } = start;

        public Tween Tween { get; } = tween;

        /// <summary>The position last given to the tween, or -1 before it began.</summary>
        public float Last { get; set; } = -1f;
    }
}
