/*
 * Checks how FBSocialUserVo splits a full name and chooses its photo address, and how
 * SocialNetworkSettings.Read treats a host it can't use. The settings are read through a key
 * lookup, so each test supplies its hosts as a lambda.
 */
using Vexo.Player.Social;

namespace Vexo.Tests.Player.Social;

public sealed class FBSocialUserVoTests
{
    /// <summary>
    /// A blank at the very start doesn't split: " Ann Lee" stays whole as the first name and the
    /// last name keeps "Old". Surplus blanks around the last name are dropped, while "Lee Smith"
    /// keeps its inner one.
    /// </summary>
    [Theory]
    [InlineData("Ann", "Ann", "Old")]
    [InlineData(" Ann Lee", " Ann Lee", "Old")]
    [InlineData("Ann  Lee ", "Ann", "Lee")]
    [InlineData("Ann Lee Smith", "Ann", "Lee Smith")]
    public void FullName_SplitsAtTheFirstBlank(string name, string first, string last)
    {
        var user = new FBSocialUserVo { LastName = "Old" };

        user.FullName = name;

        Assert.Equal(first, user.FirstName);
        Assert.Equal(last, user.LastName);
    }

    [Fact]
    public void FullName_Null_ChangesNothing()
    {
        var user = new FBSocialUserVo { FirstName = "Ann", LastName = "Lee" };

        user.FullName = null;

        Assert.Equal("Ann Lee", user.FullName);
    }

    [Theory]
    [InlineData("https://graph.example.net", "https://graph.example.net/77/picture?type=large")]
    [InlineData("https://graph.example.net/v2", "https://graph.example.net/v2/77/picture?type=large")]
    [InlineData(null, null)]
    public void PhotoUrl_WithoutAStoredOne_IsTheNetworksProfilePicture(string? host, string? expected)
    {
        var settings = SocialNetworkSettings.Read(key => key == SocialNetworkSettings.GraphHostKey ? host : null);
        var user = new FBSocialUserVo(settings.GraphHost) { Id = "77" };

        Assert.Equal(expected, user.PhotoUrl);

        user.PhotoUrl = "https://cdn.example.net/p.png";
        Assert.Equal("https://cdn.example.net/p.png", user.PhotoUrl);
    }

    [Theory]
    [InlineData("ftp://graph.example.net")]
    [InlineData("graph.example.net")]
    [InlineData("https://graph.example.net/?a=1")]
    public void HostSetting_ThatIsNoWebAddress_IsLeftOutWithAnError(string host)
    {
        // The capture has to exist before the read, which is when the error is logged.
        using var log = new Vexo.Core.LogCapture();

        // The lambda gives the same text for every key, so both hosts are refused.
        var settings = SocialNetworkSettings.Read(_ => host);

        Assert.Null(settings.GraphHost);
        Assert.Null(settings.SharePageHost);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "'socialGraphHost'"));
    }
}
