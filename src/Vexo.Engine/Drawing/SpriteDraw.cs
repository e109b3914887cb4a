using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// One textured quad for the backend, in reference-surface pixels with y growing downward: the source rectangle
/// (texture pixels from the top-left), where the origin lands, the origin inside the drawn (already flipped) image,
/// the scale from source pixels to surface pixels, the clockwise rotation in radians, the colour and the blend.
/// </summary>
public readonly record struct SpriteDraw(
    Texture Texture,
    RectInt Source,
    Vector2 Position,
    Vector2 Origin,
    Vector2 Scale,
    float Rotation,
    Color Color,
    bool FlipX,
    bool FlipY,
    BlendMode Blend);

/// <summary>One line of text for the backend, in reference-surface pixels with y growing downward: the line's
/// top-left corner lands at <see cref="Position"/> minus the rotated <see cref="Origin"/>. Bold text is drawn a
/// second time <see cref="BoldOffset"/> pixels to the right, which widens it by that much.</summary>
public readonly record struct TextDraw(
    string Text,
    float PixelSize,
    Vector2 Position,
    Vector2 Origin,
    float Rotation,
    Color Color,
    BlendMode Blend,
    bool Bold = false)
{
    /// <summary>Whether the text is changing size from frame to frame (popping or zooming): it may be drawn scaled from
    /// glyphs of a nearby size, rather than from new glyphs for every size it passes through.</summary>
    public bool IsResizing { get; init; }

    /// <summary>The pixel size of the glyphs the text is drawn from, scaled to <see cref="PixelSize"/>; 0 leaves the
    /// choice to the backend. Text that pops through many sizes then needs glyphs of one size only, which can be on
    /// the glyph page before it shows.</summary>
    public float GlyphSize { get; init; }

    /// <summary>How far the second stroke of bold text is drawn to the right, in pixels.</summary>
    public static float BoldOffset(float pixelSize) => MathF.Max(1f, pixelSize / 24f);
}
