using Vexo.Engine.Drawing;

namespace Vexo.Engine.Tests.Drawing;

/// <summary>A part of a texture cut into a texture of its own: the same pixels as read one by one, corners counted
/// from the lower left; a part reaching outside is refused.</summary>
public sealed class TextureCutTests
{
    [Theory]
    [InlineData(0, 0, 5, 3)]
    [InlineData(1, 0, 3, 1)]
    [InlineData(2, 1, 3, 2)]
    [InlineData(4, 2, 1, 1)]
    public void APart_HoldsThePixelsGetPixelReads(int x, int y, int width, int height)
    {
        // Every pixel a colour of its own, so a row or column out of place shows.
        var pixels = Enumerable.Range(0, 15).Select(i => Color.FromBytes((byte)(i * 16), (byte)(255 - (i * 8)), (byte)(i % 3 * 100), (byte)(100 + i))).ToArray();
        var source = Texture.FromPixels(5, 3, pixels);

        var cut = source.Cut(x, y, width, height, "part");

        Assert.Equal((width, height, "part"), (cut.Width, cut.Height, cut.Name));
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                Assert.Equal(source.GetPixel(x + column, y + row), cut.GetPixel(column, row));
            }
        }
    }

    [Theory]
    [InlineData(-1, 0, 2, 2)]
    [InlineData(0, 0, 6, 1)]
    [InlineData(4, 0, 2, 1)]
    [InlineData(0, 2, 1, 2)]
    [InlineData(0, 0, 0, 1)]
    public void APartReachingOutside_IsRefused(int x, int y, int width, int height)
    {
        var source = Texture.Create(5, 3, Color.White);

        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => source.Cut(x, y, width, height));
    }
}
