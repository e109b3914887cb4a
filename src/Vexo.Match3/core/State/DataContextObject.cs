namespace Vexo.Core.States;

/// <summary>An object carrying an arbitrary data context; a change of context (by identity) runs a hook.</summary>
public class DataContextObject : IDataContextObject
{
    private object? _dataContext;

    public virtual object? DataContext
    {
        get => _dataContext;
        set
        {
            if (ReferenceEquals(value, _dataContext))
            {
                return;
            }

            var old = _dataContext;
            _dataContext = value;
            OnDataContextChanged(old, value);
        }
    }

    protected virtual void OnDataContextChanged(object? oldValue, object? newValue)
    {
    }
}
