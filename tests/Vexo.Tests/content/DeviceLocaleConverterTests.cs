/*
 * Checks how a system culture name maps to a language code, with en for null, empty and unlisted
 * cultures, and which codes count as Asian.
 */
using Vexo.Content;

namespace Vexo.Tests.Content;

public sealed class DeviceLocaleConverterTests
{
    /// <summary>
    /// Only for Chinese does the rest of the name matter here: Hans and CN give zh_cn, a bare zh
    /// gives zh_tw.
    /// </summary>
    [Theory]
    [InlineData("it-IT", "it")]
    [InlineData("ja", "ja")]
    [InlineData("pt-BR", "pt")]
    [InlineData("de_AT", "de")]
    [InlineData("zh", "zh_tw")]
    [InlineData("zh-Hant-HK", "zh_tw")]
    [InlineData("zh-TW", "zh_tw")]
    [InlineData("zh-Hans", "zh_cn")]
    [InlineData("zh-CN", "zh_cn")]
    [InlineData("pl-PL", "en")]
    [InlineData("en-GB", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void MapsTheSystemLanguage(string? culture, string expected) =>
        Assert.Equal(expected, DeviceLocaleConverter.GetLanguage(culture));

    /// <summary>
    /// The match is exact, so zh and JA fail.
    /// </summary>
    [Theory]
    [InlineData("ja", true)]
    [InlineData("ko", true)]
    [InlineData("zh_cn", true)]
    [InlineData("zh_tw", true)]
    [InlineData("zh", false)]
    [InlineData("JA", false)]
    [InlineData("en", false)]
    public void IsAsian(string lang, bool expected) => Assert.Equal(expected, DeviceLocaleConverter.IsAsian(lang));
}
