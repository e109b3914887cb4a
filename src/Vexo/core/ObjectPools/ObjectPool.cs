using Vexo.Engine;
using Vexo.Engine.Scene;

namespace Vexo.Core.ObjectPools;

/// <summary>
/// Pools of ready-made copies of templates (scene objects, or components on them). Users take copies with
/// <see cref="Spawn{T}"/> and give them back with <see cref="Recycle{T}"/>, never destroying them. Lazy pools get one
/// new copy at a time after drawing, in turn, while the frame is within <see cref="MaxMsLimit"/> of real time.
/// One live component holds the settings; main thread only.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class ObjectPool : Component
{
    private static readonly Dictionary<int, IPoolItem> PoolItems = new();
    private static readonly Dictionary<int, BackLinkInfo> BackLink = new();
    private static readonly Queue<IPoolItem> LazyInitQueue = new();
    private static readonly HashSet<object> ObjectsInPool = new(ReferenceEqualityComparer.Instance);
    private static ObjectPool? _instance;
    private static bool _madeAhead;
    private static double _realtimeSinceStartup;

    /// <summary>The per-frame budget of lazy filling, in milliseconds from the start of the frame's step.</summary>
    public float MaxMsLimit { get; set; } = 25f;

    /// <summary>Every requested pool size is multiplied by it and rounded up; must be above 0.</summary>
    public float PoolScaler { get; set; } = 1f;

    /// <summary>Whether recycling an object that no pool gave out destroys it.</summary>
    public bool IsDestroyOtherObjects { get; set; } = true;

    /// <summary>The live component, or null.</summary>
    public static ObjectPool? Instance => _instance.IsAlive() ? _instance : null;

    public static void CreatePool<T>(T template, int count, bool isLazyInit, bool isRetainOverage, bool isAutoFill)
        where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(template);
        var owner = RequireInstance();
        var size = (int)MathF.Ceiling(count * owner.PoolScaler);
        if (size < 1)
        {
            return;
        }

        var id = IdOf(template);
        if (!PoolItems.TryGetValue(id, out var pool))
        {
            pool = new PoolItem<T>(template, owner.Transform, size, ObjectsInPool)
            {
                IsRetainOverage = isRetainOverage,
                IsAutoFill = isAutoFill,
            };
            PoolItems.Add(id, pool);
        }

        pool.IsLazyInit = isLazyInit;
        pool.TargetPoolSize = size;
        if (pool.IsLazyInit && pool.IsAutoFill)
        {
            LazyInitQueue.Enqueue(pool);
        }
    }

    public static void CreateLazyPool<T>(T template, int count, bool isRetainOverage, bool isAutoFill) where T : EngineObject =>
        CreatePool(template, count, true, isRetainOverage, isAutoFill);

    public static bool HavePooled<T>(T template) where T : EngineObject => PoolItems.ContainsKey(IdOf(template));

    /// <summary>Whether a lazy pool is still short of its size and will be filled in coming frames.</summary>
    public static bool IsFilling => LazyInitQueue.Any(p => p.CurrentPoolSize < p.TargetPoolSize);

    /// <summary>The pools waiting to be filled lazily (a pool may stand in it more than once).</summary>
    internal static int LazyQueueLength => LazyInitQueue.Count;

    /// <summary>The resting copies of the template's pool, or -1 when it has none.</summary>
    public static int CountInPool<T>(T template) where T : EngineObject =>
        PoolItems.TryGetValue(IdOf(template), out var pool) ? pool.CurrentPoolSize : -1;

    /// <summary>A copy of the source's template; a source that is itself a copy gives another copy of its template.
    /// Null when a component of the wrong type is asked for.</summary>
    public static T? Spawn<T>(T source) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(source);
        var id = IdOf(source);
        var templateId = id;
        if (!PoolItems.TryGetValue(id, out var pool))
        {
            if (BackLink.TryGetValue(id, out var link) && PoolItems.TryGetValue(link.SourceId, out pool))
            {
                templateId = link.SourceId;
            }
            else
            {
                CreateLazyPool(source, 1, false, true);
                if (!PoolItems.TryGetValue(id, out pool))
                {
                    return null;
                }

                if (EditorMode.IsEditor)
                {
                    Log.Warning("Object: " + source + " is not from pool. Use <CreateLazyPool> or <CreatePool> for soft spawn");
                }
            }
        }

        if (source is Component && !pool.CheckType(source))
        {
            return null;
        }

        var copy = pool.GetSpawnObject();
        var copyObject = SceneObjectOf((EngineObject)copy);
        BackLink[copyObject.InstanceId] = new BackLinkInfo(templateId, copy);
        if (pool.IsAutoFill && !LazyInitQueue.Contains(pool))
        {
            LazyInitQueue.Enqueue(pool);
        }

        ObjectsInPool.Remove(copy);
        ObjectsInPool.Remove(copyObject);
        return source is SceneObject ? copyObject as T : copy as T;
    }

    /// <summary>Gives a copy back to its pool; true only when a pool gave it out. Anything else is destroyed unless
    /// <see cref="IsDestroyOtherObjects"/> is clear.</summary>
    public static bool Recycle<T>(T? obj) where T : EngineObject
    {
        if (!obj.IsAlive())
        {
            if (EditorMode.IsEditor)
            {
                Log.Error("Try recycle destroyed object");
            }

            return false;
        }

        var sceneObject = SceneObjectOf(obj);
        if (ObjectsInPool.Contains(obj) || ObjectsInPool.Contains(sceneObject))
        {
            if (EditorMode.IsEditor)
            {
                Log.Error("Try recycle object in pool");
            }

            return false;
        }

        if (BackLink.Remove(sceneObject.InstanceId, out var link) && PoolItems.TryGetValue(link.SourceId, out var pool))
        {
            pool.SetSpawnObject(link.Reference);
            return true;
        }

        if (Instance?.IsDestroyOtherObjects ?? true)
        {
            DestroyObject(obj);
        }

        return false;
    }

    /// <summary>
    /// Marks the pools as made behind a loading view for the board that wakes after it, so that they fill while the
    /// loading view still stands: that board's <see cref="CleanPoolsUnlessMadeAhead"/> keeps them, once.
    /// </summary>
    public static void MarkMadeAhead() => _madeAhead = true;

    /// <summary>What a board does as it wakes: forgets every pool (as <see cref="CleanAllPools"/> with the flag),
    /// unless they were made ahead for it (see <see cref="MarkMadeAhead"/>); true when they were kept.</summary>
    public static bool CleanPoolsUnlessMadeAhead()
    {
        if (_madeAhead)
        {
            _madeAhead = false;
            return true;
        }

        CleanAllPools(true);
        return false;
    }

    /// <summary>Empties every pool; with the flag, also forgets the pools and the copies given out.</summary>
    public static void CleanAllPools(bool isCleanAllCache)
    {
        _madeAhead = false;
        LazyInitQueue.Clear();
        ObjectsInPool.Clear();
        foreach (var pool in PoolItems.Values)
        {
            pool.TargetPoolSize = 0;
        }

        if (isCleanAllCache)
        {
            PoolItems.Clear();
            BackLink.Clear();
        }
    }

    public static void DestroyObject<T>(T obj) where T : EngineObject
    {
        ObjectsInPool.Remove(obj);
        var sceneObject = SceneObjectOf(obj);
        ObjectsInPool.Remove(sceneObject);
        Destroy(sceneObject);
    }

    internal static SceneObject SceneObjectOf(EngineObject obj) => obj switch
    {
        SceneObject so => so,
        Component c => c.SceneObject,
        _ => throw new ArgumentException($"{obj.GetType().Name} is neither a scene object nor a component.", nameof(obj)),
    };

    /// <summary>Forgets every pool and the live component; for tests.</summary>
    internal static void Reset()
    {
        PoolItems.Clear();
        BackLink.Clear();
        LazyInitQueue.Clear();
        ObjectsInPool.Clear();
        _madeAhead = false;
        _instance = null;
    }

    protected override void Awake()
    {
        if (_instance.IsAlive() && !ReferenceEquals(_instance, this))
        {
            Destroy(SceneObject);
            return;
        }

        _instance = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void Update() => _realtimeSinceStartup = Clock.RealtimeSinceStartupAsDouble;

    protected override void OnAfterDraw()
    {
        var n = LazyInitQueue.Count;
        while (n > 0 && LazyInitQueue.Count > 0 && ElapsedMs() < MaxMsLimit)
        {
            var pool = LazyInitQueue.Dequeue();
            if (pool.CurrentPoolSize < pool.TargetPoolSize)
            {
                pool.SingleInit();
                LazyInitQueue.Enqueue(pool);
            }
            else
            {
                n--;
            }
        }
    }

    private FrameTime Clock => World.Require().Time;

    private double ElapsedMs() => (Clock.RealtimeSinceStartupAsDouble - _realtimeSinceStartup) * 1000.0;

    private static int IdOf(EngineObject obj) => SceneObjectOf(obj).InstanceId;

    private static ObjectPool RequireInstance() =>
        Instance ?? throw new InvalidOperationException("No ObjectPool component is in the scene: pools need its settings and transform.");
}
