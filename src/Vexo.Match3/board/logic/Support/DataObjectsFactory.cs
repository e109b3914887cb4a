using Vexo.Core;
using Vexo.Core.Pools;

namespace Vexo.Board.Logic;

/// <summary>
/// Pools plain data objects by class; new ones come from the maker the composition supplies (the injection binder).
/// Main thread only.
/// </summary>
public sealed class DataObjectsFactory : IDataObjectsFactory
{
    private readonly Dictionary<Type, Queue<object>> _pools = [];
    private readonly Func<Type, object> _maker;

    public DataObjectsFactory(Func<Type, object> maker)
    {
        _maker = maker;
    }

    public T CreateObject<T>()
        where T : class
    {
        T? result = null;
        if (_pools.TryGetValue(typeof(T), out var queue) && queue.Count > 0)
        {
            var idle = queue.Dequeue();
            if (idle is T typed)
            {
                result = typed;
            }
            else
            {
                queue.Enqueue(idle);
            }
        }

        result ??= (T)_maker(typeof(T));
        (result as IPoolableObject)?.OnAfterExtractingFromPool();
        return result;
    }

    public void RecycleObject<T>(T? dataObject)
        where T : class
    {
        if (dataObject == null)
        {
            return;
        }

        (dataObject as IPoolableObject)?.OnBeforeRecyclingToPool();
        if (!_pools.TryGetValue(typeof(T), out var queue))
        {
            queue = new Queue<object>();
            _pools.Add(typeof(T), queue);
        }

        queue.Enqueue(dataObject);
    }

    /// <summary>One line for each object that stands in a queue more than once (the type argument is not used).</summary>
    public void CheckDuplicates<T>()
        where T : class
    {
        foreach (var (type, queue) in _pools)
        {
            var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
            var reported = new HashSet<object>(ReferenceEqualityComparer.Instance);
            foreach (var idle in queue)
            {
                if (!seen.Add(idle) && reported.Add(idle))
                {
                    Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}: Type has duplicates: {1}", type, idle.GetType()));
                }
            }
        }
    }
}
