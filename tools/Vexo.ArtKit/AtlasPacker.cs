namespace Vexo.ArtKit;

/// <summary>
/// Places sprites on shelves: tallest first (then widest, then by name, so the layout depends on nothing but the
/// sprites), left to right, a new shelf when a row is full. The atlas is the smallest power-of-two size, up to
/// <see cref="MaxSize"/> a side, that holds them all.
/// </summary>
internal static class AtlasPacker
{
    public const int MaxSize = 2048;

    /// <summary>Transparent pixels between neighbours, so filtering never mixes two sprites.</summary>
    public const int Gutter = 2;

    public static (int Width, int Height, IReadOnlyList<(SpriteArt Sprite, int X, int Y)> Placed) Pack(IReadOnlyList<SpriteArt> sprites)
    {
        var ordered = sprites
            .OrderByDescending(s => s.Height)
            .ThenByDescending(s => s.Width)
            .ThenBy(s => s.Name, StringComparer.Ordinal)
            .ToList();
        for (var width = 256; width <= MaxSize; width *= 2)
        {
            var placed = TryShelves(ordered, width, out var usedHeight);
            if (placed is null)
            {
                continue;
            }

            var height = 64;
            while (height < usedHeight)
            {
                height *= 2;
            }

            // Prefer a squarer atlas of the same area when the shelves run long.
            if (height <= MaxSize && height <= width * 2)
            {
                return (width, height, placed);
            }
        }

        throw new InvalidOperationException($"{sprites.Count} sprites do not fit a {MaxSize}x{MaxSize} atlas.");
    }

    private static List<(SpriteArt, int, int)>? TryShelves(List<SpriteArt> ordered, int width, out int usedHeight)
    {
        var placed = new List<(SpriteArt, int, int)>(ordered.Count);
        int x = Gutter, y = Gutter, shelf = 0;
        foreach (var sprite in ordered)
        {
            if (sprite.Width + (2 * Gutter) > width)
            {
                usedHeight = 0;
                return null;
            }

            if (x + sprite.Width + Gutter > width)
            {
                x = Gutter;
                y += shelf + Gutter;
                shelf = 0;
            }

            placed.Add((sprite, x, y));
            x += sprite.Width + Gutter;
            shelf = Math.Max(shelf, sprite.Height);
        }

        usedHeight = y + shelf + Gutter;
        return usedHeight <= MaxSize ? placed : null;
    }
}
