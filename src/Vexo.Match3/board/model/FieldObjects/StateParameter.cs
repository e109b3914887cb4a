namespace Vexo.Board.Model.FieldObjects;

public sealed class StateParameter : IStateParameter
{
    private bool _default;

    public bool Default
    {
        get => _default;
        set
        {
            _default = value;
            Current = value;
        }
    }

    public bool Current { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new StateParameter();

    // Default first: writing it also overwrites the current value, which the second write then restores.
    public void CopyFrom(ICopyParameters? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var from = (IStateParameter)source;
        Default = from.Default;
        Current = from.Current;
    }

    public void CopyTo(ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = (IStateParameter)target;
        to.Default = Default;
        to.Current = Current;
    }

    public void ResetParameters()
    {
        _default = false;
        Current = false;
    }
}
