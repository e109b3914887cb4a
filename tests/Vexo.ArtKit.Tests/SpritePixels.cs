namespace Vexo.ArtKit.Tests;

/// <summary>A sprite's pixels (straight-alpha RGBA, rows from the top) with the measures the art tests use.</summary>
internal sealed record SpritePixels(int Width, int Height, byte[] Rgba)
{
    /// <summary>Alpha at or above this counts as part of the shape.</summary>
    public const byte Opaque = 128;

    public byte Alpha(int x, int y) => Rgba[(((y * Width) + x) * 4) + 3];

    public (byte R, byte G, byte B) Rgb(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return (Rgba[i], Rgba[i + 1], Rgba[i + 2]);
    }

    public bool[] Mask()
    {
        var mask = new bool[Width * Height];
        for (var i = 0; i < mask.Length; i++)
        {
            mask[i] = Rgba[(i * 4) + 3] >= Opaque;
        }

        return mask;
    }

    public static double IntersectionOverUnion(bool[] a, bool[] b)
    {
        int both = 0, either = 0;
        for (var i = 0; i < a.Length; i++)
        {
            both += a[i] && b[i] ? 1 : 0;
            either += a[i] || b[i] ? 1 : 0;
        }

        return either == 0 ? 0 : both / (double)either;
    }

    /// <summary>Rec. 601 luma of each shape pixel.</summary>
    public List<double> ShapeLumas()
    {
        var lumas = new List<double>();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (Alpha(x, y) >= Opaque)
                {
                    var (r, g, b) = Rgb(x, y);
                    lumas.Add((0.299 * r) + (0.587 * g) + (0.114 * b));
                }
            }
        }

        return lumas;
    }
}
