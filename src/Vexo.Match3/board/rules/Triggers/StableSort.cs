using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Model.FieldObjects;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Matchers;
using Vexo.Board.Rules.Triggers;
using Vexo.Core;

namespace Vexo.Board.Rules.Triggers;

/// <summary>
/// An insertion sort that keeps equal keys in their order, so the order a seeded shuffle left among ties is kept
/// and replays repeat. The lists sorted here hold one entry per candidate cell or goal object: short.
/// </summary>
internal static class StableSort
{
    public static void Descending<T, TKey>(List<T> items, Func<T, TKey> key) where TKey : IComparable<TKey>
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var itemKey = key(item);
            var j = i - 1;
            while (j >= 0 && key(items[j]).CompareTo(itemKey) < 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
