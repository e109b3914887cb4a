using Vexo.Engine.MonoGame;

namespace Vexo.Desktop.Tests;

public sealed class GlyphSizeTests
{
    [Theory]
    // Resizing text takes glyphs no smaller than itself, from a few steps; past the last step it keeps its own size.
    [InlineData(0.4f, 8f)]
    [InlineData(8f, 8f)]
    [InlineData(8.2f, 10f)]
    [InlineData(12.5f, 15f)]
    [InlineData(31f, 33f)]
    [InlineData(33f, 33f)]
    [InlineData(255.5f, 256f)]
    [InlineData(300.4f, 300f)]
    public void ResizingText_IsDrawnFromAFewGlyphSizes(float pixelSize, float glyphSize) =>
        Assert.Equal(glyphSize, MonoGameRenderBackend.ResizingGlyphSize(pixelSize));
}
