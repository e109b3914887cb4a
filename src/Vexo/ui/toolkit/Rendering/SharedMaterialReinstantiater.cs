using Vexo.Core;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Toolkit;

/// <summary>Swaps its renderer's material for the shared run-time copy at creation.</summary>
public sealed class SharedMaterialReinstantiater : Component
{
    /// <summary>The renderer to give the copy.</summary>
    public Renderer? Renderer { get; set; }

    protected override void Awake()
    {
        if (Renderer is not { IsDestroyed: false } renderer)
        {
            Log.Warning("SharedMaterialReinstantiater not found renderer!");
            return;
        }

        renderer.SharedMaterialEditable();
    }
}
