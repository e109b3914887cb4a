using Vexo.Core;

namespace Vexo.Engine.Tweening;

/// <summary>The world's running tweens, stepped once a frame in the order they were made. Tweens made during a step
/// start moving in the next frame.</summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();

    /// <summary>The tweens that play on their own (not inside a sequence) and are still active.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens)
            {
                if (t.IsActive && t.Parent is null)
                {
                    n++;
                }
            }

            return n;
        }
    }

    public void Add(Tween tween) => _tweens.Add(tween);

    public void Step(FrameTime time)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsPlaying || tween.Parent is not null)
            {
                continue;
            }

            if (tween is Tweener { IsTargetGone: true })
            {
                // Its object was destroyed: stop quietly; the kill callback still tells its owner.
                tween.Kill();
                continue;
            }

            var delta = (tween.IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime) * tween.TimeScale;
            try
            {
                tween.Advance(delta);
                if (tween.IsComplete)
                {
                    tween.Kill();
                }
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in a tween on {tween.Target ?? "nothing"}; it is killed: {ex}");
                tween.Kill();
            }
        }

        Compact();
    }

    /// <summary>Kills every tween that plays on its own and works on <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete)
    {
        var killed = 0;
        // By index: a kill callback may make or kill other tweens.
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public int KillAll(bool complete)
    {
        var killed = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.IsActive && tween.Parent is null && Equals(tween.Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Drops killed tweens and those a sequence took over, keeping the order of the rest.</summary>
    private void Compact()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null)
            {
                _tweens[kept++] = tween;
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
