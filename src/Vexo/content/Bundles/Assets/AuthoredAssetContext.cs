using System.Globalization;
using System.Text.Json;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>What the reader of an authored asset gets: its JSON, its name, and the bundle its references point into
/// (paths from the bundle's root).</summary>
public sealed class AuthoredAssetContext
{
    internal AuthoredAssetContext(AssetBundle? bundle, string entry, string name, JsonElement root)
    {
        Bundle = bundle;
        Entry = entry;
        Name = name;
        Root = root;
    }

    /// <summary>The bundle the asset came from; null for an asset read outside a bundle.</summary>
    public AssetBundle? Bundle { get; }

    public string Entry { get; }

    public string Name { get; }

    public JsonElement Root { get; }

    /// <summary>A reference to the entry at that path, or null for a null or empty path.</summary>
    public AssetReference? Reference(string? path, string? typeName = null) =>
        string.IsNullOrEmpty(path) ? null : new AssetReference(Bundle, path, BundleAssets.KindOf(path, typeName));

    /// <summary>The asset at that path as a T, or null (a missing entry is logged).</summary>
    public T? Load<T>(string? path) where T : class
    {
        if (Reference(path) is not { } reference)
        {
            return null;
        }

        if (!reference.Exists)
        {
            Core.Log.Error($"[Bundle] The asset '{Entry}' refers to '{path}', which its bundle does not hold.");
            return null;
        }

        return reference.Asset as T;
    }

    // Typed reads of optional members of an object; a member of the wrong kind is a format error.

    public static string? String(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value.ValueKind == JsonValueKind.String ? value.GetString() : throw Wrong(name, "a text")
            : null;

    public static bool Bool(JsonElement element, string name, bool fallback = false) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value.ValueKind is JsonValueKind.True or JsonValueKind.False ? value.GetBoolean() : throw Wrong(name, "true or false")
            : fallback;

    public static float Float(JsonElement element, string name, float fallback = 0f) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number) ? number : throw Wrong(name, "a number")
            : fallback;

    public static int Int(JsonElement element, string name, int fallback = 0) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null
            ? value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var number) ? number : throw Wrong(name, "a whole number")
            : fallback;

    /// <summary>An enumeration member by name or number.</summary>
    public static T Enum<T>(JsonElement element, string name, T fallback) where T : struct, System.Enum
    {
        if (!element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return fallback;
        }

        var text = value.ValueKind == JsonValueKind.Number ? value.GetRawText()
            : value.ValueKind == JsonValueKind.String ? value.GetString()! : throw Wrong(name, typeof(T).Name);
        return System.Enum.TryParse<T>(text, ignoreCase: false, out var parsed) && !text.Contains(',')
            && (System.Enum.IsDefined(parsed) || value.ValueKind == JsonValueKind.Number)
            ? parsed
            : throw new FormatException(string.Format(CultureInfo.InvariantCulture, "\"{0}\" is not a {1}: '{2}'", name, typeof(T).Name, text));
    }

    /// <summary>The elements of an array member; empty when the member is missing.</summary>
    public static IEnumerable<JsonElement> Array(JsonElement element, string name)
    {
        if (!element.TryGetProperty(name, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return [];
        }

        return value.ValueKind == JsonValueKind.Array ? value.EnumerateArray() : throw Wrong(name, "a list");
    }

    /// <summary>Whether the member is there and not null.</summary>
    public static bool Has(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind != JsonValueKind.Null;

    private static FormatException Wrong(string name, string kind) => new($"\"{name}\" must be {kind}.");
}
