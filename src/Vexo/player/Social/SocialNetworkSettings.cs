using Vexo.Core;

namespace Vexo.Player.Social;

/// <summary>
/// The addresses the social layer and the share links are built on: the network's graph host (default pictures),
/// its application-page host (<see cref="ISocialWrapper.AppUrl"/>) and the game's share-page host. Each is an
/// application setting; a missing one leaves what needs it without an address.
/// </summary>
public sealed record SocialNetworkSettings(Uri? GraphHost, Uri? AppPageHost, Uri? SharePageHost)
{
    public const string GraphHostKey = "socialGraphHost";
    public const string AppPageHostKey = "socialAppPageHost";
    public const string SharePageHostKey = "sharePageHost";

    public static SocialNetworkSettings None { get; } = new(null, null, null);

    /// <summary>Reads the three entries through <paramref name="setting"/> (entry name → text or null).</summary>
    public static SocialNetworkSettings Read(Func<string, string?> setting)
    {
        ArgumentNullException.ThrowIfNull(setting);
        return new SocialNetworkSettings(Host(setting, GraphHostKey), Host(setting, AppPageHostKey), Host(setting, SharePageHostKey));
    }

    /// <summary>An http or https address, ending in "/" so that paths are added below it; anything else is left out.</summary>
    private static Uri? Host(Func<string, string?> setting, string key)
    {
        var text = setting(key);
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp)
            || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            Log.Error($"The application setting '{key}' is not an http or https address without a query; it is left out.");
            return null;
        }

        return uri.AbsolutePath.EndsWith('/') ? uri : new Uri(uri.AbsoluteUri + "/");
    }
}
