using SkiaSharp;

namespace Vexo.ArtKit;

/// <summary>
/// One sprite of an atlas: its name, its size in pixels, its pivot (a fraction of the size, from the lower-left
/// corner, as the game's sprites count), its nine-slice border in pixels (left, bottom, right, top), its pixels per
/// world unit, and the code that draws it into a canvas whose origin is the sprite's top-left corner.
/// </summary>
internal sealed record SpriteArt(string Name, int Width, int Height, Action<SKCanvas> Draw)
{
    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    public (int Left, int Bottom, int Right, int Top) Border { get; init; }

    public float PixelsPerUnit { get; init; } = 1f;

    /// <summary>Whether the sprite repeats edge to edge (ground tiles). Such a sprite fills its whole rect, and the
    /// pixel ring around it repeats its opposite edges, so that filtering at a seam samples the next tile's
    /// pixels; every other sprite keeps a transparent one-pixel margin inside its rect.</summary>
    public bool Tiles { get; init; }
}
