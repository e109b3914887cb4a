/*
 * Keeps the resting copies of one template in a list: spawning takes the oldest from the front and
 * activates it, giving back deactivates a copy and appends it. SingleInit sends a new copy through
 * SetSpawnObject, so new and returned copies come to rest the same way. The set of resting objects
 * is shared with ObjectPool; entries are added here and taken out there, when a copy is spawned or
 * destroyed.
 */
using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Core.ObjectPools;

/// <summary>The pool of one template: a scene object, or a component whose object is copied.</summary>
public sealed class PoolItem<T> : IPoolItem where T : EngineObject
{
    private readonly T _sourceObject;
    private readonly Transform _poolTransform;
    private readonly HashSet<object> _idObjectsInPool;
    private int _currentPoolSize;
    /// <summary>
    /// Must be set after each change to ItemsList, or CurrentPoolSize goes on returning the cached
    /// number.
    /// </summary>
    private bool _isNeedRecalcCount = true;
    private int _targetPoolSize;

    public PoolItem(T sourceObject, Transform poolTransform, int size, HashSet<object> objectsInPool)
    {
        _sourceObject = sourceObject;
        _poolTransform = poolTransform;
        _idObjectsInPool = objectsInPool;
        // The size is only the starting capacity and the list begins empty; a negative capacity
        // would make the constructor throw.
        ItemsList = new List<T>(Math.Max(0, size));
    }

    /// <summary>Resting copies, oldest first.</summary>
    internal List<T> ItemsList { get; }

    public int CurrentPoolSize
    {
        get
        {
            if (_isNeedRecalcCount)
            {
                _currentPoolSize = ItemsList.Count;
                _isNeedRecalcCount = false;
            }

            return _currentPoolSize;
        }
    }

    public bool IsAutoFill { get; set; }

    public bool IsLazyInit { get; set; }

    public bool IsRetainOverage { get; set; }

    public int TargetPoolSize
    {
        get => _targetPoolSize;
        set
        {
            // Stored before any filling, because SetSpawnObject compares with it: under the old,
            // smaller target a pool with IsRetainOverage would destroy the new copies.
            _targetPoolSize = value;
            // Read once, so that the loop limits stay fixed while the list changes: from 5 copies
            // to a target of 3, the two oldest go.
            var current = CurrentPoolSize;
            if (value < current)
            {
                for (var i = 0; i < current - value; i++)
                {
                    var oldest = ItemsList[0];
                    ItemsList.RemoveAt(0);
                    _isNeedRecalcCount = true;
                    ObjectPool.DestroyObject(oldest);
                }
            }
            else if (!IsLazyInit && IsAutoFill && current < value)
            {
                for (var i = 0; i < value - current; i++)
                {
                    SingleInit();
                }
            }
        }
    }

    private static bool IsSceneObjectPool => typeof(T) == typeof(SceneObject);

    public void SingleInit() => SetSpawnObject(Copy());

    public object GetSpawnObject()
    {
        while (true)
        {
            if (ItemsList.Count == 0)
            {
                SingleInit();
            }

            if (ItemsList.Count == 0)
            {
                // A pool that keeps no overage and aims at nothing destroys what SingleInit made; hand out a copy anyway.
                var fresh = Copy();
                // This copy never went through SetSpawnObject, so it is neither in the list nor in
                // the shared set.
                ObjectPool.SceneObjectOf(fresh).SetActive(true);
                return fresh;
            }

            var copy = ItemsList[0];
            ItemsList.RemoveAt(0);
            _isNeedRecalcCount = true;
            // A copy may have been destroyed while it rested. It is already off the list, so the
            // loop tries the next one and makes a new copy once the list is empty.
            if (!copy.IsAlive())
            {
                Log.Warning("Some Destroy object in pool (" + this + ")");
                continue;
            }

            ObjectPool.SceneObjectOf(copy).SetActive(true);
            return copy;
        }
    }

    public void SetSpawnObject(object obj)
    {
        var item = (T)obj;
        // With a target of 5 and 5 copies resting, a sixth is destroyed. Without the flag it is
        // stored and the pool grows past its target.
        if (IsRetainOverage && CurrentPoolSize >= _targetPoolSize)
        {
            ObjectPool.DestroyObject(item);
            return;
        }

        var sceneObject = ObjectPool.SceneObjectOf(item);
        sceneObject.SetActive(false);
        // Once the pool's transform is destroyed, the copy keeps the parent it has.
        if (_poolTransform.IsAlive())
        {
            sceneObject.Transform.SetParent(_poolTransform, false);
        }

        ItemsList.Add(item);
        _isNeedRecalcCount = true;
        _idObjectsInPool.Add(IsSceneObjectPool ? sceneObject : item);
    }

    public bool CheckType(object obj)
    {
        if (obj is T)
        {
            return true;
        }

        if (EditorMode.IsEditor)
        {
            Log.Warning("Type not match: " + obj + "(" + obj.GetType() + ") and pool is " + _sourceObject + "(" + typeof(T) + ")");
        }

        return false;
    }

    public override string ToString() => ObjectPool.SceneObjectOf(_sourceObject).Name;

    private T Copy()
    {
        var parent = _poolTransform.IsAlive() ? _poolTransform : null;
        // The casts go through EngineObject because the compiler allows no direct cast from
        // SceneObject or Component to T.
        return _sourceObject switch
        {
            SceneObject so => (T)(EngineObject)SceneObject.Instantiate(so, parent),
            Component c => (T)(EngineObject)SceneObject.Instantiate(c, parent),
            _ => throw new InvalidOperationException($"A pool copies scene objects or components, not {typeof(T).Name}."),
        };
    }
}
