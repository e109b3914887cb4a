using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// A rectangle of a texture drawn as one picture: its rectangle in texture pixels (from the lower-left corner), its
/// pivot (0..1 inside the rectangle, the point placed at the object's position), its pixels per world unit, and a
/// 9-slice border in pixels (left, bottom, right, top) kept unstretched when drawn sliced, and a padding in pixels
/// (left, bottom, right, top): clear margins of the picture that were cut from a packed rectangle, which canvas
/// images leave as space.
/// </summary>
public sealed class Sprite : EngineObject
{
    private RectInt _visibleSource;
    private int _visibleVersion = -1;

    private Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border, Vector4 padding, string name)
    {
        Padding = padding;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Border = border;
        Name = name;
    }

    public Texture Texture { get; }

    /// <summary>The rectangle in texture pixels, from the lower-left corner of the texture.</summary>
    public Rect Rect { get; }

    /// <summary>The pivot as a fraction of the rectangle; (0.5, 0.5) is the centre.</summary>
    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The 9-slice border in pixels: x left, y bottom, z right, w top.</summary>
    public Vector4 Border { get; }

    /// <summary>The clear margins in pixels: x left, y bottom, z right, w top.</summary>
    public Vector4 Padding { get; }

    /// <summary>The rectangle as texture coordinates: x, y the lower-left and z, w the upper-right corner.</summary>
    public Vector4 OuterUv => new(Rect.XMin / Texture.Width, Rect.YMin / Texture.Height, Rect.XMax / Texture.Width, Rect.YMax / Texture.Height);

    /// <summary>The rectangle inside the border as texture coordinates (lower-left, upper-right).</summary>
    public Vector4 InnerUv => new((Rect.XMin + Border.X) / Texture.Width, (Rect.YMin + Border.Y) / Texture.Height,
        (Rect.XMax - Border.Z) / Texture.Width, (Rect.YMax - Border.W) / Texture.Height);

    /// <summary>The smallest size in pixels the sprite draws sliced at without shrinking its border.</summary>
    public Vector2 MinimumSlicedSize => new(Border.X + Border.Z, Border.Y + Border.W);

    /// <summary>The size in world units.</summary>
    public Vector2 Size => Rect.Size / PixelsPerUnit;

    /// <summary>The part of <paramref name="source"/> (the sprite's rectangle from the texture's top-left corner) that
    /// holds every pixel that is not clear, found again when the texture's pixels change; drawing only it shows the
    /// same picture without filling the clear margins.</summary>
    /// <summary>Finds now the part of the sprite that is not clear, which its first draw would otherwise search for
    /// (a loading screen spreads this over its frames).</summary>
    public void FindVisiblePart() => VisibleSource(SpriteRenderer.SourceRect(this));

    internal RectInt VisibleSource(RectInt source)
    {
        if (_visibleVersion != Texture.Version)
        {
            _visibleSource = Texture.VisibleBounds(source);
            _visibleVersion = Texture.Version;
        }

        return _visibleSource;
    }

    public static Sprite Create(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f,
        Vector4 border = default, string? name = null, Vector4 padding = default)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0 || rect.XMax > texture.Width || rect.YMax > texture.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(rect), rect, $"The rectangle must lie inside the {texture.Width}x{texture.Height} texture.");
        }

        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        if (border.X < 0 || border.Y < 0 || border.Z < 0 || border.W < 0 || border.X + border.Z > rect.Width || border.Y + border.W > rect.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(border), border, "The border must be non-negative and fit inside the rectangle.");
        }

        if (padding.X < 0 || padding.Y < 0 || padding.Z < 0 || padding.W < 0 || padding.X + padding.Z >= rect.Width || padding.Y + padding.W >= rect.Height)
        {
            throw new ArgumentOutOfRangeException(nameof(padding), padding, "The padding must be non-negative and leave part of the rectangle.");
        }

        return new Sprite(texture, rect, pivot, pixelsPerUnit, border, padding, name ?? texture.Name);
    }

    /// <summary>A sprite of the whole texture with a centred pivot.</summary>
    public static Sprite FromTexture(Texture texture, float pixelsPerUnit = 100f) =>
        Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), pixelsPerUnit);
}
