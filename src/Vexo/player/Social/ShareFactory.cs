using System.Globalization;
using Vexo.Analytics.Service;
using Vexo.Core;
using Vexo.Engine.Ioc;

namespace Vexo.Player.Social;

/// <summary>Posts that link to the game's share pages, below "/vexo/share_url/" of the share-page host.</summary>
public sealed class ShareFactory : IShareFactory
{
    public const string SharePath = "vexo/share_url/";

    [Inject]
    public SocialNetworkSettings Settings { get; set; } = SocialNetworkSettings.None;

    /// <summary>Where the character icon names come from.</summary>
    [Inject]
    public IAnalyticGameFacts Facts { get; set; } = null!;

    /// <summary>A post whose reason is the type's name. Without the share-page host, a value or an icon name there is no link.</summary>
    public ShareVo CreateShareVo(ShareSocialType type, params int[] values)
    {
        var post = new ShareVo { Reason = type.ToString(), Hidden = false };
        var page = type switch
        {
            ShareSocialType.EpisodeCompleted when values is { Length: > 0 } =>
                "episode_completed_" + values[0].ToString(CultureInfo.InvariantCulture) + ".html",
            ShareSocialType.CharacterUnlocked when values is { Length: > 0 } && Facts.CharacterIconName(values[0]) is { } name =>
                "unlocked_" + name.ToLowerInvariant() + ".html",
            _ => null,
        };

        if (page != null)
        {
            if (Settings.SharePageHost == null)
            {
                Log.Warning($"No share-page host is set; the {type} post has no link.");
            }
            else
            {
                post.Link = new Uri(new Uri(Settings.SharePageHost, SharePath), Uri.EscapeDataString(page)).AbsoluteUri;
            }
        }

        return post;
    }
}
