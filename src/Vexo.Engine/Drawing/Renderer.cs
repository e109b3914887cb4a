using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>
/// The base of components that draw in the world. Cameras draw the renderers of the layers they see, ordered by
/// sorting layer, then sorting order, then distance (farther first), then creation.
/// </summary>
public abstract class Renderer : Component
{
    /// <summary>The sorting layer by name ("Default" unless set).</summary>
    public string SortingLayerName { get; set; } = SortingLayers.DefaultName;

    /// <summary>The order inside the sorting layer; higher draws later (on top).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The drawing settings, or null for plain alpha blending.</summary>
    public Material? Material { get; set; }

    /// <summary>The box this renderer covers in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>Emits the renderer's draws for one camera.</summary>
    internal abstract void Draw(DrawContext context);

    private protected Color Tinted(Color color) => Material is null ? color : color * Material.Tint;

    private protected BlendMode Blend => Material?.Blend ?? BlendMode.Alpha;
}
