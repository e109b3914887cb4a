/*
 * Drives RateManager through simulated game launches and checks when it would ask for a rating.
 * Each Run stands for one launch: it builds a fresh platform from the fields, initialises and
 * counts the launch, while the shared fake preferences carry stored values from run to run. Tests
 * move time or change version by altering the fields between runs. RateManager is static, so its
 * Platform has to be set before Init in every test.
 */
using Vexo.Core;

namespace Vexo.Tests.Core;

public class RateManagerTests
{
    private const long Day = 86400;
    private const long Start = 1_900_000_000;

    private readonly FakePreferences _preferences = new();
    private readonly List<string> _opened = [];
    private long _now = Start;
    private string _version = "1.0.0";
    private bool _isAndroid = true;
    private string _rateUrl = string.Empty;

    private void Run()
    {
        // The clock is passed as a lambda over the field, so a later change of _now is seen at
        // once; version, IsAndroid and RateUrl are copied here and need another Run to take
        // effect.
        RateManager.Platform = new RatePlatform(_preferences, () => _now, _version, "com.example.game", _opened.Add)
        {
            IsAndroid = _isAndroid,
            RateUrl = _rateUrl,
        };
        // The numbers are minimum launches 3, minimum events 0, minimum days since install 0, and
        // 3 days of silence after RateLater.
        RateManager.Init("store-id", 3, 0, 0, 3);
        RateManager.IncrementLaunchCount();
    }

    [Fact]
    public void WithTheGamesThresholds_TheThirdRunAsks()
    {
        Run();
        Assert.False(RateManager.IsRatingConditionsMet());
        Run();
        Assert.False(RateManager.IsRatingConditionsMet());
        Run();
        Assert.True(RateManager.IsRatingConditionsMet());
        Assert.Equal(3, _preferences.GetInt(RateManager.RateLaunchCountPrefs));
        Assert.Equal(Start.ToString(), _preferences.GetString(RateManager.RateInstalledDatePrefs));
    }

    [Fact]
    public void RateLater_BlocksForWholeDays()
    {
        // Five stored launches plus the one counted by Run exceed the threshold of 3, so the
        // postponement is the sole thing that can block.
        _preferences.SetInt(RateManager.RateLaunchCountPrefs, 5);
        Run();
        RateManager.RateLater();

        // 3 * 86400 - 1 = 259199 seconds is still two whole days, so the prompt stays blocked; one
        // more second completes the third day.
        _now += 3 * Day - 1;
        Run();
        Assert.False(RateManager.IsRatingConditionsMet());

        _now += 1;
        Run();
        Assert.True(RateManager.IsRatingConditionsMet());
    }

    [Fact]
    public void GotoRatings_OpensTheStoreAndBlocksThisVersionOnly()
    {
        _preferences.SetInt(RateManager.RateLaunchCountPrefs, 5);
        Run();

        RateManager.GotoRatings();

        Assert.Equal(new[] { "market://details?id=com.example.game" }, _opened);
        Assert.False(RateManager.IsRatingConditionsMet());
        Assert.True(RateManager.IsRateApp());

        // The block is tied to the version that was rated, so a new version may ask again, while
        // IsRateApp keeps reporting the earlier visit.
        _version = "1.1.0";
        Run();
        Assert.True(RateManager.IsRatingConditionsMet());
        Assert.True(RateManager.IsRateApp());
    }

    /// <summary>Off Android, the store page is the https address of the settings completed by the package id.</summary>
    [Theory]
    [InlineData("https://store.example/app/", "https://store.example/app/com.example.game")]
    [InlineData("https://store.example/rate?id=", "https://store.example/rate?id=com.example.game")]
    [InlineData("http://store.example/app/", null)]
    [InlineData("", null)]
    public void GotoRatings_OffAndroid_OpensTheConfiguredStorePage_OrNothingWithAWarning(string rateUrl, string? opened)
    {
        using var log = new LogCapture();
        _isAndroid = false;
        _rateUrl = rateUrl;
        Run();

        RateManager.GotoRatings();

        // A plain http address and an empty one open nothing and log the warning, but the user
        // still counts as having rated.
        Assert.Equal(opened is null ? [] : [opened], _opened);
        Assert.Equal(opened is null, log.Contains(LogLevel.Warning, "Rating: no store page is set for this platform; nothing was opened."));
        Assert.True(RateManager.IsRateApp());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AnyNonZeroNeverValue_CountsAsDeclined(int stored)
    {
        _preferences.SetInt(RateManager.RateLaunchCountPrefs, 5);
        _preferences.SetInt(RateManager.RateNeverPrefs, stored);

        Run();

        Assert.False(RateManager.IsRatingConditionsMet());
    }

    [Fact]
    public void RateNever_IsRemembered()
    {
        _preferences.SetInt(RateManager.RateLaunchCountPrefs, 5);
        Run();
        RateManager.RateNever();
        Run();

        Assert.False(RateManager.IsRatingConditionsMet());
        Assert.Equal(1, _preferences.GetInt(RateManager.RateNeverPrefs));
    }

    [Fact]
    public void MinimumDaysSinceInstall_AndEventThreshold()
    {
        // Run is bypassed to use other thresholds. No launch is counted, which suits the launch
        // minimum of 0.
        RateManager.Platform = new RatePlatform(_preferences, () => _now, _version, "p", _opened.Add);
        RateManager.Init(0, 0, 2, 0);
        Assert.False(RateManager.IsRatingConditionsMet());
        // No new Init follows: elapsed days are worked out when the condition is asked for, here
        // exactly 2 of the required 2.
        _now += 2 * Day;
        Assert.True(RateManager.IsRatingConditionsMet());

        // With the other limits at 0, the event counter alone decides: one event is short of 2,
        // the second reaches it.
        RateManager.Init(0, 2, 0, 0);
        RateManager.IncrementEventCount();
        Assert.False(RateManager.IsRatingConditionsMet());
        RateManager.IncrementEventCount();
        Assert.True(RateManager.IsRatingConditionsMet());
    }

    [Theory]
    [InlineData(RateManager.RateInstalledDatePrefs)]
    [InlineData(RateManager.RateLaterDatePrefs)]
    public void CorruptStoredDate_IsTreatedAsAbsent(string key)
    {
        using var log = new LogCapture();
        _preferences.SetInt(RateManager.RateLaunchCountPrefs, 5);
        _preferences.SetString(key, "12x");

        Run();

        // An unreadable date must not block the prompt. A bad install date is also replaced by the
        // current time, so day counting can restart from there.
        Assert.True(RateManager.IsRatingConditionsMet());
        Assert.True(log.Contains(LogLevel.Warning, key));
        if (key == RateManager.RateInstalledDatePrefs)
        {
            Assert.Equal(Start.ToString(), _preferences.GetString(key));
        }
    }

    [Fact]
    public void DatesPast2038_KeepTheirDayCount()
    {
        // This exceeds the 32-bit maximum of 2147483647, so a date narrowed to int would corrupt
        // the count. Two days later is still inside the 3-day silence.
        _now = 4_102_444_800; // 2100-01-01
        _preferences.SetInt(RateManager.RateLaunchCountPrefs, 5);
        Run();
        RateManager.RateLater();

        _now += 2 * Day;
        Run();

        Assert.False(RateManager.IsRatingConditionsMet());
        Assert.Equal("4102444800", _preferences.GetString(RateManager.RateLaterDatePrefs));
    }
}
