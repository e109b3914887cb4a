/*
 * Holds a grabber's switch and target types, and answers from them whether a given piece is held.
 * Copies share the type array.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class GrabberParameters : IGrabberParameters
{
    public bool IsEnable { get; set; }

    public ObjectType[]? TargetTypeGroup { get; set; }

    public bool IsPartAlive { get; set; }

    /// <summary>
    /// IndexOf gives -1 for a type that is not listed, so an empty array holds nothing, while a
    /// match at index 0 still counts.
    /// </summary>
    public bool IsHoldByGrab(IFieldObject fieldObject) =>
        IsEnable && TargetTypeGroup is not null && Array.IndexOf(TargetTypeGroup, fieldObject.InfoParameters.Type) >= 0;

    public ICopyParameters Clone() => new GrabberParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ((IGrabberParameters)source).CopyTo(this);
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IGrabberParameters)target;
        to.IsEnable = IsEnable;
        to.TargetTypeGroup = TargetTypeGroup;
    }

    public void ResetParameters()
    {
        IsEnable = false;
        // Drops this part's reference only; parts that share the array keep it.
        TargetTypeGroup = null;
    }
}
