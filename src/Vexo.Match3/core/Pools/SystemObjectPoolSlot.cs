using Vexo.Core.States;

namespace Vexo.Core.Pools;

/// <summary>The spare records of one type.</summary>
public class SystemObjectPoolSlot
{
    public SystemObjectPoolSlot(Type itemsType)
    {
        ItemsType = itemsType;
    }

    /// <summary>Guards the slot's list.</summary>
    public object SyncRoot { get; } = new();

    /// <summary>The record type of the slot.</summary>
    public Type ItemsType { get; }
}

/// <summary>The spare records of <typeparamref name="TItemType"/>: taken from the front, given back at the end, at most
/// <see cref="MaxItemsCountInPool"/> kept.</summary>
public sealed class SystemObjectPoolSlot<TItemType> : SystemObjectPoolSlot where TItemType : class
{
    /// <summary>The most spare records the slot holds.</summary>
    public const int MaxItemsCountInPool = 16;

    public SystemObjectPoolSlot()
        : base(typeof(TItemType))
    {
    }

    /// <summary>Spare records, oldest first.</summary>
    internal LinkedList<TItemType> Items { get; } = new();

    /// <summary>The number of spare records now.</summary>
    public int Count
    {
        get
        {
            lock (SyncRoot)
            {
                return Items.Count;
            }
        }
    }

    /// <summary>The spare record that waited longest, or a new one; the extraction hook runs either way.</summary>
    public TItemType? ExtractItem(Func<TItemType>? createItemFunction, bool createIfNone)
    {
        TItemType? item = null;
        lock (SyncRoot)
        {
            if (Items.First is { } first)
            {
                item = first.Value;
                Items.RemoveFirst();
            }
        }

        if (item is null && createIfNone)
        {
            item = Create(createItemFunction);
        }

        (item as IPoolableObject)?.OnAfterExtractingFromPool();
        return item;
    }

    /// <summary>Runs the recycling hook, disposes the record and keeps it when the slot has room.</summary>
    public void RecycleItem(TItemType? item)
    {
        if (item is null)
        {
            return;
        }

        (item as IPoolableObject)?.OnBeforeRecyclingToPool();
        DisposableObject.DisposeSmart(item);
        lock (SyncRoot)
        {
            if (Items.Count < MaxItemsCountInPool)
            {
                Items.AddLast(item);
            }
        }
    }

    private static TItemType? Create(Func<TItemType>? createItemFunction)
    {
        try
        {
            return createItemFunction is not null
                ? createItemFunction()
                : (TItemType)Activator.CreateInstance(typeof(TItemType), nonPublic: true)!;
        }
        catch (Exception e)
        {
            var error = e is System.Reflection.TargetInvocationException { InnerException: { } inner } ? inner : e;
            Log.Warning(string.Format(
                "Can't create item of type {0}. Make sure that class of object you're trying to create has parameterless constructor;\r\nException thrown: {1}\r\nStackTrace: {2}",
                typeof(TItemType).FullName, error.Message, error.StackTrace));
            return null;
        }
    }
}
