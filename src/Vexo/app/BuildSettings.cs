using System.Text.Json;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Resources;

namespace Vexo.App;

/// <summary>
/// The settings packed with this build ("AppSettings"): the store's application id, the store and community pages,
/// the content root and the host of the localisation archives, and the network settings, which the network service
/// reads from the same text. None is a secret; no server is packed, so the game plays offline unless the environment
/// names one.
/// </summary>
public sealed class BuildSettings
{
    public const string ResourcePath = "AppSettings";

    private BuildSettings(string? text, IReadOnlyDictionary<string, string> entries)
    {
        Text = text;
        StoreAppId = Get(entries, "storeAppId");
        RateUrl = Get(entries, "rateUrl");
        CommunityUrl = Get(entries, "communityUrl");
        ContentRoot = Get(entries, "contentRoot");
        LocaleArchiveHost = Get(entries, "localeArchiveHost");
    }

    /// <summary>The settings text as packed, or null without one.</summary>
    public string? Text { get; }

    public string StoreAppId { get; }

    /// <summary>The https address of the store page, to which the store id is appended; empty for none.</summary>
    public string RateUrl { get; }

    public string CommunityUrl { get; }

    /// <summary>The content-delivery root of the live content; empty for none.</summary>
    public string ContentRoot { get; }

    public string LocaleArchiveHost { get; }

    /// <summary>The settings of a text; a missing or broken one is logged and gives empty settings.</summary>
    public static BuildSettings Parse(string? text)
    {
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Warning($"The build settings \"{ResourcePath}\" are missing; the game starts without a store page or content root.");
            return new BuildSettings(null, entries);
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("not an object");
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (entry.Value.ValueKind == JsonValueKind.String)
                {
                    entries[entry.Name] = entry.Value.GetString()!;
                }
            }

            return new BuildSettings(text, entries);
        }
        catch (JsonException)
        {
            Log.Error($"The build settings \"{ResourcePath}\" are not a JSON object; the game starts without them.");
            return new BuildSettings(null, entries);
        }
    }

    /// <summary>The running world's packed settings.</summary>
    public static BuildSettings LoadPacked() =>
        Parse(World.Require().Resources.TryLoad<TextAsset>(ResourcePath, out var asset, out _) ? asset.Text : null);

    private static string Get(IReadOnlyDictionary<string, string> entries, string name) =>
        entries.TryGetValue(name, out var value) ? value : string.Empty;
}
