namespace Vexo.Player.Social;

/// <summary>A user as the social network fills it; without a stored picture it shows the network's profile picture.</summary>
public class FBSocialUserVo : SocialUserVo
{
    private readonly Uri? _graphHost;
    private string? _photoUrl;

    /// <param name="graphHost">The network's graph host, for the default picture; none gives no default.</param>
    public FBSocialUserVo(Uri? graphHost = null)
    {
        _graphHost = graphHost;
    }

    /// <summary>The stored picture, else the network's large profile picture of <see cref="SocialUserVo.Id"/>.</summary>
    public override string? PhotoUrl
    {
        get
        {
            if (_photoUrl != null)
            {
                return _photoUrl;
            }

            if (_graphHost == null || Id == null)
            {
                return null;
            }

            return new Uri(_graphHost, Uri.EscapeDataString(Id) + "/picture?type=large").AbsoluteUri;
        }

        set => _photoUrl = value;
    }

    /// <summary>
    /// Setting splits the name at its first blank: the text before it becomes the first name and the rest, trimmed,
    /// the last name. A name without a blank, or one that starts with one, becomes the first name whole and leaves
    /// the last name as it was; null changes nothing.
    /// </summary>
    public new string? FullName
    {
        get => base.FullName;
        set
        {
            if (value == null)
            {
                return;
            }

            var blank = value.IndexOf(' ', StringComparison.Ordinal);
            if (blank < 1)
            {
                FirstName = value;
                return;
            }

            FirstName = value[..blank];
            LastName = value[(blank + 1)..].Trim(' ');
        }
    }
}
