using Vexo.Engine.Scene;

namespace Vexo.Board.View.Modules.Hint;

/// <summary>
/// A small effect of the move hint, taken from a pool, placed on the board, started and stopped by its owner. It
/// reports each change of its done flag, so that the owner can count finished effects and repeat the showing.
/// </summary>
public abstract class FxHint : Component
{
    [NotCloned]
    private bool _isDone = true;

    [NotCloned]
    private Transform? _selfTransform;

    /// <summary>Called with the old and the new done flag.</summary>
    [NotCloned]
    private Action<bool, bool>? _isDoneChanged;

    public Action<bool, bool>? IsDoneChanged
    {
        get => _isDoneChanged;
        set => _isDoneChanged = value;
    }

    /// <summary>Authored; not read.</summary>
    public float Delay { get; set; }

    public bool IsDone
    {
        get => _isDone;
        set
        {
            if (_isDone == value)
            {
                return;
            }

            _isDoneChanged?.Invoke(_isDone, value);
            _isDone = value;
        }
    }

    public Transform SelfTransform => _selfTransform ??= Transform;

    /// <summary>Drops the subscriber.</summary>
    public virtual void Cleanup() => _isDoneChanged = null;

    public virtual void StartPlayback()
    {
    }

    public virtual void StartPlayback(string trigger)
    {
    }

    public virtual void StopPlayback()
    {
    }

    protected override void OnDisable()
    {
        Cleanup();
        base.OnDisable();
    }
}
