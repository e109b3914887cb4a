/*
 * Holds a generator's switch and spawn types, copied through CopyTo in both directions. A null
 * source or target leaves everything as it was, while a part of another kind fails the cast.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class GeneratorParameters : IGeneratorParameters
{
    public bool IsEnable { get; set; }

    public ObjectType[]? SpamTypes { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new GeneratorParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IGeneratorParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IGeneratorParameters)target;
        to.IsEnable = IsEnable;
        // Only the reference is copied: writing an element of the array through one part shows in
        // the other.
        to.SpamTypes = SpamTypes;
    }

    /// <summary>Keeps the spawn types: the factory writes them whenever it adds the part.</summary>
    public void ResetParameters()
    {
        IsEnable = false;
    }
}
