using System.Runtime.InteropServices;

namespace Vexo.Core.Collections;

/// <summary>
/// A list's RemoveAt and Insert that move the entries behind the index one slot at a time. The list's own block copy
/// of reference entries goes through the runtime's copy with its card marking, which costs far more than the handful
/// of entries a cell's objects or a matcher group's tail behind a removed piece usually hold.
/// </summary>
public static class ShortListShifts
{
    private const int LongTail = 24;

    /// <summary>As <see cref="List{T}.RemoveAt"/>.</summary>
    public static void RemoveAt<T>(List<T> list, int index)
    {
        var items = CollectionsMarshal.AsSpan(list);
        if ((uint)index >= (uint)items.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        // A long tail is cheaper in one block copy than a barrier per slot.
        if (items.Length - index > LongTail)
        {
            list.RemoveAt(index);
            return;
        }

        for (var i = index + 1; i < items.Length; i++)
        {
            items[i - 1] = items[i];
        }

        list.RemoveAt(items.Length - 1);
    }

    /// <summary>As <see cref="List{T}.Insert"/>.</summary>
    public static void Insert<T>(List<T> list, int index, T item)
    {
        var count = list.Count;
        if ((uint)index > (uint)count)
        {
            throw new ArgumentOutOfRangeException(nameof(index));
        }

        // The list grows through its count and is written through a span: an added entry of an interface or open
        // class type would pay the runtime's array covariance check, which a span store does not.
        CollectionsMarshal.SetCount(list, count + 1);
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = count; i > index; i--)
        {
            items[i] = items[i - 1];
        }

        items[index] = item;
    }
}
