/*
 * Covers two small helpers: GZipTool, which recognises gzip data by its first two bytes, 1F 8B,
 * and KeyGenerator, which builds random keys from a fixed set of characters.
 */
using Tarvisk.Core;

namespace Vexo.Match3.Tests.Core.Tarvisk;

public class SmallToolsTests
{
    [Theory]
    [InlineData(new byte[] { 0x1F }, false)]
    [InlineData(new byte[] { 0x1F, 0x8B }, true)]
    [InlineData(new byte[] { 0x1F, 0x8B, 0x08 }, true)]
    [InlineData(new byte[] { 0x8B, 0x1F, 0x08 }, false)]
    [InlineData(new byte[0], false)]
    public void IsGZipHeader_OfBytes(byte[] bytes, bool expected)
    {
        Assert.Equal(expected, GZipTool.IsGZipHeader(bytes));
        Assert.Equal(expected, GZipTool.IsGZipHeader(new MemoryStream(bytes)));
    }

    [Fact]
    public void IsGZipHeader_OfStream_ReadsFromThePositionAndRewinds()
    {
        // Position 2 is the end of the stream, so the first call finds no bytes and answers false.
        // It then rewinds to 0 rather than to 2, which is why the second call sees the header.
        var stream = new MemoryStream([0x1F, 0x8B]) { Position = 2 };

        Assert.False(GZipTool.IsGZipHeader(stream));
        Assert.Equal(0, stream.Position);
        Assert.True(GZipTool.IsGZipHeader(stream));
        Assert.Equal(0, stream.Position);
        // The casts choose between the stream and the array overload, which a bare null would
        // leave ambiguous.
        Assert.False(GZipTool.IsGZipHeader((MemoryStream?)null));
        Assert.False(GZipTool.IsGZipHeader((byte[]?)null));
    }

    [Fact]
    public void IsGZipHeader_RecognisesRealGzipOutput()
    {
        var packed = new MemoryStream();
        // Disposing the gzip stream writes out its remaining data, so the buffer is read only
        // after this block.
        using (var gzip = new System.IO.Compression.GZipStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
        {
            gzip.Write("[{\"m\":1}]"u8);
        }

        Assert.True(GZipTool.IsGZipHeader(packed.ToArray()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(200)]
    public void GetUniqueKey_GivesUpperCaseLettersAndDigits(int size)
    {
        // Size 0 gives an empty key, for which the character check passes trivially.
        var key = KeyGenerator.GetUniqueKey(size);

        Assert.Equal(size, key.Length);
        Assert.All(key, c => Assert.Contains(c, KeyGenerator.Chars));
    }

    [Fact]
    public void GetUniqueKey_RefusesANegativeSize()
    {
        Assert.ThrowsAny<ArgumentException>(() => KeyGenerator.GetUniqueKey(-1));
    }
}
