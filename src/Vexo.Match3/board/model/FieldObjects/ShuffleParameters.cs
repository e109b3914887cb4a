/*
 * Holds three shuffle flags that copy and reset together. The list of copied flags lives in CopyTo
 * alone, as CopyFrom asks the source to write into this part; a new flag belongs there and in
 * ResetParameters. Unlike a reset, copying needs a partner: null throws.
 */
namespace Vexo.Board.Model.FieldObjects;

public sealed class ShuffleParameters : IShuffleParameters
{
    public bool IsMoveForShuffle { get; set; }

    public bool IsHideColorInPosition { get; set; }

    public bool IsHoldObjectInPosition { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new ShuffleParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ((IShuffleParameters)source).CopyTo(this);
    }

    public void CopyTo(ICopyParameters? target)
    {
        ArgumentNullException.ThrowIfNull(target);
        var to = (IShuffleParameters)target;
        to.IsMoveForShuffle = IsMoveForShuffle;
        to.IsHideColorInPosition = IsHideColorInPosition;
        to.IsHoldObjectInPosition = IsHoldObjectInPosition;
    }

    public void ResetParameters()
    {
        IsMoveForShuffle = false;
        IsHideColorInPosition = false;
        IsHoldObjectInPosition = false;
    }
}
