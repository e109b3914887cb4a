using Vexo.Core.Pools;

namespace Vexo.Ui.Toolkit.Tween;

/// <summary>Plays queued tweens strictly one after another. Pooled: drop the reference once it has finished.</summary>
public sealed class Sequence : IPoolable
{
    private readonly Queue<BaseTween> _queue = new();
    private readonly Action _playNext;
    private readonly Action _kill;
    private Action? _onComplete;
    private BaseTween? _currentTween;
    private bool _finished;

    public Sequence()
    {
        _playNext = PlayNext;
        _kill = Kill;
    }

    public int Id { get; set; }

    public IRecycle? Pool { get; set; }

    public Sequence Append(BaseTween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        _queue.Enqueue(tween);
        return this;
    }

    public Sequence OnComplete(Action? callback)
    {
        _onComplete = callback;
        return this;
    }

    public void Play() => PlayNext();

    /// <summary>Jumps every queued tween to its final value in order, then completes the sequence. The current tween
    /// is let go: it no longer advances or kills the sequence.</summary>
    public void Kill()
    {
        if (_finished)
        {
            return;
        }

        if (_currentTween is not null)
        {
            // The tween may outlive this sequence, which can be handed out again meanwhile.
            _currentTween.OnComplete = null;
            _currentTween.OnKill = null;
            _currentTween = null;
        }

        while (_queue.TryDequeue(out var tween))
        {
            tween.Kill();
        }

        FinishSequence();
    }

    public void Reset()
    {
        _queue.Clear();
        _onComplete = null;
        _currentTween = null;
        _finished = false;
    }

    private void PlayNext()
    {
        if (_finished)
        {
            return;
        }

        if (!_queue.TryDequeue(out var tween))
        {
            _currentTween = null;
            FinishSequence();
            return;
        }

        _currentTween = tween;
        tween.OnComplete = _playNext;
        tween.OnKill = _kill;
        tween.Play();
    }

    private void FinishSequence()
    {
        _finished = true;
        var callback = _onComplete;
        _onComplete = null;
        callback?.Invoke();
        Pool?.Recycle(this);
    }
}
