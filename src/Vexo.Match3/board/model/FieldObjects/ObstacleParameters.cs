/*
 * Holds an obstacle's kind, its switch and an optional predicate for the pieces it lets through.
 * CopyFrom relies on the source's CopyTo, so a new value has to be added there and in
 * ResetParameters.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class ObstacleParameters : IObstacleParameters
{
    public Func<IFieldObject, bool>? FilteringCondition { get; set; }

    public bool IsEnable { get; set; }

    public bool IsPartAlive { get; set; }

    public ObstacleType Type { get; set; }

    /// <summary>
    /// Without a predicate no piece passes, and IsEnable is not consulted here, so callers must
    /// check it themselves.
    /// </summary>
    public bool IsObjectPassFilter(IFieldObject fieldObject) => FilteringCondition is not null && FilteringCondition(fieldObject);

    public ICopyParameters Clone() => new ObstacleParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IObstacleParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IObstacleParameters)target;
        to.IsEnable = IsEnable;
        to.Type = Type;
        // Both parts then call the same delegate, including any state it captured.
        to.FilteringCondition = FilteringCondition;
    }

    public void ResetParameters()
    {
        IsEnable = false;
        Type = ObstacleType.None;
        FilteringCondition = null;
    }
}
