using System.Globalization;
using System.Text.Json;
using Vexo.Engine.Storage;

namespace Vexo.Core;

/// <summary>
/// Build settings that are never committed: the keys, tokens and ids of the outside services. They are the entries
/// of "AppSettings.json" (one JSON object of text or number entries) in the application's folder, and the environment
/// overrides each entry as "VEXO_" followed by its name in capitals with dots as underscores
/// ("AdjustTracker.AppAndroidToken" is VEXO_ADJUSTTRACKER_APPANDROIDTOKEN). No value is ever logged.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "AppSettings.json";

    // The file holds a few dozen short entries.
    private const int MaxFileBytes = 256 * 1024;

    private readonly IReadOnlyDictionary<string, string> _entries;
    private readonly Func<string, string?> _environment;

    private AppSettings(IReadOnlyDictionary<string, string> entries, Func<string, string?> environment)
    {
        _entries = entries;
        _environment = environment;
    }

    /// <summary>No entries at all; the environment is not read either.</summary>
    public static AppSettings Empty { get; } = new(new Dictionary<string, string>(), _ => null);

    /// <summary>The entries of a settings text; a malformed text is logged, never with its values, and gives none.</summary>
    public static AppSettings Parse(string? json, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        if (string.IsNullOrWhiteSpace(json))
        {
            return new AppSettings(entries, environment);
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("The application settings are not a JSON object; outside services start without them.");
                return new AppSettings(entries, environment);
            }

            foreach (var entry in document.RootElement.EnumerateObject())
            {
                switch (entry.Value.ValueKind)
                {
                    case JsonValueKind.String:
                        entries[entry.Name] = entry.Value.GetString()!;
                        break;
                    case JsonValueKind.Number:
                        entries[entry.Name] = entry.Value.GetRawText();
                        break;
                    default:
                        Log.Error($"The application setting '{entry.Name}' is neither a text nor a number; it is left out.");
                        break;
                }
            }
        }
        catch (JsonException)
        {
            Log.Error("The application settings are not valid JSON; outside services start without them.");
        }

        return new AppSettings(entries, environment);
    }

    /// <summary>The settings file of a folder (none when it is missing), with the environment over it.</summary>
    public static AppSettings Load(string folder, Func<string, string?>? environment = null)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            var bytes = RegularFile.ReadAllBytes(path, MaxFileBytes);
            return Parse(bytes is null ? null : System.Text.Encoding.UTF8.GetString(bytes), environment);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The application settings in {path} cannot be read: {e.Message}");
            return Parse(null, environment);
        }
    }

    /// <summary>The environment variable that overrides an entry.</summary>
    public static string EnvironmentName(string name) =>
        "VEXO_" + name.ToUpperInvariant().Replace('.', '_');

    /// <summary>The entry's text; null when it is missing or empty.</summary>
    public string? Get(string name)
    {
        var value = _environment(EnvironmentName(name));
        if (string.IsNullOrEmpty(value))
        {
            _entries.TryGetValue(name, out value);
        }

        return string.IsNullOrEmpty(value) ? null : value;
    }

    /// <summary>The entry as a whole number; null when missing, and null with an error naming it when it is not one.</summary>
    public int? GetInt(string name)
    {
        var text = Get(name);
        if (text is null)
        {
            return null;
        }

        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Error($"The application setting '{name}' is not a whole number; it is left out.");
        return null;
    }
}
