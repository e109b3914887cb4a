/*
 * Pins down the edge cases of the static Utils helpers: splitting and joining longs, packing
 * bools, listing combinations, text joins and parsing, and null-tolerant collection and type
 * checks. Each call stands alone and shares no state, so the tests can be read in any order.
 */
using Vexo.Core.Values;

namespace Vexo.Match3.Tests.Core.Values;

public class UtilsTests
{
    [Theory]
    [InlineData(-1L, -1, -1)]
    [InlineData(4294967295L, -1, 0)]
    [InlineData(long.MinValue, 0, int.MinValue)]
    [InlineData(0x1_0000_0002L, 2, 1)]
    public void LongHalves_RoundTrip(long value, int low, int high)
    {
        // The low half comes first. 4294967295 has 32 set low bits, giving low -1 and high 0;
        // joining must not let the sign of low spill into the high half, or the result would be
        // -1.
        Assert.Equal(new[] { low, high }, Utils.Long2DoubleInt(value));
        Assert.Equal(value, Utils.DoubleInt2Long(low, high));
    }

    [Fact]
    public void Bits()
    {
        Assert.Equal(5L, Utils.CombineBits([true, false, true]));
        Assert.Equal(0L, Utils.CombineBits(null));
        var wide = new bool[66];
        wide[65] = true;
        // A long shift uses its count modulo 64, so index 65 lands on bit 1 and gives 2 instead of
        // failing.
        Assert.Equal(2L, Utils.CombineBits(wide));
        Assert.Equal("101", Utils.BoolArrayToBinString([true, false, true]));
    }

    [Fact]
    public void CalcAllBoolCombinations_ListsInLexicographicOrder()
    {
        var combinations = Utils.CalcAllBoolCombinations(2);

        Assert.Equal(
            new[] { new[] { false, false }, new[] { false, true }, new[] { true, false }, new[] { true, true } },
            combinations);
        Assert.Equal(8, Utils.CalcAllBoolCombinations(3).Count);
        // The list index read as a binary number, first element highest, gives the combination: 3
        // is 011.
        Assert.Equal("011", Utils.BoolArrayToBinString(Utils.CalcAllBoolCombinations(3)[3]));
        // Zero flags is outside the accepted range and throws; it does not give one empty
        // combination.
        Assert.Throws<IndexOutOfRangeException>(() => Utils.CalcAllBoolCombinations(0));
    }

    [Fact]
    public void TextJoinsAndSplits()
    {
        Assert.Equal("1,2,3", Utils.Join([1, 2, 3], ","));
        Assert.Equal("1,2,3", Utils.ItemsToString(new List<int> { 1, 2, 3 }, ","));
        // Unlike the integer list above, this result keeps a separator after the last item, and a
        // null item is written as the word null.
        Assert.Equal("a; null; ", Utils.ItemsToString(new[] { "a", null }, "; "));
        Assert.Equal("<a>|null|", Utils.ItemsToString(new[] { "a", null }, s => $"<{s}>", "|"));
        // With a null formatter the passed "|" is ignored and "; " is used.
        Assert.Equal("a; b; ", Utils.ItemsToString(new[] { "a", "b" }, null, "|"));
        Assert.Equal(new List<int> { 1, -2, 3 }, Utils.StringToListOfInt("1,-2,3", ','));
        // Splitting empty text yields one empty piece, which is no number, so the result is an
        // exception and not an empty list.
        Assert.Throws<FormatException>(() => Utils.StringToListOfInt("", ','));
        Assert.Throws<FormatException>(() => Utils.StringToListOfInt("1,,2", ','));
    }

    [Fact]
    public void CollectionAndTypeHelpers()
    {
        Assert.True(Utils.IsNullOrEmpty<int>(null));
        Assert.True(Utils.IsNullOrEmpty(new HashSet<int>()));
        // A lazy filter has no stored count, so this covers the path for plain sequences.
        Assert.True(Utils.IsNullOrEmpty(Enumerable.Empty<int>().Where(i => i > 0)));
        Assert.False(Utils.IsNullOrEmpty(new List<int> { 0 }));
        Assert.Equal("x", Utils.SafeCast<string>("x"));
        Assert.Null(Utils.SafeCast<string>(5));
        Assert.Null(Utils.GetEnumValues(typeof(int)));
        Assert.Equal(new[] { Signed.Low, Signed.Zero, Signed.High }, Utils.GetEnumValues<Signed>());
    }

    /// <summary>
    /// Declared out of order and with a negative member, because the expected order is by signed
    /// value: -5, 0, 3. Enum.GetValues would sort by unsigned value and put -5 last.
    /// </summary>
    private enum Signed
    {
        High = 3,
        Low = -5,
        Zero = 0,
    }
}
