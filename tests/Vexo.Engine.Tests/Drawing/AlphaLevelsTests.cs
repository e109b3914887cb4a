using Vexo.Engine.Drawing;

namespace Vexo.Engine.Tests.Drawing;

public sealed class AlphaLevelsTests
{
    // Nine pixels' alpha: the faintest visible one at 1, clear pixels between, an opaque one at 8.
    private static readonly byte[] Row = [0, 1, 0, 0, 200, 0, 0, 0, 255];

    [Theory]
    // Runs starting and ending on even and odd pixels, so that each edge of a run splits a byte or not.
    [InlineData(0, 9)]
    [InlineData(1, 8)]
    [InlineData(2, 7)]
    [InlineData(2, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    [InlineData(5, 3)]
    [InlineData(5, 4)]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(3, 0)]
    public void TheVisiblePixelsOfARun_AreFoundAsOnTheFullAlpha(int from, int count)
    {
        var levels = AlphaLevels.Of(Rgba(Row));
        var run = Row.AsSpan(from, count);

        Assert.Equal(run.IndexOfAnyExcept((byte)0), levels.FirstVisible(from, count));
        Assert.Equal(run.LastIndexOfAnyExcept((byte)0), levels.LastVisible(from, count));
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 1 / 15f)]
    [InlineData(9, 1 / 15f)]
    [InlineData(128, 8 / 15f)]
    [InlineData(254, 1f)]
    [InlineData(255, 1f)]
    public void AnAlpha_IsKeptToTheNearestFifteenth_AndOnlyClearIsZero(byte alpha, float kept)
    {
        var levels = AlphaLevels.Of(Rgba([255, alpha, 0]));

        Assert.Equal(kept, levels[1]);
        Assert.Equal(1f, levels[0]);
        Assert.Equal(0f, levels[2]);
    }

    private static byte[] Rgba(byte[] alpha)
    {
        var rgba = new byte[alpha.Length * 4];
        for (var i = 0; i < alpha.Length; i++)
        {
            rgba[i * 4] = 90;
            rgba[(i * 4) + 3] = alpha[i];
        }

        return rgba;
    }
}
