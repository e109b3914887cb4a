using System.Numerics;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Drawing;

/// <summary>
/// An area, the rectangle its sprite covers on the surface, inside which masked materials ("Sprites/Masked") draw;
/// outside every mask they draw nothing. A masked material answers only the masks whose <see cref="MaskId"/> equals
/// its "_StencilRef" (1 unless set), so that separate effects can have separate masks. The mask itself is not drawn.
/// </summary>
public sealed class SpriteMask : Component
{
    public const string StencilRefProperty = "_StencilRef";

    public Sprite? Sprite { get; set; }

    /// <summary>Which masked materials this mask lets draw (those whose "_StencilRef" is this number).</summary>
    public int MaskId { get; set; } = 1;

    /// <summary>The box the mask's sprite covers in world space.</summary>
    public Bounds Bounds => SpriteRenderer.BoundsOf(Sprite, Sprite?.Size ?? Vector2.Zero, Transform.LocalToWorldMatrix);

    /// <summary>The four corners of the mask's sprite in world space.</summary>
    internal void GetCorners(Span<Vector3> corners)
    {
        var size = Sprite?.Size ?? Vector2.Zero;
        var min = -(Sprite?.Pivot ?? Vector2.Zero) * size;
        var max = min + size;
        var matrix = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(min.X, min.Y, 0), matrix);
        corners[1] = Vector3.Transform(new Vector3(max.X, min.Y, 0), matrix);
        corners[2] = Vector3.Transform(new Vector3(min.X, max.Y, 0), matrix);
        corners[3] = Vector3.Transform(new Vector3(max.X, max.Y, 0), matrix);
    }
}
