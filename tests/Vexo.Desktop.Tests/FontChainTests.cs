/*
 * Checks which font files a FontChain reads and when, through readers that note their name in a
 * list before returning a one-byte array. The first reader is in use from the start; the later
 * ones are fallbacks that join after ReadFallbacks.
 */
using Vexo.Engine.MonoGame;

namespace Vexo.Desktop.Tests;

public sealed class FontChainTests
{
    private static readonly byte[] Latin = [1], Cjk = [2];

    [Theory]
    [InlineData("Level complete!", false)]
    [InlineData("", false)]
    [InlineData("Café – ½ “quoted” Привет Ωμέγα", false)]
    [InlineData("Level 三消", true)]
    [InlineData("ともだち", true)]
    [InlineData("친구", true)]
    [InlineData("ＡＢ", true)]
    [InlineData("🙂", true)]
    public void TheFallbackFonts_AreNeededForEastAsianTextOnly(string text, bool needs)
    {
        var reads = new List<string>();
        var chain = new FontChain([() => Read(reads, "latin", Latin), () => Read(reads, "cjk", Cjk)]);
        Assert.Equal([Latin], chain.ReadInUse());

        Assert.Equal(needs, chain.Needs(text));
        // The one read comes from ReadInUse; Needs opens no file, even when it answers true.
        Assert.Equal(["latin"], reads);
    }

    [Fact]
    public void TheFallbacks_OnceRead_StayInUse_AndAreReadAgainWithTheChain()
    {
        var reads = new List<string>();
        var chain = new FontChain([() => Read(reads, "latin", Latin), () => Read(reads, "cjk", Cjk)]);

        Assert.Equal([Cjk], chain.ReadFallbacks());
        Assert.False(chain.Needs("三消"));
        Assert.Empty(chain.ReadFallbacks());
        Assert.Equal([Latin, Cjk], chain.ReadInUse());
        // ReadFallbacks gives the first "cjk" and its second call adds nothing; ReadInUse then
        // reads both files afresh, in chain order.
        Assert.Equal(["cjk", "latin", "cjk"], reads);
    }

    [Fact]
    public void AFontThatCannotBeRead_IsLeftOut()
    {
        var chain = new FontChain([() => null, () => Cjk]);

        Assert.Empty(chain.ReadInUse());
        Assert.Equal([Cjk], chain.ReadFallbacks());
        Assert.False(new FontChain([]).Needs("三消"));
    }

    private static byte[] Read(List<string> reads, string name, byte[] file)
    {
        reads.Add(name);
        return file;
    }
}
