namespace Vexo.Board.Model.FieldObjects;

/// <summary>A state standing alone; the state part's own states live in its masks.</summary>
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

    public void CopyFrom(ICopyParameters? source) => Copy(source, this);

    public void CopyTo(ICopyParameters? target) => Copy(this, target);

    public void ResetParameters()
    {
        _default = false;
        Current = false;
    }

    // Default first: writing it also overwrites the current value, which the second write then restores.
    internal static void Copy(ICopyParameters? source, ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var from = (IStateParameter)source;
        var to = (IStateParameter)target;
        to.Default = from.Default;
        to.Current = from.Current;
    }
}
