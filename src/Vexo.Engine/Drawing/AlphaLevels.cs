namespace Vexo.Engine.Drawing;

/// <summary>
/// The alpha of a texture's pixels at sixteen levels, half a byte a pixel, two pixels a byte (the even pixel in the
/// low half). Level 0 is kept for clear pixels alone, so what is clear and what is not stays exact; the others are
/// the alpha to the nearest fifteenth, which is all a hit test needs.
/// </summary>
internal sealed class AlphaLevels
{
    private const int Top = 15;

    private readonly byte[] _packed;

    private AlphaLevels(byte[] packed) => _packed = packed;

    /// <summary>The levels of RGBA pixels, in their order.</summary>
    public static AlphaLevels Of(ReadOnlySpan<byte> rgba)
    {
        var count = rgba.Length / 4;
        var packed = new byte[(count + 1) / 2];
        for (var p = 0; p < count; p++)
        {
            var a = rgba[(p * 4) + 3];
            var level = a == 0 ? 0 : Math.Max(1, ((a * Top) + 127) / 255);
            packed[p >> 1] |= (byte)((p & 1) == 0 ? level : level << 4);
        }

        return new AlphaLevels(packed);
    }

    /// <summary>The alpha of pixel <paramref name="p"/>, from 0 to 1.</summary>
    public float this[int p] => Level(p) / (float)Top;

    /// <summary>The first pixel of <paramref name="count"/> from <paramref name="from"/> that is not clear, counted
    /// from <paramref name="from"/>; -1 when all are clear.</summary>
    public int FirstVisible(int from, int count)
    {
        var end = from + count;
        var p = from;
        if (p < end && (p & 1) == 1)
        {
            if (Level(p) != 0)
            {
                return 0;
            }

            p++;
        }

        // Whole bytes are searched many pixels at a time.
        var pairsEnd = end & ~1;
        if (p < pairsEnd)
        {
            var pair = _packed.AsSpan(p >> 1, (pairsEnd - p) >> 1).IndexOfAnyExcept((byte)0);
            if (pair >= 0)
            {
                var even = p + (2 * pair);
                return (Level(even) != 0 ? even : even + 1) - from;
            }

            p = pairsEnd;
        }

        return p < end && Level(p) != 0 ? p - from : -1;
    }

    /// <summary>The last pixel of <paramref name="count"/> from <paramref name="from"/> that is not clear, counted
    /// from <paramref name="from"/>; -1 when all are clear.</summary>
    public int LastVisible(int from, int count)
    {
        var end = from + count;
        var p = end - 1;
        if (p >= from && (p & 1) == 0)
        {
            if (Level(p) != 0)
            {
                return p - from;
            }

            p--;
        }

        // p is odd here: whole bytes run from the first even pixel at or after `from` to p.
        var pairsStart = (from + 1) & ~1;
        if (p > pairsStart)
        {
            var pair = _packed.AsSpan(pairsStart >> 1, (p + 1 - pairsStart) >> 1).LastIndexOfAnyExcept((byte)0);
            if (pair >= 0)
            {
                var odd = pairsStart + (2 * pair) + 1;
                return (Level(odd) != 0 ? odd : odd - 1) - from;
            }

            p = pairsStart - 1;
        }

        return p >= from && Level(p) != 0 ? p - from : -1;
    }

    private int Level(int p) => (p & 1) == 0 ? _packed[p >> 1] & 0x0F : _packed[p >> 1] >> 4;
}
