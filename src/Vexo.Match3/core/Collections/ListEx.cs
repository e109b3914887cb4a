/*
 * Wraps a private List and reports each successful change to subscribers. A mutator changes the
 * inner list first, then raises the event for that kind of change, then CollectionChanged, so
 * handlers already see the new contents. The untyped IList members cast their argument and go
 * through the typed methods, which keeps the events the same on both routes. Lookups, copying and
 * enumeration go straight to the inner list and raise nothing, and SetItemsCount changes the
 * contents without any event.
 */
using System.Collections;
using static Vexo.Core.Collections.ListExDelegates;

namespace Vexo.Core.Collections;

/// <summary>
/// A list that raises an event for each change made through it, then <see cref="CollectionChanged"/>. Subscribing is
/// thread-safe (the events swap their handler chains atomically); the list itself is main-thread only.
/// </summary>
public class ListEx<TItem> : IListEx, IList<TItem>, IList, IReadOnlyList<TItem>
{
    // One do-nothing handler per item type starts every chain, so raising never tests for absent handlers.
    private static readonly CollectionChangedDelegate s_noChange = _ => { };
    private static readonly ItemAddedRemovedDelegate s_noItem = (_, _) => { };
    private static readonly ItemInsertedRemovedDelegate s_noIndexed = (_, _, _) => { };
    private static readonly ItemChangedDelegate s_noChanged = (_, _, _, _) => { };

    private readonly List<TItem> _list;

    public ListEx()
    {
        _list = new List<TItem>();
    }

    public ListEx(IEnumerable<TItem> items)
    {
        _list = new List<TItem>(items);
    }

    public ListEx(int capacity)
    {
        _list = new List<TItem>(capacity);
    }

    /// <summary>
    /// The starting handler is private to this class, so callers can't unsubscribe it and the chain
    /// does not become null after the last outside handler leaves.
    /// </summary>
    public virtual event CollectionChangedDelegate CollectionChanged = s_noChange;

    public virtual event CollectionChangedDelegate CollectionCleared = s_noChange;

    public virtual event ItemAddedRemovedDelegate ItemAdded = s_noItem;

    public virtual event ItemAddedRemovedDelegate ItemRemoved = s_noItem;

    public virtual event ItemInsertedRemovedDelegate ItemInserted = s_noIndexed;

    public virtual event ItemInsertedRemovedDelegate ItemRemovedAt = s_noIndexed;

    public virtual event ItemChangedDelegate ItemChanged = s_noChanged;

    public int Count => _list.Count;

    public bool IsReadOnly => false;

    bool IList.IsFixedSize => false;

    bool ICollection.IsSynchronized => false;

    object ICollection.SyncRoot => ((ICollection)_list).SyncRoot;

    /// <summary>Reading is plain; replacing raises ItemChanged even when the item is the same.</summary>
    public TItem this[int index]
    {
        get => _list[index];
        set => Set(index, value);
    }

    /// <summary>
    /// A write casts before it calls Set, so a value of the wrong type throws with the list
    /// unchanged and no event raised.
    /// </summary>
    object? IList.this[int index]
    {
        get => _list[index];
        set => Set(index, (TItem)value!);
    }

    public void Set(int index, TItem item)
    {
        // Read before the overwrite because the event reports it; an index out of range also
        // throws here, before anything changes.
        var old = _list[index];
        _list[index] = item;
        ItemChanged(this, index, old, item);
        CollectionChanged(this);
    }

    public void Add(TItem item)
    {
        _list.Add(item);
        ItemAdded(this, item);
        CollectionChanged(this);
    }

    int IList.Add(object? value)
    {
        var item = (TItem)value!;
        // Taken before Add because handlers run inside Add and may change the count; adding to a
        // list of three returns 3.
        var index = _list.Count;
        Add(item);
        return index;
    }

    public void Insert(int index, TItem item)
    {
        _list.Insert(index, item);
        ItemInserted(this, index, item);
        CollectionChanged(this);
    }

    void IList.Insert(int index, object? value) => Insert(index, (TItem)value!);

    /// <summary>
    /// Removes the first equal item. Handlers receive the argument, which equals the removed item
    /// but may be another object, and they get no index.
    /// </summary>
    public bool Remove(TItem item)
    {
        if (!_list.Remove(item))
        {
            return false;
        }

        ItemRemoved(this, item);
        CollectionChanged(this);
        return true;
    }

    void IList.Remove(object? value) => Remove((TItem)value!);

    /// <summary>Removes the item at <paramref name="index"/>; an index out of range is ignored silently.</summary>
    public void RemoveAt(int index)
    {
        if (index < 0 || index >= _list.Count)
        {
            return;
        }

        // Kept for the event, as the slot is gone afterwards. Removal by index raises
        // ItemRemovedAt and not ItemRemoved, so a handler that must see both kinds of removal
        // subscribes to both.
        var removed = _list[index];
        _list.RemoveAt(index);
        ItemRemovedAt(this, index, removed);
        CollectionChanged(this);
    }

    /// <summary>
    /// Raises both events even when the list was already empty, and raises no removal event for the
    /// single items.
    /// </summary>
    public void Clear()
    {
        _list.Clear();
        CollectionCleared(this);
        CollectionChanged(this);
    }

    /// <summary>Refills the list with <paramref name="itemsCount"/> copies of <paramref name="itemsValue"/>, silently.</summary>
    public void SetItemsCount(int itemsCount, TItem itemsValue)
    {
        _list.Clear();
        // Capacity can't go below the count, so the list is cleared first. A negative count throws
        // here, when the old items are already gone.
        _list.Capacity = itemsCount;
        for (var i = 0; i < itemsCount; i++)
        {
            _list.Add(itemsValue);
        }
    }

    public bool Contains(TItem item) => _list.Contains(item);

    /// <summary>
    /// The inner list answers false for a value of another type, where a cast to TItem would throw.
    /// </summary>
    bool IList.Contains(object? value) => ((IList)_list).Contains(value);

    public int IndexOf(TItem item) => _list.IndexOf(item);

    int IList.IndexOf(object? value) => ((IList)_list).IndexOf(value);

    public void CopyTo(TItem[] array, int arrayIndex) => _list.CopyTo(array, arrayIndex);

    void ICollection.CopyTo(Array array, int index) => ((ICollection)_list).CopyTo(array, index);

    /// <summary>
    /// Returns the list's struct enumerator, so a plain foreach allocates nothing. Adding or
    /// removing inside the loop, also from a handler, makes its next step throw.
    /// </summary>
    public List<TItem>.Enumerator GetEnumerator() => _list.GetEnumerator();

    IEnumerator<TItem> IEnumerable<TItem>.GetEnumerator() => _list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
