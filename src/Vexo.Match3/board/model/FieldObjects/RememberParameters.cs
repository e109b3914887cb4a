/*
 * Keeps a remembered type, colour and level for a piece. Copying is one-sided: CopyFrom pulls the
 * other part's values in, while CopyTo blanks the target, so swapping one call for the other
 * changes the result.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class RememberParameters : IRememberParameters
{
    public ObjectType Type { get; set; }

    public ObjectColor Color { get; set; }

    public int Level { get; set; }

    public bool IsPartAlive { get; set; }

    public ICopyParameters Clone() => new RememberParameters();

    /// <summary>
    /// A null source leaves the remembered values as they are; IsPartAlive is not taken over in
    /// either case.
    /// </summary>
    public void CopyFrom(ICopyParameters? source)
    {
        if (source is null)
        {
            return;
        }

        var from = (IRememberParameters)source;
        Type = from.Type;
        Color = from.Color;
        Level = from.Level;
    }

    /// <summary>Writes the reset values, not this part's: a copied piece starts with nothing remembered.</summary>
    public void CopyTo(ICopyParameters? target)
    {
        if (target is null)
        {
            return;
        }

        var to = (IRememberParameters)target;
        to.Type = ObjectType.BaseRegular;
        to.Color = ObjectColor.Uncertain;
        to.Level = 0;
    }

    public void ResetParameters()
    {
        Type = ObjectType.BaseRegular;
        Color = ObjectColor.Uncertain;
        Level = 0;
    }
}
