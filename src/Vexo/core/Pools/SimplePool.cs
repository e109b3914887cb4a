namespace Vexo.Core.Pools;

/// <summary>A stack of records: the one given back last is reused first.</summary>
public class BasePool<T> : IRecycle where T : class, IPoolable
{
    protected readonly Stack<T> Items = new();

    /// <summary>The records waiting to be reused.</summary>
    public int Count => Items.Count;

    public void Recycle(IPoolable record)
    {
        ArgumentNullException.ThrowIfNull(record);
        Items.Push((T)record);
    }
}

/// <summary>A pool that numbers its records and makes a new one whenever it is empty. Main thread only.</summary>
public sealed class SimplePool<T> : BasePool<T> where T : class, IPoolable, new()
{
    private int _nextId;

    public SimplePool(int initialCount)
    {
        for (var i = 0; i < initialCount; i++)
        {
            Items.Push(Make());
        }
    }

    public T Get() => Items.Count > 0 ? Items.Pop() : Make();

    private T Make() => new() { Id = _nextId++, Pool = this };
}
