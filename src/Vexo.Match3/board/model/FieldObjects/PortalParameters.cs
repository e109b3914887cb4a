/*
 * Holds a piece's portal link id. LinkId is the one value copied or reset, a null source or target
 * is ignored, and Clone returns a blank part for a later copy to fill.
 */
namespace Vexo.Board.Model.FieldObjects;

public sealed class PortalParameters : IPortalParameters
{
    public int LinkId { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new PortalParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            LinkId = ((IPortalParameters)source).LinkId;
        }
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is not null)
        {
            ((IPortalParameters)target).LinkId = LinkId;
        }
    }

    public void ResetParameters()
    {
        LinkId = 0;
    }
}
