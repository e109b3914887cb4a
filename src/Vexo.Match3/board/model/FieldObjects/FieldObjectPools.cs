using System.Runtime.CompilerServices;
using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The factory's pools of pieces and parts, one per kind (the interface asked for). A pool's last instance
/// stays as the model for clones: an empty pool takes a new instance from <see cref="BindManager"/> and keeps it,
/// a pool of one hands out a clone of it, a larger pool hands out one of its instances. What is handed out is reset
/// and marked alive; what is given back is marked not alive, and an instance not alive is not taken back (it is
/// pooled already, or was never handed out).</summary>
public sealed class FieldObjectPools
{
    private static int s_kinds;

    // Indexed by the kind's slot: a static per kind is found without hashing the type.
    private Pool?[] _pools = new Pool?[8];

    // Inlined where the kind is known, so that the kind's slot and the part's calls are resolved when compiling.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Composition<T>()
        where T : class, ICopyParameters
    {
        var instance = Take<T>();
        instance.ResetParameters();
        instance.IsPartAlive = true;
        return instance;
    }

    /// <summary><see cref="Composition{T}"/> where the board's own class of the kind is named: an instance of it is
    /// reset and marked through that class. The kind's calls in the shared generic code are profiled for every kind
    /// together, so there they miss their guess and go through the interface's dispatch.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Composition<T, TPart>()
        where T : class, ICopyParameters
        where TPart : class, T
    {
        var instance = Take<T>();
        if (instance is TPart part)
        {
            part.ResetParameters();
            part.IsPartAlive = true;
            return part;
        }

        instance.ResetParameters();
        instance.IsPartAlive = true;
        return instance;
    }

    /// <summary><see cref="Decomposition{T}"/> for a part of the board's own class of the kind, read through that class.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Decomposition<T, TPart>(TPart part)
        where T : class, ICopyParameters
        where TPart : class, T
    {
        if (!part.IsPartAlive)
        {
            return;
        }

        PoolFor<T>().Add(part);
        part.IsPartAlive = false;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Decomposition<T>(T? instance)
        where T : class, ICopyParameters
    {
        if (instance is null || !instance.IsPartAlive)
        {
            return;
        }

        PoolFor<T>().Add(instance);
        instance.IsPartAlive = false;
    }

    /// <summary>Empties every pool, handing the pools' storage to the next pools made, here or in the next board's
    /// factory (nobody else holds a pool).</summary>
    public void Clear()
    {
        for (var i = 0; i < _pools.Length; i++)
        {
            if (_pools[i] is { } pool)
            {
                pool.Empty();
                SharedSpares<Pool>.Give(pool);
                _pools[i] = null;
            }
        }
    }

    /// <summary>How many instances the pool of <typeparamref name="T"/> holds.</summary>
    public int Count<T>()
        where T : class, ICopyParameters
    {
        var slot = Slot<T>.Index;
        return slot < _pools.Length && _pools[slot] is { } pool ? pool.Count : 0;
    }

    // Every instance in the pool of kind T was given as a T, so it is handed out without a cast check.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private T Take<T>()
        where T : class, ICopyParameters =>
        PoolOrNull<T>() is { Count: > 1 } pool ? Unsafe.As<T>(pool.Take()) : FromTemplate<T>();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Pool PoolFor<T>()
        where T : class, ICopyParameters => PoolOrNull<T>() ?? PoolOf<T>();

    private Pool? PoolOrNull<T>()
        where T : class, ICopyParameters
    {
        var slot = Slot<T>.Index;
        var pools = _pools;
        return (uint)slot < (uint)pools.Length ? pools[slot] : null;
    }

    // Reached with a pool of none or one: a pool of none takes its template from BindManager, and the pool's one
    // instance, its template, is handed out as a clone.
    private T FromTemplate<T>()
        where T : class, ICopyParameters
    {
        var pool = PoolOf<T>();
        if (pool.Count == 0)
        {
            pool.Add(BindManager.GetInstance<T>()
                ?? throw new InvalidOperationException("The field-object pools need " + typeof(T).Name + " bound in BindManager."));
        }

        return (T)pool.Peek().Clone();
    }

    private Pool PoolOf<T>()
        where T : class, ICopyParameters
    {
        var slot = Slot<T>.Index;
        if (slot >= _pools.Length)
        {
            Array.Resize(ref _pools, Math.Max(slot + 1, _pools.Length * 2));
        }

        return _pools[slot] ??= SharedSpares<Pool>.TryTake() ?? new Pool();
    }

    // One number per kind, for the life of the process.
    private static class Slot<T>
    {
        internal static readonly int Index = Interlocked.Increment(ref s_kinds) - 1;
    }

    // Hands out the instance given back last; the alive flag keeps an instance from being pooled twice.
    private sealed class Pool
    {
        // Held in a struct: a store into an array of an interface type pays the runtime's element type check.
        private Entry[] _entries = new Entry[16];
        private int _count;

        public int Count => _count;

        public void Add(ICopyParameters instance)
        {
            if (_count == _entries.Length)
            {
                Array.Resize(ref _entries, _count * 2);
            }

            _entries[_count++].Instance = instance;
        }

        public void Empty()
        {
            Array.Clear(_entries, 0, _count);
            _count = 0;
        }

        public ICopyParameters Peek() => _entries[_count - 1].Instance;

        public ICopyParameters Take()
        {
            ref var entry = ref _entries[--_count];
            var instance = entry.Instance;
            entry.Instance = null!;
            return instance;
        }

        private struct Entry
        {
            public ICopyParameters Instance;
        }
    }
}
