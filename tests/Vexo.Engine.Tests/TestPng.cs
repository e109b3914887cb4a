/*
 * Builds a PNG byte array in memory from a function that gives the colour of a pixel. The pixels
 * are first laid out as plain byte rows, then filtered, compressed as one zlib stream and wrapped
 * in the IHDR, IDAT and IEND chunks, in that order. WriteChunk adds the length and checksum to a
 * chunk, using a CRC table built once when the class is initialised.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Vexo.Engine.Tests;

/// <summary>Writes small RGBA PNG files for tests (rows top to bottom).</summary>
internal static class TestPng
{
    private static readonly uint[] s_crcTable = BuildCrcTable();

    public static byte[] Encode(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixelAtTopLeft) =>
        Encode(width, height, pixelAtTopLeft, channels: 4, filterOfRow: _ => 0);

    /// <summary>An 8-bit PNG of 3 (RGB, alpha dropped) or 4 channels, each row written with the filter chosen for it
    /// (0 none, 1 left, 2 up, 3 average, 4 Paeth).</summary>
    public static byte[] Encode(int width, int height, Func<int, int, (byte R, byte G, byte B, byte A)> pixelAtTopLeft, int channels,
        Func<int, byte> filterOfRow)
    {
        var stride = width * channels;
        var rows = new byte[height][];
        for (var y = 0; y < height; y++)
        {
            rows[y] = new byte[stride];
            for (var x = 0; x < width; x++)
            {
                var (r, g, b, a) = pixelAtTopLeft(x, y);
                byte[] pixel = channels == 4 ? [r, g, b, a] : [r, g, b];
                pixel.CopyTo(rows[y], x * channels);
            }
        }

        using var raw = new MemoryStream();
        for (var y = 0; y < height; y++)
        {
            var filter = filterOfRow(y);
            raw.WriteByte(filter);
            for (var i = 0; i < stride; i++)
            {
                // The neighbours are unfiltered bytes of the same channel: one pixel back, one row
                // up, or both. Outside the image they count as 0, as the PNG filters require.
                int left = i >= channels ? rows[y][i - channels] : 0;
                int up = y > 0 ? rows[y - 1][i] : 0;
                int upLeft = y > 0 && i >= channels ? rows[y - 1][i - channels] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    _ => Paeth(left, up, upLeft),
                };
                // The cast keeps the difference modulo 256: 10 - 250 = -240 is stored as 16, and a
                // decoder gets 10 back from 250 + 16.
                raw.WriteByte((byte)(rows[y][i] - predicted));
            }
        }

        using var compressed = new MemoryStream();
        // Disposing the zlib stream writes its last block and checksum, so this block must end
        // before compressed is read.
        using (var z = new ZLibStream(compressed, CompressionLevel.Fastest, leaveOpen: true))
        {
            raw.Position = 0;
            raw.CopyTo(z);
        }

        using var png = new MemoryStream();
        png.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        // Colour type 6 is RGBA and 2 is RGB. The three header bytes after it stay 0: deflate, the
        // standard filter set, no interlacing.
        header[9] = (byte)(channels == 4 ? 6 : 2);
        WriteChunk(png, "IHDR", header);
        WriteChunk(png, "IDAT", compressed.ToArray());
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20, 15 the
    /// estimate is 15, so c wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// The length counts the data alone, while the checksum covers the type and the data.
    /// </summary>
    internal static void WriteChunk(Stream s, string type, byte[] data)
    {
        Span<byte> four = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(four, data.Length);
        s.Write(four);
        var typeBytes = Encoding.ASCII.GetBytes(type);
        s.Write(typeBytes);
        s.Write(data);
        var crc = 0xFFFFFFFFu;
        foreach (var b in typeBytes.Concat(data))
        {
            crc = s_crcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        }

        BinaryPrimitives.WriteUInt32BigEndian(four, crc ^ 0xFFFFFFFFu);
        s.Write(four);
    }

    /// <summary>
    /// Entry n is n after eight shift steps of the reflected CRC-32 polynomial. Entry 128 shifts
    /// down to 1 in seven steps, and the eighth turns it into 0xEDB88320.
    /// </summary>
    private static uint[] BuildCrcTable()
    {
        var table = new uint[256];
        for (var n = 0u; n < 256; n++)
        {
            var c = n;
            for (var k = 0; k < 8; k++)
            {
                c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            }

            table[n] = c;
        }

        return table;
    }
}
