/*
 * Holds a transformer's enabled flag, its types and two running values, LastMoveTransform and
 * CountTransformed. Copies pass on the flag and the types but not the running values, which stay
 * as they were on the receiving part.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class TransformerParameters : ITransformerParameters
{
    public bool IsEnable { get; set; }

    public ObjectType[]? TransformerTypes { get; set; }

    public int LastMoveTransform { get; set; }

    public int CountTransformed { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new TransformerParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is null)
        {
            return;
        }

        var from = (ITransformerParameters)source;
        IsEnable = from.IsEnable;
        // Hands over the array reference, so an element changed through one part shows in the
        // other.
        TransformerTypes = from.TransformerTypes;
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (ITransformerParameters)target;
        to.IsEnable = IsEnable;
        to.TransformerTypes = TransformerTypes;
    }

    /// <summary>Keeps the types: the recipe that hands the part out writes them again.</summary>
    public void ResetParameters()
    {
        IsEnable = false;
    }
}
