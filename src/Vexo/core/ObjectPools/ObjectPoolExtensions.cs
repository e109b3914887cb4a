using Vexo.Engine.Scene;

namespace Vexo.Core.ObjectPools;

public static class ObjectPoolExtensions
{
    /// <summary>Gives the component's copy back to its pool; see <see cref="ObjectPool.Recycle{T}"/>.</summary>
    public static bool Recycle<T>(this T component) where T : Component => ObjectPool.Recycle(component);
}
