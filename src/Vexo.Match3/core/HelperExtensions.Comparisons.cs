namespace Vexo.Core;

public static partial class HelperExtensions
{
    // Main thread only, never the board's seeded source: nothing depends on its sequence.
    private static readonly System.Random Random = new(unchecked((int)DateTime.Now.Ticks));

    /// <summary><paramref name="min"/> below it, <paramref name="max"/> above it, else the value.</summary>
    public static T Clamp<T>(this T value, T min, T max) where T : IComparable<T>
    {
        if (value.CompareTo(min) < 0)
        {
            return min;
        }

        return value.CompareTo(max) <= 0 ? value : max;
    }

    /// <summary>The smaller of the two, the value on a tie.</summary>
    public static T Min<T>(this T value, T min) where T : IComparable<T> => value.CompareTo(min) <= 0 ? value : min;

    /// <summary>The larger of the two, the value on a tie.</summary>
    public static T Max<T>(this T value, T max) where T : IComparable<T> => value.CompareTo(max) < 0 ? max : value;

    /// <summary>Whether min ≤ value ≤ max.</summary>
    public static bool IsInRange<T>(this T value, T min, T max) where T : IComparable<T> =>
        min.CompareTo(value) <= 0 && value.CompareTo(max) <= 0;

    /// <summary>Whether some element equals <paramref name="item"/>.</summary>
    public static bool Exists<T>(this T[] array, T item)
    {
        ArgumentNullException.ThrowIfNull(array);
        return Array.IndexOf(array, item) >= 0;
    }

    /// <summary>A uniformly drawn element; the default for a null or empty list.</summary>
    public static T? GetRandom<T>(this IReadOnlyList<T>? list)
    {
        if (list is null || list.Count == 0)
        {
            return default;
        }

        return list[Random.Next(list.Count)];
    }

    /// <summary>Sorts in place by neighbour swaps until a sweep swaps nothing; equal elements keep their order.</summary>
    public static void BubbleSort<T>(this IList<T>? list, Comparison<T>? compare)
    {
        if (list is null || compare is null || list.Count < 2)
        {
            return;
        }

        bool swapped;
        do
        {
            swapped = false;
            for (var i = 1; i < list.Count; i++)
            {
                if (compare(list[i - 1], list[i]) > 0)
                {
                    (list[i - 1], list[i]) = (list[i], list[i - 1]);
                    swapped = true;
                }
            }
        }
        while (swapped);
    }
}
