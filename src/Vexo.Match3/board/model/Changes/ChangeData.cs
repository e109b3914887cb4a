using System.Runtime.CompilerServices;
using Rader3Iduriviru.GameEnum;

namespace Vexo.Board.Model.Changes;

/// <summary>The bundle passed with every board mutation: the group, effect and source given to its records, and
/// whether the goals ignore them.</summary>
public struct ChangeData
{
    public ChangeData(SyncGroup? syncGroup, SourceOfChange? source, ChangeEffect changeEffect)
        : this(Guid.Empty, syncGroup, source, changeEffect)
    {
    }

    /// <summary>A missing group is replaced by a new (Default, Uncertain) group; a non-empty id joins the group.</summary>
    public ChangeData(Guid id, SyncGroup? syncGroup, SourceOfChange? source, ChangeEffect changeEffect)
    {
        ChangeEffect = changeEffect;
        Source = source ?? SourceOfChange.Empty;
        IsIgnoreQuest = false;
        // (Default, Uncertain) at no cell is the zero effect: made whole, as a field-by-field build stalls its copy.
        Group = syncGroup ?? SyncGroup.Make(default(ChangeEffect));
        AddId(id);
    }

    /// <summary>Every field zero: no group. Serves only mutations that log nothing.</summary>
    public static ChangeData Empty => default;

    public SyncGroup? Group { get; set; }

    public ChangeEffect ChangeEffect { get; set; }

    public SourceOfChange Source { get; set; }

    public bool IsIgnoreQuest { get; set; }

    // Inlined: a fall logs one id per piece, and the call pair cost more than the add.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly void AddId(Guid id)
    {
        if (id != Guid.Empty)
        {
            Group?.AddGivenId(id);
        }
    }
}
