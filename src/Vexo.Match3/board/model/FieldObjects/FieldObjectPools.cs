using Vexo.Core;

namespace Vexo.Board.Model.FieldObjects;

/// <summary>The factory's pools of pieces and parts, one per kind (the interface asked for). A pool's last instance
/// stays as the model for clones: an empty pool takes a new instance from <see cref="BindManager"/> and keeps it,
/// a pool of one hands out a clone of it, a larger pool hands out one of its instances. What is handed out is reset
/// and marked alive; what is given back is marked not alive.</summary>
public sealed class FieldObjectPools
{
    private readonly Dictionary<Type, Pool> _pools = new();

    public T Composition<T>()
        where T : class, ICopyParameters
    {
        var pool = PoolOf(typeof(T));
        if (pool.Count == 0)
        {
            pool.Add(BindManager.GetInstance<T>()
                ?? throw new InvalidOperationException("The field-object pools need " + typeof(T).Name + " bound in BindManager."));
        }

        var instance = pool.Count == 1 ? (T)pool.Peek().Clone() : (T)pool.Take();
        instance.ResetParameters();
        instance.IsPartAlive = true;
        return instance;
    }

    public void Decomposition<T>(T? instance)
        where T : class, ICopyParameters
    {
        if (instance is null)
        {
            return;
        }

        PoolOf(typeof(T)).Add(instance);
        instance.IsPartAlive = false;
    }

    /// <summary>Empties every pool.</summary>
    public void Clear() => _pools.Clear();

    /// <summary>How many instances the pool of <typeparamref name="T"/> holds.</summary>
    public int Count<T>()
        where T : class, ICopyParameters => _pools.TryGetValue(typeof(T), out var pool) ? pool.Count : 0;

    private Pool PoolOf(Type kind)
    {
        if (!_pools.TryGetValue(kind, out var pool))
        {
            pool = new Pool();
            _pools.Add(kind, pool);
        }

        return pool;
    }

    // A set (an instance is pooled once) that hands out the instance given back last.
    private sealed class Pool
    {
        private readonly HashSet<ICopyParameters> _members = new(ReferenceEqualityComparer.Instance);
        private readonly List<ICopyParameters> _order = new();

        public int Count => _order.Count;

        public void Add(ICopyParameters instance)
        {
            if (_members.Add(instance))
            {
                _order.Add(instance);
            }
        }

        public ICopyParameters Peek() => _order[^1];

        public ICopyParameters Take()
        {
            var instance = _order[^1];
            _order.RemoveAt(_order.Count - 1);
            _members.Remove(instance);
            return instance;
        }
    }
}
