/*
 * Carries an optional array of object types for a piece and duplicates it on every copy, so a
 * later write to one part's elements doesn't reach another's. IsPartAlive belongs to the pools and
 * is neither copied nor reset.
 */
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.FieldObjects;

public sealed class ConditionOverrideParameters : IConditionOverrideParameters
{
    public ObjectType[]? ResetByDestroyByTypes { get; set; }

    public bool IsPartAlive { get; set; }

    /// <summary>
    /// Blank on purpose to callers: values travel only through CopyFrom and CopyTo.
    /// </summary>
    public ICopyParameters Clone() => new ConditionOverrideParameters();

    public void CopyFrom(ICopyParameters? source)
    {
        if (source is not null)
        {
            ResetByDestroyByTypes = CopyOf(((IConditionOverrideParameters)source).ResetByDestroyByTypes);
        }
    }

    /// <summary>The target gets its own array.</summary>
    public void CopyTo(ICopyParameters? target)
    {
        if (target is not null)
        {
            ((IConditionOverrideParameters)target).ResetByDestroyByTypes = CopyOf(ResetByDestroyByTypes);
        }
    }

    public void ResetParameters()
    {
        ResetByDestroyByTypes = null;
    }

    private static ObjectType[]? CopyOf(ObjectType[]? types) => types is null ? null : (ObjectType[])types.Clone();
}
