using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Core;
using Vexo.Engine.Storage;
using Vexo.Net.Messages;

namespace Vexo.App.Settings;

/// <summary>
/// The balance settings kept between runs: "settings.json" in the persistent folder, seeded from the packed
/// "settings" when there is none, when the application version changed (preference "v") or inside the editor. The
/// cache is written whole to a temporary file and renamed over the old one; a cache that does not read gives way to
/// the packed copy, which is cached again.
/// </summary>
public sealed class SettingsCache
{
    public const string FileName = "settings.json";
    public const string PackedPath = "settings";
    public const string VersionKey = "v";

    private readonly string _folder;
    private readonly IPreferences _preferences;

    public SettingsCache(string folder, IPreferences preferences)
    {
        _folder = folder;
        _preferences = preferences;
    }

    public string FilePath => Path.Combine(_folder, FileName);

    /// <summary>
    /// The settings to start with: the cache, or the packed copy (then written to the cache with the version);
    /// null when neither reads.
    /// </summary>
    public SettingsResponseDto? Load(string? packedText, string version, bool isEditor)
    {
        if (_folder.Length == 0)
        {
            return Parse(packedText, "the packed settings");
        }

        var cachedText = ReadCache();
        SettingsResponseDto? cached = null;
        if (cachedText is not null && _preferences.GetString(VersionKey) == version && !isEditor)
        {
            cached = Parse(cachedText, FilePath);
            if (cached is not null)
            {
                return cached;
            }

            Log.Warning($"The cached settings {FilePath} do not read; the packed settings are used and cached again.");
        }

        var packed = Parse(packedText, "the packed settings");
        if (packed is null)
        {
            // A cache of an older version still beats starting without settings.
            return cachedText is null ? null : cached ?? Parse(cachedText, FilePath);
        }

        Write(packedText!, version);
        return packed;
    }

    /// <summary>Writes the whole message to the cache.</summary>
    public bool Save(SettingsResponseDto settings) => Write(JsonMain.ToJsonStr(settings), null);

    /// <summary>
    /// Stores the localisation hash in the cache once its archive is in place, so a download that failed is asked for
    /// again at the next start. Nothing is written without a readable cache.
    /// </summary>
    public bool SaveLocalizationHash(byte[] hash)
    {
        var settings = ReadCache() is { } text ? Parse(text, FilePath) : null;
        if (settings is null)
        {
            return false;
        }

        settings.LocalizationHash = hash;
        return Write(JsonMain.ToJsonStr(settings), null);
    }

    /// <summary>The message of a settings text; null (logged) when it is missing or does not read.</summary>
    public static SettingsResponseDto? Parse(string? text, string what)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Log.Error($"Settings: {what} are missing.");
            return null;
        }

        try
        {
            return JsonMain.FromJsonStr<SettingsResponseDto>(text) ?? throw new JsonException("the text holds no settings");
        }
        catch (JsonException e)
        {
            Log.Error($"Settings: {what} do not read: {e.Message}");
            return null;
        }
    }

    private string? ReadCache()
    {
        try
        {
            return File.Exists(FilePath) ? File.ReadAllText(FilePath) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached settings {FilePath} cannot be read: {e.Message}");
            return null;
        }
    }

    // The version is stored only once the cache holds that version's settings, so a failed write reseeds next time.
    private bool Write(string text, string? version)
    {
        try
        {
            AtomicFile.WriteAllText(FilePath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The settings cannot be cached in {FilePath}: {e.Message}");
            return false;
        }

        if (version is not null)
        {
            _preferences.SetString(VersionKey, version);
        }

        return true;
    }
}
