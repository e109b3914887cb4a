using Vexo.Core.Pools;
using Vexo.Engine;

namespace Vexo.Core.Frame;

/// <summary>A pooled call made once after a delay in scaled frame time, tied to a target.</summary>
public sealed class DelayedProcess : IUpdateHandler, IPoolable
{
    private float _progress;

    public float Delay { get; private set; }

    /// <summary>What the call belongs to; compared by identity.</summary>
    public object? Target { get; set; }

    public int Id { get; set; }

    public IRecycle? Pool { get; set; }

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    public Action? OnComplete { get; private set; }

    /// <summary>Bumped each time the record goes back to its pool, so handles given out before can tell they are stale.</summary>
    internal int Generation { get; private set; }

    public void Play(Action? callback, object? target, float delay)
    {
        OnComplete = callback;
        Target = target;
        Delay = delay;
        _progress = 0f;
        var notifier = UpdateNotifier.Instance
            ?? throw new InvalidOperationException("No UpdateNotifier is in the scene: delayed calls need one.");
        notifier.Register(this);
    }

    public void OnUpdate()
    {
        _progress += Time.DeltaTime;
        if (_progress <= Delay)
        {
            return;
        }

        try
        {
            OnComplete?.Invoke();
        }
        catch (Exception e)
        {
            Log.Error($"Exception in a delayed call: {e.Message} :: {e.StackTrace}");
        }

        IsUpdating = false;
    }

    internal void Recycled()
    {
        Target = null;
        OnComplete = null;
        Generation++;
    }
}
