/*
 * Checks the links that ShareFactory.CreateShareVo puts into a post for each ShareSocialType. The
 * factory gets its host from SocialNetworkSettings and a character's icon name from IconFacts.
 */
using Vexo.Player.Social;
using Vexo.Tests.Analytics.Service;

namespace Vexo.Tests.Player.Social;

public sealed class ShareFactoryTests
{
    private static ShareFactory Factory(string? host = "https://share.example.net") => new()
    {
        Settings = SocialNetworkSettings.Read(k => k == SocialNetworkSettings.SharePageHostKey ? host : null),
        Facts = new IconFacts(),
    };

    /// <summary>
    /// For character 5 the icon name "BrunoHat" goes into the page name in lower case, as
    /// unlocked_brunohat. Character 6 has no icon name and a beaten score has no page here, so both
    /// posts lack a link but still carry their reason.
    /// </summary>
    [Theory]
    [InlineData(ShareSocialType.EpisodeCompleted, 3, "https://share.example.net/vexo/share_url/episode_completed_3.html")]
    [InlineData(ShareSocialType.CharacterUnlocked, 5, "https://share.example.net/vexo/share_url/unlocked_brunohat.html")]
    [InlineData(ShareSocialType.CharacterUnlocked, 6, null)]
    [InlineData(ShareSocialType.FriendBeatenScore, 3, null)]
    public void CreateShareVo_LinksToTheSharePageOfItsKind(ShareSocialType type, int value, string? link)
    {
        var post = Factory().CreateShareVo(type, value);

        Assert.Equal(link, post.Link);
        Assert.Equal(type.ToString(), post.Reason);
        Assert.False(post.Hidden);
    }

    [Fact]
    public void WithoutTheSharePageHost_APostHasNoLink()
    {
        Assert.Null(Factory(host: null).CreateShareVo(ShareSocialType.EpisodeCompleted, 3).Link);
    }

    private sealed class IconFacts : NoFacts
    {
        public override string? CharacterIconName(int characterId) => characterId == 5 ? "BrunoHat" : null;
    }
}
