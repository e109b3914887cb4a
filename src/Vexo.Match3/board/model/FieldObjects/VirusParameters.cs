/*
 * Holds a virus's enabled flag, clone type and target types. CopyFrom lets the source's CopyTo do
 * the writing, so the copied fields are listed once; null is ignored both ways.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class VirusParameters : IVirusParameters
{
    public bool IsEnable { get; set; }

    public ObjectType CloneType { get; set; }

    public ObjectType[]? TargetTypes { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new VirusParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IVirusParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IVirusParameters)target;
        to.IsEnable = IsEnable;
        to.CloneType = CloneType;
        to.TargetTypes = TargetTypes;
    }

    public void ResetParameters()
    {
        IsEnable = false;
        CloneType = ObjectType.None;
        // Lets go of the array without clearing it, because a copied part may share it.
        TargetTypes = null;
    }
}
