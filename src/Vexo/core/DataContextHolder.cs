using Vexo.Core.Values;
using Vexo.Engine.Scene;

namespace Vexo.Core;

/// <summary>A scene component that carries a data context for the data-bound controls under it.</summary>
public class DataContextHolder : Component
{
    private object? _dataContext;

    public event Action<DataContextChangedArgs>? DataContextChanged;

    public virtual void SetDataContext(object? value)
    {
        if (ReferenceEquals(value, _dataContext))
        {
            return;
        }

        var old = _dataContext;
        _dataContext = value;
        DataContextChanged?.Invoke(new DataContextChangedArgs(this, old, value));
    }

    public virtual object? GetDataContext() => _dataContext;

    public virtual T? GetDataContext<T>() => Utils.SafeCast<T>(_dataContext);

    /// <summary>The holder goes with its object and drops its context without telling anyone.</summary>
    protected override void OnDestroy()
    {
        _dataContext = null;
        base.OnDestroy();
    }
}
