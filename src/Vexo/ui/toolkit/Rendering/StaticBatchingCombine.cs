using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Combines the static meshes below its object, at creation unless told not to, and on demand.</summary>
public sealed class StaticBatchingCombine : Component
{
    public bool IsCombineAtAwake { get; set; } = true;

    public void Combine() => StaticBatchingUtility.Combine(SceneObject);

    protected override void Awake()
    {
        if (IsCombineAtAwake)
        {
            Combine();
        }
    }
}
