/*
 * Carries an on/off flag and a group of target types for a piece; CopyFrom runs the source's
 * CopyTo, and the pools manage IsPartAlive.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class ExterminatorParameters : IExterminatorParameters
{
    public bool IsEnable { get; set; }

    public ObjectType[]? TargetTypeGroup { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new ExterminatorParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IExterminatorParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IExterminatorParameters)target;
        to.IsEnable = IsEnable;
        // Passes the reference, so both parts then share one array.
        to.TargetTypeGroup = TargetTypeGroup;
    }

    public void ResetParameters()
    {
        IsEnable = false;
        // Lets go of the array without touching its elements, which another part may share.
        TargetTypeGroup = null;
    }
}
