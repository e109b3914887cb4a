/*
 * Checks the number formatting extensions for scores, money and two-digit values, and the
 * dictionary setter. The cases are plain input and output pairs with no shared state, chosen
 * mostly around the points where the format changes.
 */
using Vexo.Core;

namespace Vexo.Tests.Core;

public sealed class StringExtentionTests
{
    /// <summary>
    /// int.MinValue is included because its positive counterpart does not fit in an int, so
    /// grouping cannot rely on simply negating the value.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(123, "123")]
    [InlineData(999, "999")]
    [InlineData(1000, "1 000")]
    [InlineData(1234567, "1 234 567")]
    [InlineData(-1234, "-1 234")]
    [InlineData(int.MinValue, "-2 147 483 648")]
    public void ToScoreString_GroupsByThreeWithBlanks(int value, string expected) =>
        Assert.Equal(expected, value.ToScoreString());

    /// <summary>
    /// A whole result loses its fraction, and from a thousand up a suffix is used. The unit is
    /// chosen before rounding: 999.999 is below a thousand, so it rounds to 1,000 without a K.
    /// 99999 becomes 99.999K and rounds to 100K, and 123.456K drops its decimals.
    /// </summary>
    [Theory]
    [InlineData(5f, "5")]
    [InlineData(12.5f, "12.50")]
    [InlineData(0.5f, "0.50")]
    [InlineData(0.05f, "0.05")]
    [InlineData(0.125f, "0.12")]
    [InlineData(0f, "0")]
    [InlineData(999.99f, "999.99")]
    [InlineData(999.999f, "1,000")]
    [InlineData(1234f, "1.23K")]
    [InlineData(1000f, "1K")]
    [InlineData(99999f, "100K")]
    [InlineData(150000f, "150K")]
    [InlineData(123456f, "123K")]
    [InlineData(1000000f, "1M")]
    [InlineData(1500000f, "1.50M")]
    [InlineData(12345678f, "12.35M")]
    [InlineData(123456789f, "123M")]
    [InlineData(500000000000f, "500B")]
    [InlineData(2500000000000f, "2.50T")]
    public void ToMoneyString_Amount(float amount, string expected) => Assert.Equal(expected, amount.ToMoneyString());

    /// <summary>
    /// The int overload counts hundredths, so 100 reads as 1, whereas the float overload takes
    /// whole units. The argument's type alone decides which is meant.
    /// </summary>
    [Theory]
    [InlineData(1999, "19.99")]
    [InlineData(100, "1")]
    [InlineData(5, "0.05")]
    [InlineData(50, "0.50")]
    public void ToMoneyString_Hundredths(int hundredths, string expected) =>
        Assert.Equal(expected, hundredths.ToMoneyString());

    /// <summary>
    /// The fraction is cut, not rounded: 1234.56 gives 1,234, and 12.50 with isCeil gives 12.
    /// Unlike ToMoneyString, 1200 keeps its zeros as 12.00.
    /// </summary>
    [Theory]
    [InlineData(99999f, false, false, "999.99")]
    [InlineData(123456f, false, false, "1,234")]
    [InlineData(1250f, true, false, "12")]
    [InlineData(1200f, false, false, "12.00")]
    public void NumberToString_CutsTheFractionWhenAskedOrLarge(float hundredths, bool isCeil, bool isSmartCeil, string expected) =>
        Assert.Equal(expected, StringExtention.NumberToString(hundredths, isCeil, isSmartCeil));

    [Theory]
    [InlineData(5, "05")]
    [InlineData(10, "10")]
    public void Formating_PadsBelowTen(int value, string expected)
    {
        Assert.Equal(expected, value.Formating());
        Assert.Equal(expected, ((float)value).Formating());
    }

    [Fact]
    public void DictionarySetValue_ReplacesOrAdds()
    {
        var map = new Dictionary<int, bool> { [1] = false };

        map.SetValue(1, true);
        map.SetValue(2, false);

        Assert.Equal(new Dictionary<int, bool> { [1] = true, [2] = false }, map);
    }
}
