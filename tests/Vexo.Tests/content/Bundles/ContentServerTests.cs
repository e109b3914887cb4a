/*
 * Checks how the contentRoot setting becomes a download address: an https root gets the version
 * and platform folders appended, with or without its closing slash, and other values give an empty
 * address. The settings are parsed from JSON, so ReadRoot and BaseAddress are tested as one chain.
 */
using Vexo.Content.Bundles;
using Vexo.Core;

namespace Vexo.Tests.Content.Bundles;

public sealed class ContentServerTests
{
    [Theory]
    [InlineData(null, "", false)]
    [InlineData("  ", "", false)]
    [InlineData("https://cdn.example.org/vexo/", "https://cdn.example.org/vexo/1.2.3/StandaloneWindows/", false)]
    [InlineData("https://cdn.example.org/vexo", "https://cdn.example.org/vexo/1.2.3/StandaloneWindows/", false)]
    [InlineData("http://cdn.example.org/vexo/", "", true)]
    [InlineData("file:///tmp/bundles", "", true)]
    [InlineData("cdn.example.org", "", true)]
    public void ContentRoot_IsHttpsOnly_AndMakesThisVersionsBaseAddress(string? root, string expected, bool warned)
    {
        using var logs = new LogCapture();
        // A null root leaves the key out, which must be as quiet as a blank value; a filled root
        // that isn't https warns.
        var settings = AppSettings.Parse(root is null ? "{}" : "{\"contentRoot\":\"" + root + "\"}", _ => null);
        var options = new SearchOptions(OptionEvent.DefEvent, OptionPlatform.StandaloneWindows, OptionLocalization.DefLoc, OptionScreen.HD);

        Assert.Equal(expected, ContentServer.BaseAddress(ContentServer.ReadRoot(settings), "1.2.3", options));
        Assert.Equal(warned, logs.Contains(LogLevel.Warning, "[Bundle] The content root"));
    }
}
