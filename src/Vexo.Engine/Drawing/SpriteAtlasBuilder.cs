using System.Numerics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// Packs many pictures into one texture, so that what is drawn from them shares a texture and batches into few draw
/// calls. Pictures are placed in shelves, tallest first, each with a one-pixel copy of its edge round it (so filtering
/// never samples a neighbour) and a pixel of space. <see cref="Build"/> makes the texture and a sprite per picture.
/// </summary>
public sealed class SpriteAtlasBuilder
{
    private const int Gutter = 2;

    private readonly List<Entry> _entries = new();

    /// <summary>Adds a picture (pixels row by row from the bottom up) under a name.</summary>
    public void Add(string name, int width, int height, ReadOnlySpan<Color> pixels, Vector4 border = default,
        float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels.Length != width * height)
        {
            throw new ArgumentException($"A {width}x{height} picture has {width * height} pixels, not {pixels.Length}.", nameof(pixels));
        }

        if (_entries.Exists(e => e.Name == name))
        {
            throw new ArgumentException($"The atlas already has a picture named '{name}'.", nameof(name));
        }

        _entries.Add(new Entry(name, width, height, pixels.ToArray(), border, pixelsPerUnit, pivot ?? new Vector2(0.5f, 0.5f)));
    }

    /// <summary>Packs the pictures into the smallest square power-of-two texture (up to 4096) that holds them.</summary>
    public (Texture Texture, IReadOnlyDictionary<string, Sprite> Sprites) Build(string textureName)
    {
        var order = _entries.OrderByDescending(e => e.Height).ThenBy(e => e.Name, StringComparer.Ordinal).ToList();
        for (var size = 64; size <= 4096; size *= 2)
        {
            if (TryPlace(order, size, out var places))
            {
                return Compose(order, places, size, textureName);
            }
        }

        throw new InvalidOperationException("The pictures do not fit in a 4096x4096 atlas.");
    }

    private static bool TryPlace(List<Entry> entries, int size, out (int X, int Y)[] places)
    {
        places = new (int, int)[entries.Count];
        int x = 0, y = 0, shelf = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var w = entries[i].Width + (2 * Gutter);
            var h = entries[i].Height + (2 * Gutter);
            if (x + w > size)
            {
                x = 0;
                y += shelf;
                shelf = 0;
            }

            if (w > size || y + h > size)
            {
                return false;
            }

            places[i] = (x + Gutter, y + Gutter);
            x += w;
            shelf = Math.Max(shelf, h);
        }

        return true;
    }

    private static (Texture, IReadOnlyDictionary<string, Sprite>) Compose(List<Entry> entries, (int X, int Y)[] places, int size, string name)
    {
        var pixels = new Color[size * size];
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var (px, py) = places[i];
            // The picture and a one-pixel copy of its edge round it.
            for (var y = -1; y <= e.Height; y++)
            {
                for (var x = -1; x <= e.Width; x++)
                {
                    var sx = Math.Clamp(x, 0, e.Width - 1);
                    var sy = Math.Clamp(y, 0, e.Height - 1);
                    pixels[((py + y) * size) + px + x] = e.Pixels[(sy * e.Width) + sx];
                }
            }
        }

        var texture = Texture.FromPixels(size, size, pixels, name);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            var (px, py) = places[i];
            sprites[e.Name] = Sprite.Create(texture, new Rect(px, py, e.Width, e.Height), e.Pivot, e.PixelsPerUnit, e.Border, e.Name);
        }

        return (texture, sprites);
    }

    private sealed record Entry(string Name, int Width, int Height, Color[] Pixels, Vector4 Border, float PixelsPerUnit, Vector2 Pivot);
}
