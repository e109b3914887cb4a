using StbImageSharp;
using Vexo.Engine.Drawing;

namespace Vexo.Engine.Tests.Drawing;

public sealed class PngReaderTests
{
    // Channels that change in every direction, with alpha from clear to opaque, so that each filter's neighbours
    // differ and sums wrap past 255.
    private static (byte, byte, byte, byte) Pixel(int x, int y) =>
        ((byte)(x * 37 + y * 11), (byte)(x * x + y * 53), (byte)(255 - (x * 13) ^ (y * 7)), (byte)((x + y) * 29));

    public static TheoryData<int, int> FilterCases()
    {
        var cases = new TheoryData<int, int>();
        foreach (var channels in new[] { 3, 4 })
        {
            // Each filter alone, and all five in turn (a row's filter then reads a row unfiltered another way).
            foreach (var filter in new[] { 0, 1, 2, 3, 4, -1 })
            {
                cases.Add(channels, filter);
            }
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(FilterCases))]
    public void AFilteredImage_ReadsAsTheGeneralDecoderReadsIt(int channels, int filter)
    {
        var png = TestPng.Encode(23, 9, Pixel, channels, y => (byte)(filter >= 0 ? filter : y % 5));

        Assert.True(PngReader.TryRead(png, out var width, out var height, out var rgba));

        var expected = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        Assert.Equal((expected.Width, expected.Height), (width, height));
        Assert.Equal(expected.Data, rgba);
        if (channels == 3)
        {
            Assert.All(Enumerable.Range(0, width * height), i => Assert.Equal(255, rgba[(i * 4) + 3]));
        }
    }

    [Fact]
    public void AnImageWithATransparentColour_IsLeftToTheGeneralDecoder()
    {
        // RGB with a tRNS chunk: pixels of that colour are clear.
        var png = TestPng.Encode(4, 2, (x, y) => x == 1 ? ((byte)10, (byte)20, (byte)30, (byte)255) : ((byte)200, (byte)0, (byte)0, (byte)255), 3, _ => 0);
        using var withKey = new MemoryStream();
        withKey.Write(png, 0, 33);
        TestPng.WriteChunk(withKey, "tRNS", [0, 10, 0, 20, 0, 30]);
        withKey.Write(png, 33, png.Length - 33);

        Assert.False(PngReader.TryRead(withKey.ToArray(), out _, out _, out _));
        Assert.True(Texture.TryDecode(withKey.ToArray(), "keyed", out var texture, out _));
        Assert.Equal(0f, texture.GetPixel(1, 1).A);
        Assert.Equal(1f, texture.GetPixel(0, 1).A);
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("unknown filter")]
    [InlineData("no image data")]
    public void ABrokenImage_IsDeclinedAndReportedWithoutAThrow(string fault)
    {
        var png = TestPng.Encode(8, 8, Pixel);
        var broken = fault switch
        {
            "cut short" => png[..(png.Length - 30)],
            "unknown filter" => TestPng.Encode(8, 8, Pixel, 4, y => (byte)(y == 5 ? 9 : 0)),
            _ => [.. png[..33], .. png[^12..]],
        };

        Assert.False(PngReader.TryRead(broken, out _, out _, out _));
        Assert.False(Texture.TryDecode(broken, "broken", out _, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void AHeaderPromisingMorePixelsThanItsDataCanHold_IsDeclined()
    {
        var png = TestPng.Encode(8, 8, Pixel);
        // IHDR's width and height (the bytes after the signature, the chunk's length and its type) say 16000 a side.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), 16000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), 16000);

        Assert.False(PngReader.TryRead(png, out _, out _, out _));
    }
}
