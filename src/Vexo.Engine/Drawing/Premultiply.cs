using System.Runtime.Intrinsics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// Turns straight-alpha RGBA pixels into premultiplied ones (each colour channel times its alpha, rounded to the
/// nearest), as the drawing backends blend them. Four pixels at a time where the processor has vector instructions:
/// a 2048x2048 atlas is four million pixels, converted while a frame waits for its upload.
/// </summary>
public static class Premultiply
{
    /// <summary>Writes <paramref name="straight"/>'s pixels premultiplied into <paramref name="premultiplied"/> (of
    /// the same length, a whole number of pixels) and tells whether every pixel is fully opaque.</summary>
    public static bool Convert(ReadOnlySpan<byte> straight, Span<byte> premultiplied)
    {
        if (straight.Length % 4 != 0)
        {
            throw new ArgumentException($"RGBA pixels take 4 bytes each; {straight.Length} bytes is not a whole number of pixels.", nameof(straight));
        }

        if (premultiplied.Length != straight.Length)
        {
            throw new ArgumentException($"The target holds {premultiplied.Length} bytes, the pixels {straight.Length}.", nameof(premultiplied));
        }

        var i = 0;
        var opaque = true;
        if (Vector128.IsHardwareAccelerated)
        {
            var alphas = Vector128<byte>.AllBitsSet;
            var rounding = Vector128.Create((ushort)128);
            // Constants written in place, so that the shuffle compiles to one instruction: per byte of a block, the
            // index of its pixel's alpha byte; and all bits set in the alpha bytes.
            var alphaOfPixel = Vector128.Create((byte)3, 3, 3, 3, 7, 7, 7, 7, 11, 11, 11, 11, 15, 15, 15, 15);
            var alphaBytes = Vector128.Create(0xFF000000u).AsByte();
            for (; i + 16 <= straight.Length; i += 16)
            {
                var pixels = Vector128.Create(straight.Slice(i, 16));
                var alpha = Vector128.Shuffle(pixels, alphaOfPixel);
                var low = Scale(Vector128.WidenLower(pixels), Vector128.WidenLower(alpha), rounding);
                var high = Scale(Vector128.WidenUpper(pixels), Vector128.WidenUpper(alpha), rounding);
                // The alpha bytes themselves stay as they were.
                Vector128.ConditionalSelect(alphaBytes, pixels, Vector128.Narrow(low, high)).CopyTo(premultiplied.Slice(i, 16));
                alphas &= pixels | ~alphaBytes;
            }

            opaque = alphas == Vector128<byte>.AllBitsSet;
        }

        for (; i < straight.Length; i += 4)
        {
            var a = straight[i + 3];
            opaque &= a == 255;
            premultiplied[i] = Scale(straight[i], a);
            premultiplied[i + 1] = Scale(straight[i + 1], a);
            premultiplied[i + 2] = Scale(straight[i + 2], a);
            premultiplied[i + 3] = a;
        }

        return opaque;
    }

    /// <summary>c × a / 255 rounded to the nearest: (t + 128 + ((t + 128) >> 8)) >> 8 is exact for t = c × a.</summary>
    private static byte Scale(byte channel, byte alpha)
    {
        var t = (channel * alpha) + 128;
        return (byte)((t + (t >> 8)) >> 8);
    }

    private static Vector128<ushort> Scale(Vector128<ushort> channels, Vector128<ushort> alphas, Vector128<ushort> rounding)
    {
        var t = (channels * alphas) + rounding;
        return (t + (t >> 8)) >> 8;
    }
}
