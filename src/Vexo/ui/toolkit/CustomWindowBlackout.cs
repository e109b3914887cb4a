using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Ui.Toolkit;

/// <summary>
/// A backdrop with a hole: it draws its image with its own copy of a dimming material whose texture has a clear
/// circle, scaled by <see cref="Scale"/> and shifted so that the hole sits at a relative place of its rectangle.
/// </summary>
[RequireTransform(typeof(RectTransform))]
public sealed class CustomWindowBlackout : Component
{
    public Image? Image { get; set; }

    /// <summary>The shared dimming material; the image gets a copy.</summary>
    public Material? Material { get; set; }

    /// <summary>The texture's scale over the rectangle.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Where the hole sits between the left (0) and right (1) edges of the rectangle.</summary>
    public float RelativePositionX { get; set; }

    /// <summary>Where the hole sits between the bottom (0) and top (1) edges of the rectangle.</summary>
    public float RelativePositionY { get; set; }

    protected override void Start()
    {
        if (Image is null || Material is null)
        {
            return;
        }

        var copy = Material.Copy();
        copy.MainTextureScale = Scale;
        Image.Material = copy;

        // A canvas lays its rectangles out in screen pixels, so the world corners are the screen points.
        Span<Vector3> corners = stackalloc Vector3[4];
        ((RectTransform)Transform).GetWorldCorners(corners);
        var a = corners[0];
        var c = corners[2];
        var ex = 0.5f - Scale.X;
        var ey = 0.5f - Scale.Y;
        var sx = MathF.Abs(a.X) + MathF.Abs(c.X);
        var sy = MathF.Abs(a.Y) + MathF.Abs(c.Y);
        var x0 = Lerp(0.5f, ex, Share(a.X, sx));
        var y0 = Lerp(0.5f, ey, Share(a.Y, sy));
        var x1 = Lerp(0.5f, ex, Share(c.X, sx));
        var y1 = Lerp(0.5f, ey, Share(c.Y, sy));
        copy.MainTextureOffset = new Vector2(Lerp(x0, x1, RelativePositionX), Lerp(y0, y1, RelativePositionY));
    }

    private static float Share(float part, float whole) => whole > 0f ? MathF.Abs(part) / whole : 0f;

    private static float Lerp(float a, float b, float t) => a + ((b - a) * Math.Clamp(t, 0f, 1f));
}
