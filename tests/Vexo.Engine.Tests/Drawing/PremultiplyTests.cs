using Vexo.Engine.Drawing;

namespace Vexo.Engine.Tests.Drawing;

public sealed class PremultiplyTests
{
    [Fact]
    public void EveryChannelAndAlpha_IsScaledAndRoundedToTheNearest()
    {
        // Every (channel, alpha) pair, each channel of a pixel a different value; three pixels more than a whole
        // number of vector blocks, so the tail is converted one pixel at a time.
        var pixels = new byte[((256 * 256) + 3) * 4];
        for (var i = 0; i < pixels.Length / 4; i++)
        {
            var channel = i % 256;
            pixels[i * 4] = (byte)channel;
            pixels[(i * 4) + 1] = (byte)(255 - channel);
            pixels[(i * 4) + 2] = (byte)(channel ^ 0x55);
            pixels[(i * 4) + 3] = (byte)(i / 256 % 256);
        }

        var converted = new byte[pixels.Length];
        Premultiply.Convert(pixels, converted);

        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            for (var k = 0; k < 3; k++)
            {
                var expected = (byte)(((pixels[i + k] * a) + 127) / 255);
                Assert.True(expected == converted[i + k], $"channel {pixels[i + k]} at alpha {a}: expected {expected}, got {converted[i + k]}");
            }

            Assert.Equal(a, converted[i + 3]);
        }
    }

    [Theory]
    [InlineData(9, -1, true)]
    [InlineData(9, 2, false)] // in a vector block
    [InlineData(9, 8, false)] // in the tail
    [InlineData(1, 0, false)]
    [InlineData(0, -1, true)]
    public void Opaque_OnlyWhenEveryAlphaIsFull(int pixelCount, int seeThroughPixel, bool opaque)
    {
        var pixels = Enumerable.Repeat((byte)255, pixelCount * 4).ToArray();
        if (seeThroughPixel >= 0)
        {
            pixels[(seeThroughPixel * 4) + 3] = 254;
        }

        Assert.Equal(opaque, Premultiply.Convert(pixels, new byte[pixels.Length]));
    }

    [Theory]
    [InlineData(6, 8)]
    [InlineData(8, 4)]
    public void MismatchedBuffers_AreRefused(int from, int to) =>
        Assert.Throws<ArgumentException>(() => Premultiply.Convert(new byte[from], new byte[to]));
}
