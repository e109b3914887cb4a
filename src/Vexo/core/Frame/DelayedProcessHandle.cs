namespace Vexo.Core.Frame;

/// <summary>
/// What <see cref="UpdateNotifier.ExecuteWithDelay(Action, object, float)"/> hands out in place of the pooled record:
/// it speaks for the record only until the record goes back to its pool, so a handle kept past its call can no
/// longer stop or restart the call that reuses the record.
/// </summary>
internal sealed class DelayedProcessHandle : IUpdateHandler
{
    private readonly DelayedProcess _process;
    private readonly int _generation;

    public DelayedProcessHandle(DelayedProcess process)
    {
        _process = process;
        _generation = process.Generation;
    }

    private bool IsLive => _process.Generation == _generation;

    public bool IsUpdating
    {
        get => IsLive && _process.IsUpdating;
        set
        {
            if (IsLive)
            {
                _process.IsUpdating = value;
            }
        }
    }

    public bool IsRegistered
    {
        get => IsLive && _process.IsRegistered;
        set
        {
            if (IsLive)
            {
                _process.IsRegistered = value;
            }
        }
    }

    public void OnUpdate()
    {
        if (IsLive)
        {
            _process.OnUpdate();
        }
    }
}
