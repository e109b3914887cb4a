/*
 * Checks how GameSettingsModel keeps device choices in preferences, takes server settings through
 * Apply and derives values such as the update flag. xUnit builds a new instance for each test
 * case, so the fake preferences and the call counter start fresh. Within one test, several Create
 * calls share the same preferences, which is how a restart of the game is imitated. The deposit
 * day limit is static and outlives the instance, so Dispose puts it back.
 */
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Core;

namespace Vexo.Tests.Player.Models;

public sealed class GameSettingsModelTests : IDisposable
{
    private readonly FakePreferences _preferences = new();
    private int _systemAsked;

    /// <summary>
    /// The limit is static: without this reset the value 1 set by Apply_TakesTheGameSection would
    /// leak into the tests that expect 60.
    /// </summary>
    public void Dispose() => GameSettingsModel.LastDepositDaysCount = 60;

    private GameSettingsModel Create() => new(_preferences, () =>
    {
        _systemAsked++;
        return "fr";
    });

    [Fact]
    public void SelectedLanguage_WithoutStoredKey_AsksTheDeviceOnce()
    {
        var settings = Create();

        Assert.Equal("fr", settings.SelectedLanguage);
        Assert.Equal("fr", settings.SelectedLanguage);
        Assert.Equal(1, _systemAsked);
        // The device language is cached in the model but not stored, so a later start asks the
        // device again.
        Assert.False(_preferences.HasKey("lang"));
    }

    [Fact]
    public void SelectedLanguage_SetValue_IsReadByTheNextStart()
    {
        // The model written to is dropped at once, so "de" can reach the second model only through
        // the preferences.
        Create().SelectedLanguage = "de";

        Assert.Equal("de", Create().SelectedLanguage);
        Assert.Equal(0, _systemAsked);
    }

    /// <summary>
    /// A missing key counts as 1, so a fresh install needs the test; a stored 2 gives false because
    /// the value is compared with 1, not with zero.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void PerformanceTestRequired_IsTrueOnlyForOne(int? stored, bool expected)
    {
        if (stored.HasValue)
        {
            _preferences.SetInt("PerformanceTestRequired", stored.Value);
        }

        Assert.Equal(expected, Create().PerformanceTestRequired);
    }

    [Fact]
    public void DeviceChoices_AreWrittenAtOnce()
    {
        var settings = Create();

        settings.QualityPreset = QualityPreset.Low;
        settings.GdprStatus = GdprStatus.Read;
        settings.PerformanceTestRequired = false;

        // Reads the raw store without a save call in between, which pins both the key names and
        // the stored numbers: Low is 1, Read is 2 and false is 0.
        Assert.Equal((1, 2, 0), (_preferences.GetInt("QualityPreset"), _preferences.GetInt("gdpr"), _preferences.GetInt("PerformanceTestRequired")));
        Assert.Equal((QualityPreset.Low, GdprStatus.Read), (Create().QualityPreset, Create().GdprStatus));
    }

    [Theory]
    [InlineData(MessageType.Life, 30)]
    [InlineData(MessageType.LifeRequest, 70)]
    public void GetSecondsToNextMessagePerform_ByType(MessageType type, int expected)
    {
        var settings = Create();
        settings.SecondsToNextPerformLife = 30;
        settings.SecondsToNextPerformRequestLife = 70;

        Assert.Equal(expected, settings.GetSecondsToNextMessagePerform(type));
    }

    [Fact]
    public void Apply_TakesTheGameSection()
    {
        var settings = Create();

        settings.Apply(new GameSettingsModelDto
        {
            DefaultLives = 5, ExtendedLives = 8, LifeRechargeInterval = 1800, InviteReward = 3, FBLikeReward = 4,
            PurchaseInfoTimeout = 172799, ConfigBonus = [10, 20], EnableVipStatus = true,
        });

        Assert.Equal((5, 8, 1800, 3, 4, true), (settings.MaxLivesDefault, settings.MaxLivesExtended, settings.SecondsToNextLifeRecharge, (int)settings.InviteReward, (int)settings.FBLikeReward, settings.EnableVipStatus));
        Assert.Equal([10, 20], settings.LevelBonus!);
        // PurchaseInfoTimeout is in seconds and is cut to whole days: 172799 is one second short
        // of two days (2 * 86400), so the result is 1.
        Assert.Equal(1, GameSettingsModel.LastDepositDaysCount);
    }

    [Fact]
    public void Apply_MissingSection_KeepsValuesAndLogs()
    {
        using var log = new LogCapture();
        var settings = Create();
        settings.MaxLivesDefault = 5;

        settings.Apply(null);

        Assert.Equal(5, settings.MaxLivesDefault);
        Assert.Equal(60, GameSettingsModel.LastDepositDaysCount);
        Assert.True(log.Contains(LogLevel.Error, "Game settings section is missing"));
    }

    /// <summary>
    /// A timeout of zero would give a limit of no days, so the old limit stays and the error names
    /// the refused value.
    /// </summary>
    [Fact]
    public void Apply_NonPositiveDepositTimeout_KeepsTheDaysAndLogs()
    {
        using var log = new LogCapture();

        Create().Apply(new GameSettingsModelDto { PurchaseInfoTimeout = 0 });

        Assert.Equal(60, GameSettingsModel.LastDepositDaysCount);
        Assert.True(log.Contains(LogLevel.Error, "PurchaseInfoTimeout 0 is not positive"));
    }

    [Theory]
    [InlineData(AppUpdateStatus.Normal, false)]
    [InlineData(AppUpdateStatus.Recommnded, true)]
    [InlineData(AppUpdateStatus.Required, true)]
    public void IsAppInUpdateMode_AboveNormal(AppUpdateStatus status, bool expected) =>
        Assert.Equal(expected, new GameSettingsModel(_preferences) { AppUpdateStatus = status }.IsAppInUpdateMode);

    /// <summary>
    /// Two digits per byte make the first six bytes fill the twelve characters; 0x50 and 0x60 do
    /// not reach the name.
    /// </summary>
    [Fact]
    public void LocaleZipName_FirstTwelveUpperHexCharacters() =>
        Assert.Equal("0AFF10203040.zip", GameSettingsModel.LocaleZipName([0x0a, 0xff, 0x10, 0x20, 0x30, 0x40, 0x50, 0x60]));
}
