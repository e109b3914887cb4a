namespace Vexo.Engine.Animation;

/// <summary>Sorting of keys by time that keeps keys of equal time in the order given.</summary>
internal static class TimeOrder
{
    /// <summary>Insertion sort: stable, and key lists are short and usually given in order.</summary>
    public static void Sort<T>(Span<T> items, Func<T, float> time)
    {
        for (var i = 1; i < items.Length; i++)
        {
            var item = items[i];
            var t = time(item);
            var j = i - 1;
            while (j >= 0 && time(items[j]) > t)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }

    /// <summary>The index of the last item whose time is at or before <paramref name="at"/>, or 0 when all are later.</summary>
    public static int LastAtOrBefore<T>(ReadOnlySpan<T> items, Func<T, float> time, float at)
    {
        var index = 0;
        for (var i = 1; i < items.Length && time(items[i]) <= at; i++)
        {
            index = i;
        }

        return index;
    }
}
