namespace Vexo.Board.Logic;

/// <summary>
/// A quicksort with the middle element as pivot. Not stable: where equal elements meet, the order it leaves them in
/// is part of the rules (the pattern cache relies on it), so the board sorts with this and not with List.Sort.
/// </summary>
public static class MiddlePivotQuickSort
{
    public static void Sort<T>(IList<T> items, Comparison<T> comparison)
    {
        if (items.Count > 1)
        {
            Sort(items, 0, items.Count - 1, comparison);
        }
    }

    private static void Sort<T>(IList<T> items, int low0, int high0, Comparison<T> comparison)
    {
        while (low0 < high0)
        {
            var low = low0;
            var high = high0;
            var pivot = items[low + ((high - low) / 2)];
            while (true)
            {
                while (low < high0 && comparison(items[low], pivot) < 0)
                {
                    low++;
                }

                while (high > low0 && comparison(pivot, items[high]) < 0)
                {
                    high--;
                }

                if (low > high)
                {
                    break;
                }

                (items[low], items[high]) = (items[high], items[low]);
                low++;
                high--;
            }

            if (low0 < high)
            {
                Sort(items, low0, high, comparison);
            }

            // The right half is the tail call.
            low0 = low;
        }
    }
}
