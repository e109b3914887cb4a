/*
 * Checks which settings text wins at a start, the packed one or the one cached in a folder, and
 * what is left on disk afterwards. The tests give the cache 7 default lives and the packed copy 5,
 * so the number read back tells which source was used. The choice depends on the stored version,
 * the editor flag and whether the cache reads at all. File and preferences are compared after the
 * load, because the next start relies on both.
 */
using Tarvisk.Core.Json;
using Vexo.App.Settings;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Tests.Core;

namespace Vexo.Tests.App.Settings;

public sealed class SettingsCacheTests : IDisposable
{
    private const string Version = "1.2.0";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-settings-" + Guid.NewGuid().ToString("N"));
    private readonly FakePreferences _preferences = new();
    private readonly LogCapture _log = new();

    public SettingsCacheTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string CachePath => Path.Combine(_folder, SettingsCache.FileName);

    // The text carries the current second, so each test makes a count's text once and compares with that.
    private readonly Dictionary<int, string> _settingsTexts = new();

    private string Settings(int lives) => _settingsTexts.TryGetValue(lives, out var text) ? text : _settingsTexts[lives] =
        JsonMain.ToJsonStr(new SettingsResponseDto { Game = new SettingsElementDto { Value = JsonMain.ToJsonStr(new GameSettingsModelDto { DefaultLives = lives }) } });

    /// <summary>
    /// The section's value is JSON text inside the outer JSON, so it is read in a second pass. A
    /// null result from Load throws here, which fails the test.
    /// </summary>
    private static int Lives(SettingsResponseDto? settings) => JsonMain.FromJsonStr<GameSettingsModelDto>(settings!.Game!.Value)!.DefaultLives;

    /// <summary>
    /// A new cache object for every load, so two loads in one test share only the file and the
    /// preferences, as two starts would.
    /// </summary>
    private SettingsResponseDto? Load(string? packed, bool isEditor = false) =>
        new SettingsCache(_folder, _preferences).Load(packed, Version, isEditor);

    [Fact]
    public void AFirstStart_CopiesThePackedTextToTheCache_AndStoresTheVersion()
    {
        var packed = Settings(5);

        Assert.Equal(5, Lives(Load(packed)));

        Assert.Equal(packed, File.ReadAllText(CachePath));
        Assert.Equal(Version, _preferences.GetString(SettingsCache.VersionKey));
        // A leftover temporary file would mean that a write was begun and not completed.
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    /// <summary>The stored version and whether the game runs in the editor; whether the cache gives way to the packed copy.</summary>
    [Theory]
    [InlineData(Version, false, false)]
    [InlineData("1.1.9", false, true)]
    [InlineData("", false, true)]
    [InlineData(Version, true, true)]
    public void TheCache_ServesItsVersion_AndAnotherVersionOrTheEditorReseedsIt(string stored, bool isEditor, bool reseeded)
    {
        File.WriteAllText(CachePath, Settings(7));
        _preferences.SetString(SettingsCache.VersionKey, stored);

        // With the stored version equal to 1.2.0 and no editor the answer is 7 from the cache;
        // "1.1.9", an empty version or the editor gives 5 from the packed text.
        Assert.Equal(reseeded ? 5 : 7, Lives(Load(Settings(5), isEditor)));

        Assert.Equal(reseeded ? Settings(5) : Settings(7), File.ReadAllText(CachePath));
        Assert.Equal(Version, _preferences.GetString(SettingsCache.VersionKey));
    }

    /// <summary>
    /// A cut-off object, valid JSON of the wrong shape, and an empty file. The stored version is
    /// current in these cases, so only the failed read can make the cache give way.
    /// </summary>
    [Theory]
    [InlineData("{\"gs\":")]
    [InlineData("[]")]
    [InlineData("")]
    public void ACacheThatDoesNotRead_GivesWayToThePackedCopy_WhichIsCachedAgain(string broken)
    {
        File.WriteAllText(CachePath, broken);
        _preferences.SetString(SettingsCache.VersionKey, Version);

        Assert.Equal(5, Lives(Load(Settings(5))));

        Assert.Equal(Settings(5), File.ReadAllText(CachePath));
        Assert.True(_log.Contains(LogLevel.Warning, "the packed settings are used and cached again"));
    }

    [Fact]
    public void BrokenPackedSettings_AfterAnUpdate_LeaveTheOldCacheInForce_AndWithoutACacheGiveNothing()
    {
        File.WriteAllText(CachePath, Settings(7));
        _preferences.SetString(SettingsCache.VersionKey, "1.1.0");

        Assert.Equal(7, Lives(Load("{broken")));
        Assert.Equal(Settings(7), File.ReadAllText(CachePath));
        // The old version stays stored, so a later start with readable packed settings still sees
        // a mismatch and replaces the old cache.
        Assert.Equal("1.1.0", _preferences.GetString(SettingsCache.VersionKey));

        File.Delete(CachePath);
        // With neither a packed text nor a cache the result is null, and no empty file is left
        // behind for a later start to trip over.
        Assert.Null(Load(null));
        Assert.False(File.Exists(CachePath));
    }

    [Fact]
    public void WithoutAPersistentFolder_ThePackedCopyServes_AndNothingIsWritten()
    {
        var settings = new SettingsCache(string.Empty, _preferences).Load(Settings(5), Version, false);

        Assert.Equal(5, Lives(settings));
        // The version must not be stored when no file was written, as it would vouch for a cache
        // that does not exist.
        Assert.False(_preferences.HasKey(SettingsCache.VersionKey));
    }
}
