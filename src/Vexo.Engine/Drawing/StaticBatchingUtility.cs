using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>Combining static meshes ahead of time. The desktop draws them as they are, fast enough, so combining
/// changes nothing.</summary>
public static class StaticBatchingUtility
{
    /// <summary>Combines the static meshes below a root (nothing to do here).</summary>
    public static void Combine(SceneObject root) => ArgumentNullException.ThrowIfNull(root);
}
