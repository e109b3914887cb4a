using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vexo.Core.Collections;

/// <summary>
/// <see cref="List{T}.Add"/> for a list of an interface or open class type filled on every board change. The list's
/// own store into its array checks the item's kind against the array's, which for an item of a kind derived from the
/// element type takes the runtime's slow way; a store through the list's span, whose array kind is checked once when
/// the span is made, does not.
/// </summary>
public static class ListAppends
{
    /// <summary>As <see cref="List{T}.Add"/>, growing the list the same way.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Append<T>(List<T> list, T item)
    {
        var count = list.Count;
        CollectionsMarshal.SetCount(list, count + 1);
        CollectionsMarshal.AsSpan(list)[count] = item;
    }
}
