using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Vexo.Engine.Drawing;

/// <summary>
/// Reads the PNG files the art pipeline writes (8 bits per channel, RGB or RGBA, not interlaced) with the runtime's
/// native inflater: the general decoder inflates in managed code and took a quarter of a second for the board atlas,
/// in the middle of the level's loading frame. Any other kind of PNG, and anything that is not a PNG, is declined, so
/// that the general decoder reads it (and reports what is broken).
/// </summary>
internal static class PngReader
{
    private const int ColorTypeRgb = 2;
    private const int ColorTypeRgba = 6;

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Decodes a PNG of the kinds above into RGBA pixels, rows from the top down; false for anything else.</summary>
    public static bool TryRead(ReadOnlySpan<byte> file, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = [];
        if (!file.StartsWith(Signature) || !TryReadChunks(file, out var header, out var compressed))
        {
            return false;
        }

        width = BinaryPrimitives.ReadInt32BigEndian(header);
        height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        int depth = header[8], colorType = header[9], compression = header[10], filter = header[11], interlace = header[12];
        // 16384 pixels a side bounds the pixel buffer (1 GB); the art is far smaller.
        if (width is <= 0 or > 16384 || height is <= 0 or > 16384 || depth != 8
            || colorType is not (ColorTypeRgb or ColorTypeRgba) || compression != 0 || filter != 0 || interlace != 0)
        {
            return false;
        }

        var channels = colorType == ColorTypeRgba ? 4 : 3;
        // Deflate packs at most about 1032 bytes into one: a header promising more than the data can hold is
        // refused before its pixels are allocated.
        if (((long)width * channels + 1) * height > compressed.Count * 1032L)
        {
            return false;
        }

        try
        {
            rgba = Inflate(compressed, width, height, channels);
            return true;
        }
        catch (Exception ex) when (ex is InvalidDataException or EndOfStreamException)
        {
            rgba = [];
            return false;
        }
    }

    /// <summary>Inflates and unfilters row by row; four-channel rows go straight to their place in the pixels.</summary>
    private static byte[] Inflate(ArraySegment<byte> compressed, int width, int height, int channels)
    {
        var rgba = new byte[width * height * 4];
        var stride = width * channels;
        var line = channels == 4 ? [] : new byte[stride];
        var previousLine = channels == 4 ? [] : new byte[stride];
        using var inflater = new ZLibStream(new MemoryStream(compressed.Array!, compressed.Offset, compressed.Count), CompressionMode.Decompress);
        Span<byte> filter = stackalloc byte[1];
        for (var y = 0; y < height; y++)
        {
            var target = rgba.AsSpan(y * width * 4, width * 4);
            var row = channels == 4 ? target : line;
            ReadOnlySpan<byte> previous = y == 0 ? [] : channels == 4 ? rgba.AsSpan((y - 1) * width * 4, width * 4) : previousLine;
            inflater.ReadExactly(filter);
            inflater.ReadExactly(row);
            Unfilter(filter[0], row, previous, channels);
            if (channels == 3)
            {
                for (int x = 0, s = 0, t = 0; x < width; x++, s += 3, t += 4)
                {
                    target[t] = row[s];
                    target[t + 1] = row[s + 1];
                    target[t + 2] = row[s + 2];
                    target[t + 3] = 255;
                }

                (line, previousLine) = (previousLine, line);
            }
        }

        return rgba;
    }

    /// <summary>Finds the header and joins the image data chunks; false when a chunk is cut short, the header is
    /// missing or misplaced, or the image has a transparency or palette chunk (left to the general decoder).</summary>
    private static bool TryReadChunks(ReadOnlySpan<byte> file, out ReadOnlySpan<byte> header, out ArraySegment<byte> compressed)
    {
        header = default;
        compressed = default;
        // The image data is never longer than the file.
        var data = new MemoryStream(file.Length);
        var at = Signature.Length;
        var first = true;
        while (at + 12 <= file.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            var type = file.Slice(at + 4, 4);
            if (length > int.MaxValue || at + 12 + (long)length > file.Length)
            {
                return false;
            }

            var body = file.Slice(at + 8, (int)length);
            if (first != type.SequenceEqual("IHDR"u8) || (first && length != 13))
            {
                return false;
            }

            if (type.SequenceEqual("tRNS"u8) || type.SequenceEqual("PLTE"u8))
            {
                return false;
            }

            if (first)
            {
                header = body;
            }
            else if (type.SequenceEqual("IDAT"u8))
            {
                data.Write(body);
            }
            else if (type.SequenceEqual("IEND"u8))
            {
                compressed = new ArraySegment<byte>(data.GetBuffer(), 0, (int)data.Length);
                return compressed.Count > 0;
            }

            first = false;
            at += 12 + (int)length;
        }

        return false;
    }

    /// <summary>Undoes a row's filter in place; <paramref name="previous"/> is the row above, unfiltered (empty for
    /// the first row).</summary>
    private static void Unfilter(byte filter, Span<byte> row, ReadOnlySpan<byte> previous, int bpp)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                for (var i = bpp; i < row.Length; i++)
                {
                    row[i] += row[i - bpp];
                }

                break;
            case 2:
                for (var i = 0; i < previous.Length; i++)
                {
                    row[i] += previous[i];
                }

                break;
            case 3:
                for (var i = 0; i < row.Length; i++)
                {
                    var left = i >= bpp ? row[i - bpp] : 0;
                    var up = previous.IsEmpty ? 0 : previous[i];
                    row[i] += (byte)((left + up) >> 1);
                }

                break;
            case 4:
                UnfilterPaeth(row, previous, bpp);
                break;
            default:
                throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    private static void UnfilterPaeth(Span<byte> row, ReadOnlySpan<byte> previous, int bpp)
    {
        if (previous.IsEmpty)
        {
            // Above the first row everything is zero: Paeth picks the left neighbour.
            for (var i = bpp; i < row.Length; i++)
            {
                row[i] += row[i - bpp];
            }

            return;
        }

        if (bpp == 4 && Vector128.IsHardwareAccelerated)
        {
            UnfilterPaethRgba(row, previous);
            return;
        }

        for (var i = 0; i < bpp; i++)
        {
            row[i] += previous[i];
        }

        for (var i = bpp; i < row.Length; i++)
        {
            int a = row[i - bpp], b = previous[i], c = previous[i - bpp];
            var pa = Math.Abs(b - c);
            var pb = Math.Abs(a - c);
            var pc = Math.Abs(a + b - c - c);
            row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
        }
    }

    /// <summary>Paeth for four channels, one pixel a step in 16-bit lanes: most rows of the art use this filter, and
    /// the byte-by-byte loop above branches unpredictably.</summary>
    private static void UnfilterPaethRgba(Span<byte> row, ReadOnlySpan<byte> previous)
    {
        ref var current = ref MemoryMarshal.GetReference(row);
        ref var above = ref MemoryMarshal.GetReference(previous);
        // Left of the first pixel, a (left) and c (above left) are zero.
        var a = Vector128<short>.Zero;
        var c = Vector128<short>.Zero;
        for (nint i = 0, n = row.Length; i < n; i += 4)
        {
            var b = Widen(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref above, i)));
            var x = Widen(Unsafe.ReadUnaligned<uint>(ref Unsafe.Add(ref current, i)));
            var pa = Vector128.Abs(b - c);
            var pb = Vector128.Abs(a - c);
            var pc = Vector128.Abs(a + b - c - c);
            var useA = Vector128.LessThanOrEqual(pa, pb) & Vector128.LessThanOrEqual(pa, pc);
            var useB = Vector128.LessThanOrEqual(pb, pc);
            var predicted = Vector128.ConditionalSelect(useA, a, Vector128.ConditionalSelect(useB, b, c));
            a = (x + predicted) & Vector128.Create((short)0xFF);
            Unsafe.WriteUnaligned(ref Unsafe.Add(ref current, i), Vector128.Narrow(a.AsUInt16(), a.AsUInt16()).AsUInt32().ToScalar());
            c = b;
        }
    }

    private static Vector128<short> Widen(uint pixel) => Vector128.WidenLower(Vector128.CreateScalar(pixel).AsByte()).AsInt16();
}
