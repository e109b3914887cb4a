namespace Vexo.Core.Pools;

/// <summary>A record that wants to hear when <see cref="SystemObjectPool"/> hands it out and takes it back.</summary>
public interface IPoolableObject
{
    /// <summary>Called when the record is taken from its pool, a newly made one included.</summary>
    void OnAfterExtractingFromPool();

    /// <summary>Called when the record is given back, before it is disposed and stored.</summary>
    void OnBeforeRecyclingToPool();
}
