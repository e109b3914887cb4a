/*
 * Turns the bundle settings JSON into an AssetBundleSettings, taking the bundle names first and
 * then the pairs that tie a linker to a bundle. LoadPacked gets the text from the current world's
 * resources, parses it and passes the root to Read, which throws on a malformed entry. LoadPacked
 * catches those format errors, so its caller receives empty settings instead.
 */
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Resources;

namespace Vexo.Content.Bundles;

/// <summary>Reads the bundle settings: "Bundles" (names) and "AssetLinkers" (pairs of "LinkerName" and "BundleName").</summary>
public static class AssetBundleSettingsJson
{
    public static AssetBundleSettings Read(AuthoredAssetContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = new AssetBundleSettings();
        foreach (var name in AuthoredAssetContext.Array(context.Root, nameof(AssetBundleSettings.Bundles)))
        {
            // A JSON null ends here as a FormatException, while a number makes GetString throw
            // InvalidOperationException; LoadPacked catches both.
            settings.Bundles!.Add(name.GetString() ?? throw new FormatException("A bundle name is not a text."));
        }

        foreach (var pair in AuthoredAssetContext.Array(context.Root, nameof(AssetBundleSettings.AssetLinkers)))
        {
            settings.AddLinker(
                AuthoredAssetContext.String(pair, nameof(AssetBundleLinkerData.LinkerName)) ?? throw new FormatException("A pair has no \"LinkerName\"."),
                AuthoredAssetContext.String(pair, nameof(AssetBundleLinkerData.BundleName)) ?? throw new FormatException("A pair has no \"BundleName\"."));
        }

        return settings;
    }

    /// <summary>The packed settings; empty (and logged) when they are missing or broken.</summary>
    public static AssetBundleSettings LoadPacked()
    {
        // Both failure paths return this object, so settings half filled by a failed Read are
        // never handed out.
        var empty = new AssetBundleSettings { Name = AssetBundleSettings.ResourcePath };
        if (World.Current is null || !World.Current.Resources.TryLoad<TextAsset>(AssetBundleSettings.ResourcePath, out var text, out _))
        {
            return empty;
        }

        try
        {
            // The document is disposed on leaving the try block, so Read must have taken its
            // strings out by then.
            using var document = System.Text.Json.JsonDocument.Parse(text.Text);
            var settings = Read(new AuthoredAssetContext(null, AssetBundleSettings.ResourcePath, AssetBundleSettings.ResourcePath, document.RootElement));
            settings.Name = AssetBundleSettings.ResourcePath;
            return settings;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException or InvalidOperationException)
        {
            Log.Error($"[Bundle] The packed bundle settings \"{AssetBundleSettings.ResourcePath}\" are broken ({e.Message}); no link is mapped to another bundle.");
            return empty;
        }
    }
}
