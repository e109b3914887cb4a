using System.Runtime.CompilerServices;
using Vexo.Core.Collections;

namespace Vexo.Board.Model.Changes;

/// <summary>Lists of change records filled on every board change.</summary>
internal static class ChangeLists
{
    /// <summary>As <see cref="List{T}.Add"/>: records are of kinds derived from the list's, so the list's own store
    /// would take the slow kind check (see <see cref="ListAppends"/>).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Append(List<Change> list, Change change) => ListAppends.Append(list, change);
}
