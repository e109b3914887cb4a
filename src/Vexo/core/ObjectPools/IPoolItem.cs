namespace Vexo.Core.ObjectPools;

/// <summary>One pool of copies of a template.</summary>
public interface IPoolItem
{
    int CurrentPoolSize { get; }

    /// <summary>Whether the pool refills itself up to its target.</summary>
    bool IsAutoFill { get; set; }

    /// <summary>Whether filling happens lazily after drawing rather than at once.</summary>
    bool IsLazyInit { get; set; }

    /// <summary>When set, a copy given back to a full pool is destroyed instead of stored.</summary>
    bool IsRetainOverage { get; set; }

    /// <summary>The size the pool aims at; setting it shrinks the pool at once, or fills it at once unless lazy.</summary>
    int TargetPoolSize { get; set; }

    bool CheckType(object obj);

    object GetSpawnObject();

    void SetSpawnObject(object obj);

    void SingleInit();
}
