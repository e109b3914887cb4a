/*
 * Holds a flowerbed's counters and passes them between parts. CopyFrom hands over to the source's
 * CopyTo, so the list of copied values stands in one place.
 */
namespace Vexo.Board.Model.FieldObjects;

public sealed class FlowerbedParameters : IFlowerbedParameters
{
    public bool IsPartAlive { get; set; }

    public int CountGenerate { get; set; }

    public int CountBlowed { get; set; }

    public bool HasGenerated { get; set; }

    /// <summary>
    /// CountGenerate is 0 in the new part, not the 1 that ResetParameters gives, until a copy or
    /// reset sets it.
    /// </summary>
    public ICopyParameters Clone() => new FlowerbedParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IFlowerbedParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        // IsPartAlive is not copied, so the target keeps its own pool state.
        var to = (IFlowerbedParameters)target;
        to.CountGenerate = CountGenerate;
        to.CountBlowed = CountBlowed;
        to.HasGenerated = HasGenerated;
    }

    public void ResetParameters()
    {
        CountGenerate = 1;
        CountBlowed = 0;
        HasGenerated = false;
    }
}
