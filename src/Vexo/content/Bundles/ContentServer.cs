using Vexo.Core;

namespace Vexo.Content.Bundles;

/// <summary>
/// Where "deferred_" bundles are downloaded from: the "AppSettings" entry "contentRoot", an https address (anything
/// else is refused with a warning). Without one the game fetches nothing and goes on with its built-in content.
/// </summary>
public static class ContentServer
{
    public const string RootSetting = "contentRoot";

    /// <summary>The content root, or empty when none is set or the one set is refused.</summary>
    public static string ReadRoot(AppSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var root = settings.Get(RootSetting)?.Trim();
        if (string.IsNullOrEmpty(root))
        {
            return string.Empty;
        }

        if (!Uri.TryCreate(root, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps || uri.Host.Length == 0)
        {
            Log.Warning("[Bundle] The content root \"" + RootSetting + "\" is not an https address; nothing is downloaded and the built-in content is used.");
            return string.Empty;
        }

        return root;
    }

    /// <summary>The base address of this version's downloads: root + version + "/" + the platform key + "/"; empty
    /// without a root.</summary>
    public static string BaseAddress(string root, string version, SearchOptions options)
    {
        ArgumentNullException.ThrowIfNull(root);
        return root.Length == 0 ? string.Empty : root.TrimEnd('/') + "/" + version + "/" + options.PlatformKey + "/";
    }
}
