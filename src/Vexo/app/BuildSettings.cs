using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Resources;

namespace Vexo.App;

/// <summary>
/// The settings packed with this build ("AppSettings" among the resources): the store's application id, the store
/// and community pages, the content root and the host of the localisation archives, and the network settings, which
/// the network service reads from the same text. None is a secret; no server is packed, so the game plays offline
/// unless the environment names one. As with every application setting, the environment overrides an entry
/// ("VEXO_STOREAPPID" for "storeAppId").
/// </summary>
public sealed class BuildSettings
{
    public const string ResourcePath = "AppSettings";

    private BuildSettings(string? text, AppSettings entries)
    {
        Text = text;
        StoreAppId = entries.Get("storeAppId") ?? string.Empty;
        RateUrl = entries.Get("rateUrl") ?? string.Empty;
        CommunityUrl = entries.Get("communityUrl") ?? string.Empty;
        ContentRoot = ContentServer.ReadRoot(entries);
        LocaleArchiveHost = entries.Get("localeArchiveHost") ?? string.Empty;
    }

    /// <summary>The settings text as packed, or null without one.</summary>
    public string? Text { get; }

    public string StoreAppId { get; }

    /// <summary>The https address of the store page, to which the store id is appended; empty for none.</summary>
    public string RateUrl { get; }

    public string CommunityUrl { get; }

    /// <summary>The content-delivery root of the live content, an https address; empty for none (or a refused one).</summary>
    public string ContentRoot { get; }

    public string LocaleArchiveHost { get; }

    /// <summary>The settings of a text; a missing one is logged and gives empty settings.</summary>
    public static BuildSettings Parse(string? text, Func<string, string?>? environment = null)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"The build settings \"{ResourcePath}\" are missing; the game starts without a store page or content root.");
        }

        return new BuildSettings(text, AppSettings.Parse(text, environment));
    }

    /// <summary>The running world's packed settings.</summary>
    public static BuildSettings LoadPacked() =>
        Parse(World.Require().Resources.TryLoad<TextAsset>(ResourcePath, out var asset, out _) ? asset.Text : null);
}
