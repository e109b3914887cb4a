using System.Runtime.CompilerServices;
using System.Text.Json;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Audio;
using Vexo.Engine.Bundles;
using Vexo.Engine.Drawing;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;

namespace Vexo.Content.Bundles;

/// <summary>
/// Reads the entries of a bundle as the game's assets: pictures, sounds, texts and templates through the engine, and
/// the authored assets (".asset" JSON naming its "type") through the reader registered for that type. An authored
/// asset is read once per bundle and shared. A broken one is logged and read as nothing.
/// </summary>
public static class BundleAssets
{
    /// <summary>The extension of authored assets.</summary>
    public const string AuthoredExtension = ".asset";

    private static readonly Dictionary<string, Func<AuthoredAssetContext, object?>> s_readers = new(StringComparer.Ordinal)
    {
        [nameof(RemoteAssetLinker)] = RemoteAssetLinkerJson.Read,
        [nameof(AssetBundleSettings)] = AssetBundleSettingsJson.Read,
        [nameof(Audio.SoundSettings)] = Audio.SoundSettingsJson.Read,
        [nameof(FontAsset)] = context => new FontAsset(context.Name),
    };

    private static readonly ConditionalWeakTable<AssetBundle, Dictionary<string, object?>> s_authored = new();

    /// <summary>Adds (or replaces) the reader of an authored type.</summary>
    public static void Register(string typeName, Func<AuthoredAssetContext, object?> reader)
    {
        ArgumentException.ThrowIfNullOrEmpty(typeName);
        s_readers[typeName] = reader ?? throw new ArgumentNullException(nameof(reader));
    }

    /// <summary>What an entry is read as, by its extension; pictures are sprites unless the type name asks for
    /// textures.</summary>
    public static AssetKind KindOf(string entry, string? typeName = null)
    {
        var extension = Path.GetExtension(entry).ToLowerInvariant();
        return extension switch
        {
            ".png" or ".jpg" or ".jpeg" => typeName == nameof(Texture) ? AssetKind.Texture : AssetKind.Sprite,
            ".wav" or ".ogg" => AssetKind.AudioClip,
            ".template" => AssetKind.Template,
            AuthoredExtension => AssetKind.Authored,
            _ => AssetKind.Text,
        };
    }

    /// <summary>The entry of an asset-link object: the first path ending with the link's name + ".asset", without
    /// regard to case (the link "RemoteAssetLinker/UI" is the entry "remoteassetlinker/ui.asset"); null when none.</summary>
    public static string? FindLinkEntry(AssetBundle bundle, string linkerName)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var wanted = linkerName + AuthoredExtension;
        foreach (var path in bundle.GetAllAssetNames())
        {
            if (path.EndsWith(wanted, StringComparison.OrdinalIgnoreCase))
            {
                return path;
            }
        }

        return null;
    }

    /// <summary>The entry as an asset of that kind, or null (logged) when it is missing or unreadable.</summary>
    public static object? Load(AssetBundle bundle, string entry, AssetKind kind, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        ArgumentNullException.ThrowIfNull(entry);
        object? asset = kind switch
        {
            AssetKind.Sprite => bundle.LoadAsset<Sprite>(entry),
            AssetKind.Texture => bundle.LoadAsset<Texture>(entry),
            AssetKind.AudioClip => bundle.LoadAsset<AudioClip>(entry),
            AssetKind.Template => bundle.LoadAsset<Template>(entry),
            AssetKind.Authored => LoadAuthored(bundle, entry, name),
            _ => bundle.LoadAsset<TextAsset>(entry),
        };
        if (asset is EngineObject engineObject && name is not null && kind != AssetKind.Authored)
        {
            engineObject.Name = name;
        }

        return asset;
    }

    /// <summary>The asset of that name as a T: an engine asset, or an authored one of class T.</summary>
    public static T? Load<T>(AssetBundle bundle, string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(bundle);
        return IsEngineType(typeof(T)) ? bundle.LoadAsset<T>(name) : LoadAuthored(bundle, name, null) as T;
    }

    /// <summary>Starts loading the asset of that name as a T: pictures and sounds are decoded in the background;
    /// the rest (texts, the manifest, templates, authored assets, all small, with references read when used) is read
    /// at once, so the frames of a start do not wait on the clock.</summary>
    public static BundleAssetRequest LoadAsync<T>(AssetBundle bundle, string name) where T : class
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var type = typeof(T);
        return type == typeof(Texture) || type == typeof(Sprite) || type == typeof(AudioClip)
            ? new BundleAssetRequest(bundle.LoadAssetAsync<T>(name))
            : new BundleAssetRequest(Load<T>(bundle, name));
    }

    private static bool IsEngineType(Type type) =>
        type == typeof(Texture) || type == typeof(Sprite) || type == typeof(AudioClip) || type == typeof(TextAsset)
        || type == typeof(AssetBundleManifest) || type == typeof(Template) || type == typeof(object) || type == typeof(EngineObject);

    private static object? LoadAuthored(AssetBundle bundle, string entry, string? name)
    {
        var cache = s_authored.GetOrCreateValue(bundle);
        var key = entry.ToLowerInvariant();
        lock (cache)
        {
            if (cache.TryGetValue(key, out var known))
            {
                return known;
            }
        }

        var text = bundle.Contains(entry) ? bundle.LoadAsset<TextAsset>(entry) : null;
        return text is null ? null : ReadAuthored(bundle, entry, name, text);
    }

    private static object? ReadAuthored(AssetBundle bundle, string entry, string? name, TextAsset? text)
    {
        var cache = s_authored.GetOrCreateValue(bundle);
        var key = entry.ToLowerInvariant();
        lock (cache)
        {
            if (cache.TryGetValue(key, out var known))
            {
                return known;
            }
        }

        var asset = text is null ? null : Parse(bundle, key, name ?? NameOf(entry), text.Text);
        lock (cache)
        {
            cache[key] = asset;
        }

        return asset;
    }

    private static object? Parse(AssetBundle bundle, string entry, string name, string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
            {
                Log.Error($"[Bundle] The asset '{entry}' of the bundle '{bundle.Name}' names no \"type\"; it is left out.");
                return null;
            }

            if (!s_readers.TryGetValue(type.GetString()!, out var reader))
            {
                Log.Error($"[Bundle] The asset '{entry}' of the bundle '{bundle.Name}' is of the unknown type '{type.GetString()}'; it is left out.");
                return null;
            }

            var asset = reader(new AuthoredAssetContext(bundle, entry, name, root));
            if (asset is EngineObject engineObject)
            {
                engineObject.Name = name;
            }

            return asset;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"[Bundle] The asset '{entry}' of the bundle '{bundle.Name}' is broken: {e.Message}");
            return null;
        }
    }

    private static string NameOf(string entry)
    {
        var file = entry[(entry.LastIndexOf('/') + 1)..];
        var dot = file.LastIndexOf('.');
        return dot > 0 ? file[..dot] : file;
    }
}
