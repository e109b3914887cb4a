/*
 * Holds a remover's enabled flag and its MovesToShow count, which copy alike in both directions
 * and reset to false and 0. Clone hands back a blank part, not a filled duplicate.
 */
namespace Vexo.Board.Model.FieldObjects;

public sealed class RemoverParameters : IRemoverParameters
{
    public bool IsPartAlive { get; set; }

    public bool IsEnable { get; set; }

    public int MovesToShow { get; set; }

    public ICopyParameters Clone() => new RemoverParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        // Null means nothing to copy: the present values stay, they are not reset.
        if (source is null)
        {
            return;
        }

        var from = (IRemoverParameters)source;
        MovesToShow = from.MovesToShow;
        IsEnable = from.IsEnable;
    }

    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IRemoverParameters)target;
        to.MovesToShow = MovesToShow;
        to.IsEnable = IsEnable;
    }

    public void ResetParameters()
    {
        MovesToShow = 0;
        IsEnable = false;
    }
}
