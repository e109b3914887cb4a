using Vexo.Engine.MonoGame;

namespace Vexo.Desktop.Tests;

public sealed class BgraTexturesTests
{
    [Theory]
    // Pixel counts below, at and past the four a vector step takes, so that both the vector and the pixel-by-pixel
    // parts swap.
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(7)]
    [InlineData(9)]
    public void RedAndBlueTradePlaces_GreenAndAlphaStay(int pixels)
    {
        var bytes = new byte[pixels * 4];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = (byte)(i + 1);
        }

        BgraTextures.SwapRedBlue(bytes);

        for (var p = 0; p < pixels; p++)
        {
            var first = (p * 4) + 1;
            Assert.Equal(new byte[] { (byte)(first + 2), (byte)(first + 1), (byte)first, (byte)(first + 3) }, bytes[(p * 4)..((p * 4) + 4)]);
        }
    }
}
