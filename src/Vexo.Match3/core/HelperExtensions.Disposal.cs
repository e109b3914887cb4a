using Vexo.Core.Pools;
using Vexo.Core.States;

namespace Vexo.Core;

public static partial class HelperExtensions
{
    /// <summary>Disposes a disposable object, except a <see cref="DisposableObject"/> that is already disposed.</summary>
    public static void DisposeSmart(this object? value) => DisposableObject.DisposeSmart(value);

    /// <summary>Gives a record back to the record pools; null is ignored.</summary>
    public static void RecycleToPool<T>(this T? record) where T : class => SystemObjectPool.Recycle(record);
}
