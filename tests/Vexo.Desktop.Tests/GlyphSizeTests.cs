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

    [Theory]
    // Text asking for a glyph size is scaled from it whether it resizes or not; the rest keeps the steps or its own size.
    [InlineData(21f, 30f, false, 30f, 0.7f)]
    [InlineData(38.4f, 30f, true, 30f, 1.28f)]
    [InlineData(5f, 29.6f, true, 30f, 5f / 30f)]
    [InlineData(12.5f, 0f, true, 15f, 12.5f / 15f)]
    [InlineData(12.5f, 0f, false, 12f, 1f)]
    public void TheGlyphSizeAndScaleOfAText(float pixelSize, float askedGlyphSize, bool resizing, float glyphSize, float scale)
    {
        var draw = new Vexo.Engine.Drawing.TextDraw("9", pixelSize, default, default, 0f, Vexo.Engine.Color.White, Vexo.Engine.Drawing.BlendMode.Alpha)
        {
            IsResizing = resizing,
            GlyphSize = askedGlyphSize,
        };

        var (glyph, drawnScale) = MonoGameRenderBackend.GlyphSizeFor(draw);

        Assert.Equal(glyphSize, glyph);
        Assert.Equal(scale, drawnScale, 4);
    }

    [Theory]
    // Frames at which successive pages fill (the first made at frame 0), and the side of the page made after each.
    [InlineData(new long[] { 5000, 9000, 20000 }, new[] { 1024, 1024, 1024 })]
    [InlineData(new long[] { 30, 5000 }, new[] { 2048, 2048 })]
    [InlineData(new long[] { 5000, 5001, 5061, 5200 }, new[] { 1024, 2048, 4096, 4096 })]
    [InlineData(new long[] { 1, 2, 3, 4 }, new[] { 2048, 4096, 4096, 4096 })]
    public void AGlyphPageThatFillsSoonAfterItWasMade_IsFollowedByALargerOne(long[] filledAt, int[] sides)
    {
        var size = new GlyphPageSize();
        size.Made(0);
        Assert.Equal(1024, size.Side);

        var seen = filledAt.Select(frame =>
        {
            size.Filled(frame);
            return size.Side;
        });

        Assert.Equal(sides, seen);
    }

    [Fact]
    public void AGrownGlyphPage_GoesBackToTheFirstSide_AndGrowsAgainOnlyIfItFillsFastAgain()
    {
        var size = new GlyphPageSize();
        size.Made(0);
        size.Filled(30);
        Assert.Equal(2048, size.Side);

        Assert.True(size.Shrink());
        size.Made(1000);
        Assert.Equal((1024, false), (size.Side, size.Shrink()));

        size.Filled(5000);
        Assert.Equal(1024, size.Side);
        size.Filled(5010);
        Assert.Equal(2048, size.Side);
    }

    [Fact]
    public void EverySizeAPoppingNumberIsDrawnAt_HasItsDigitsRenderedAhead()
    {
        // A growing number is drawn at its own rounded size in its first frame (it starts small), then from the
        // resizing steps.
        var drawnAt = Enumerable.Range(1, GlyphWarmth.LargestAhead * 10)
            .Select(tenths => tenths / 10f)
            .SelectMany(pixels => pixels < 8f
                ? new[] { (int)MathF.Max(1f, MathF.Round(pixels)), (int)MonoGameRenderBackend.ResizingGlyphSize(pixels) }
                : [(int)MonoGameRenderBackend.ResizingGlyphSize(pixels)])
            .Distinct();

        Assert.Empty(drawnAt.Except(GlyphWarmth.AheadSizes));
    }

    [Fact]
    public void DigitsAreRenderedAheadOnceAPage_AndAgainOnAFreshPage()
    {
        var warmth = new GlyphWarmth();
        Assert.True(warmth.Needs(26));
        Assert.False(warmth.Needs(26));
        Assert.True(warmth.Needs(10));

        // The loading pass skips a size a label has already brought onto the page.
        var ahead = Drain(warmth);
        Assert.Equal(GlyphWarmth.AheadSizes.Where(size => size != 10), ahead);
        Assert.False(warmth.Needs(12));

        warmth.Clear();
        Assert.Equal(GlyphWarmth.AheadSizes, Drain(warmth));
        Assert.True(warmth.Needs(26));
    }

    private static List<int> Drain(GlyphWarmth warmth)
    {
        var sizes = new List<int>();
        while (warmth.NextAhead() is { } size)
        {
            sizes.Add(size);
        }

        return sizes;
    }
}
