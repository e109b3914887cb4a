using Vexo.Board.Model;

namespace Vexo.Board.Logic;

/// <summary>
/// A quicksort with the middle element as pivot. Not stable: where equal elements meet, the order it leaves them in
/// is part of the rules (the pattern cache relies on it), so the board sorts with this and not with List.Sort.
/// It is the board model's own sort, the one that also orders generation conditions and shuffles.
/// </summary>
public static class MiddlePivotQuickSort
{
    public static void Sort<T>(IList<T> items, Comparison<T> comparison) => FieldGridState.QuickSort(items, comparison);
}
