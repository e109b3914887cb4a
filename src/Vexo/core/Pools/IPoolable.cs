namespace Vexo.Core.Pools;

/// <summary>A record of a <see cref="SimplePool{T}"/>: its number and the pool it goes back to.</summary>
public interface IPoolable
{
    int Id { get; set; }

    IRecycle? Pool { get; set; }
}

/// <summary>Takes a record back.</summary>
public interface IRecycle
{
    void Recycle(IPoolable record);
}
