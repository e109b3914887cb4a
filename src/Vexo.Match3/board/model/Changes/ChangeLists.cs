using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexo.Board.Model.Changes;

/// <summary>Lists of change records filled on every board change.</summary>
internal static class ChangeLists
{
    /// <summary>As <see cref="List{T}.Add"/>. A store into the list's array checks the record's kind against the
    /// array's (records are of kinds derived from it, so the check takes the slow way); a store through the list's
    /// span, whose array kind is checked once when the span is made, does not.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Append(List<Change> list, Change change)
    {
        var count = list.Count;
        CollectionsMarshal.SetCount(list, count + 1);
        CollectionsMarshal.AsSpan(list)[count] = change;
    }
}
