namespace Vexo.Core.Pools;

/// <summary>
/// Pools of plain records by type (input event arguments, asset-creation arguments, error records). Any thread may
/// take and give back; one lock guards the map of slots and one the list of each slot, never both at once.
/// </summary>
public static class SystemObjectPool
{
    private static readonly object s_syncRoot = new();
    private static readonly Dictionary<Type, SystemObjectPoolSlot> s_slots = new();

    /// <summary>A spare record of T, or a new one. Every caller wants a record, so one is always made when none waits.</summary>
    public static T? GetFromPool<T>(Func<T>? createItemFunction = null, bool createIfNone = true) where T : class =>
        GetPoolForItem<T>().ExtractItem(createItemFunction, createIfNone: true);

    /// <summary>Gives a record back to the pool of its static type; null is ignored.</summary>
    public static void Recycle<T>(T? item) where T : class
    {
        if (item is not null)
        {
            GetPoolForItem<T>().RecycleItem(item);
        }
    }

    /// <summary>The slot of T, made on first use.</summary>
    public static SystemObjectPoolSlot<T> GetPoolForItem<T>() where T : class
    {
        lock (s_syncRoot)
        {
            if (s_slots.TryGetValue(typeof(T), out var slot) && slot is SystemObjectPoolSlot<T> typed)
            {
                return typed;
            }

            typed = new SystemObjectPoolSlot<T>();
            s_slots[typeof(T)] = typed;
            return typed;
        }
    }

    /// <summary>The slot of a type given at run time; a slot made here is of the base kind.</summary>
    public static SystemObjectPoolSlot GetPoolForItem(Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        lock (s_syncRoot)
        {
            if (!s_slots.TryGetValue(type, out var slot))
            {
                slot = new SystemObjectPoolSlot(type);
                s_slots[type] = slot;
            }

            return slot;
        }
    }

    public static void InitPools()
    {
    }

    /// <summary>Forgets every slot; for tests.</summary>
    internal static void Reset()
    {
        lock (s_syncRoot)
        {
            s_slots.Clear();
        }
    }
}
