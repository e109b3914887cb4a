using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit.Text;

public sealed class TextUtilsTests
{
    private const string Hebrew = "\u05E9\u05DC\u05D5\u05DD\u05D0\u05D1\u05D2\u05D3";
    private const string Arabic = "\u0645\u062D\u0645\u062F\u0639\u0644\u064A\u0646";

    [Theory]
    // seven of ten are Hebrew letters: 0.7 is not above 0.7
    [InlineData("\u05E9\u05DC\u05D5\u05DD\u05D0\u05D1\u05D2abc", false)]
    [InlineData("\u05E9\u05DC\u05D5\u05DD\u05D0\u05D1\u05D2\u05D3ab", true)]
    // the holam signs are outside the set
    [InlineData("\u05B9\u05B9\u05B9", false)]
    [InlineData("\u05BA", false)]
    // eight Arabic letters and a two-letter Latin nickname
    [InlineData(Arabic + "Jo", true)]
    [InlineData("", false)]
    [InlineData("Anna", false)]
    public void RightToLeftText_CountsMoreThanSevenTenthsOfTheUnits(string text, bool expected) =>
        Assert.Equal(expected, TextUtils.RightToLeftText(text));

    [Theory]
    [InlineData("AB 12", "21 BA")]
    [InlineData("", "")]
    [InlineData(Hebrew, "\u05D3\u05D2\u05D1\u05D0\u05DD\u05D5\u05DC\u05E9")]
    [InlineData(Arabic + "Jo", "oJ\u0646\u064A\u0644\u0639\u062F\u0645\u062D\u0645")]
    // a letter keeps its points after it, and a character outside the basic plane stays one character
    [InlineData("\u05E9\u05B8\u05DC", "\u05DC\u05E9\u05B8")]
    [InlineData("a\U0001F600b", "b\U0001F600a")]
    public void Reverse_ReversesWholeCharacters(string text, string expected) =>
        Assert.Equal(expected, TextUtils.Reverse(text));
}
