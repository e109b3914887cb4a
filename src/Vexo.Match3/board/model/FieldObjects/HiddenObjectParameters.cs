/*
 * Holds where a hidden object may lie. Copying runs through CopyTo whichever side starts it, and
 * carries both settings but not IsPartAlive.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class HiddenObjectParameters : IHiddenObjectParameters
{
    public bool IsRandomPositionOnStart { get; set; }

    public ObjectType[]? AreaOfHideByType { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new HiddenObjectParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IHiddenObjectParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IHiddenObjectParameters)target;
        to.IsRandomPositionOnStart = IsRandomPositionOnStart;
        // The array itself is shared, so replace it rather than edit it when only one part should
        // change.
        to.AreaOfHideByType = AreaOfHideByType;
    }

    /// <summary>Keeps the random-position flag: the factory writes it whenever it adds the part.</summary>
    public void ResetParameters()
    {
        // Clearing the reference leaves the array's contents intact for other parts that took it
        // by copy.
        AreaOfHideByType = null;
    }
}
