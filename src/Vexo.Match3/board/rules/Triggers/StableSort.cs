using System.Runtime.InteropServices;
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
    /// <summary>What a sort orders an item by.</summary>
    public interface IKey<in T, out TKey>
    {
        TKey Of(T item);
    }

    public static void Descending<T, TKey>(List<T> items, Func<T, TKey> key) where TKey : IComparable<TKey> =>
        Descending<T, TKey, ByDelegate<T, TKey>>(items, new ByDelegate<T, TKey>(key));

    // The key as a struct, so that the hot comparisons of the cost and goal rows make no call through a delegate.
    public static void Descending<T, TKey, TOrder>(List<T> items, TOrder key)
        where TKey : IComparable<TKey>
        where TOrder : struct, IKey<T, TKey>
    {
        var span = CollectionsMarshal.AsSpan(items);
        for (var i = 1; i < span.Length; i++)
        {
            var item = span[i];
            var itemKey = key.Of(item);
            var j = i - 1;
            while (j >= 0 && key.Of(span[j]).CompareTo(itemKey) < 0)
            {
                span[j + 1] = span[j];
                j--;
            }

            span[j + 1] = item;
        }
    }

    /// <summary>Puts the first <paramref name="best"/> places in the order <see cref="Descending{T, TKey, TOrder}(List{T}, TOrder)"/>
    /// gives them, taking each place's item as the first of the highest keys left; the items after those places keep
    /// their order among themselves but are not sorted. A whole sort when <paramref name="best"/> covers the list.</summary>
    public static void Descending<T, TKey, TOrder>(List<T> items, TOrder key, int best)
        where TKey : IComparable<TKey>
        where TOrder : struct, IKey<T, TKey>
    {
        var span = CollectionsMarshal.AsSpan(items);
        // Picking costs a pass over the rest per place; for many places the insertion sort is no dearer.
        if (best >= span.Length / 4)
        {
            Descending<T, TKey, TOrder>(items, key);
            return;
        }

        for (var place = 0; place < best; place++)
        {
            var first = place;
            var firstKey = key.Of(span[place]);
            for (var i = place + 1; i < span.Length; i++)
            {
                var itemKey = key.Of(span[i]);
                if (firstKey.CompareTo(itemKey) < 0)
                {
                    first = i;
                    firstKey = itemKey;
                }
            }

            var item = span[first];
            span[place..first].CopyTo(span[(place + 1)..]);
            span[place] = item;
        }
    }

    private readonly struct ByDelegate<T, TKey>(Func<T, TKey> key) : IKey<T, TKey>
    {
        public TKey Of(T item) => key(item);
    }
}
