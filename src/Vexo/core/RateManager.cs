/*
 * Counts launches and events and weighs them, with the days since installation and since a
 * postponed answer, to tell whether the player may be asked for a rating. The working state sits
 * in static fields, and the preferences hold the values that outlast a restart. Platform must be
 * set first; Init then takes the thresholds and loads the stored values. After that, the counting
 * and answering methods change a field and write its preference together, while
 * IsRatingConditionsMet judges by the fields and stores nothing.
 */
using System.Globalization;

namespace Vexo.Core;

/// <summary>
/// Decides when the game may ask the player to rate it, and remembers the player's answers in the preferences.
/// </summary>
public static class RateManager
{
    /// <summary>
    /// These keys name data already stored on players' devices; renaming one would lose its saved
    /// value.
    /// </summary>
    public const string RateLaunchCountPrefs = "Rate_LaunchCount";
    public const string RateEventCountPrefs = "Rate_EventCount";
    public const string RateNeverPrefs = "Rate_RateNever";
    public const string RateInstalledDatePrefs = "Rate_InstalledDate";
    public const string RateCurrentVersionPrefs = "Rate_IsRateCurrentVersion";
    public const string RateLaterDatePrefs = "Rate_RateLaterDate";

    private const long SecondsPerDay = 86400;

    /// <summary>
    /// A minimum of launches or events below 1 switches that condition off.
    /// </summary>
    private static int _minLaunches;
    private static int _minEvents;
    private static int _minDaysInstall;
    private static int _daysAfterNotNow;
    private static int _currentIncrementLaunchCount;
    private static int _currentIncrementEventCount;
    private static bool _rateNever;
    /// <summary>
    /// Unix time in seconds; 0 means that the player has not postponed the rating.
    /// </summary>
    private static long _secondsDateRateLater;
    private static long _secondsInstalledDate;
    /// <summary>
    /// The version last recorded as rated, or empty when there is none.
    /// </summary>
    private static string _rateCurrentVersion = string.Empty;
    private static string? _iosAppid;
    private static RatePlatform? _platform;

    /// <summary>The device services the prompt works with; set before <see cref="Init(string, int, int, int, int)"/>.</summary>
    public static RatePlatform Platform
    {
        get => _platform ?? throw new InvalidOperationException("RateManager.Platform must be set before the rating prompt is used.");
        set => _platform = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The store identifier passed to the last <see cref="Init(string, int, int, int, int)"/> (kept, not read).</summary>
    public static string? StoreIdentifier => _iosAppid;

    public static void Init(string storeIdentifier, int minLaunches, int minEvents, int minDaysInstall, int daysAfterNotNow)
    {
        _iosAppid = storeIdentifier;
        Init(minLaunches, minEvents, minDaysInstall, daysAfterNotNow);
    }

    public static void Init(int minLaunches, int minEvents, int minDaysInstall, int daysAfterNotNow)
    {
        _minLaunches = minLaunches;
        _minEvents = minEvents;
        _minDaysInstall = minDaysInstall;
        _daysAfterNotNow = daysAfterNotNow;
        // Reads the counts afresh, so a repeated Init does not add to them. It needs Platform, and
        // on a first start it also stores the install date.
        LoadPreferences();
    }

    public static void IncrementLaunchCount()
    {
        // Goes on from the count that Init loaded; before Init it would start at 0 and overwrite
        // the stored total.
        _currentIncrementLaunchCount++;
        Platform.Preferences.SetInt(RateLaunchCountPrefs, _currentIncrementLaunchCount);
    }

    public static void IncrementEventCount()
    {
        _currentIncrementEventCount++;
        Platform.Preferences.SetInt(RateEventCountPrefs, _currentIncrementEventCount);
    }

    public static void RateNever()
    {
        // Unlike a recorded rating, this refusal is not tied to a version, so it still holds after
        // an update.
        _rateNever = true;
        Platform.Preferences.SetInt(RateNeverPrefs, 1);
    }

    public static void RateLater()
    {
        // Each call restarts the waiting period from the present moment. The time is stored as
        // text because the preferences take only int and string, and this is a long.
        _secondsDateRateLater = Platform.UnixTimeStamp();
        Platform.Preferences.SetString(RateLaterDatePrefs, _secondsDateRateLater.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the application's store page (outside an editor) and records this version as rated. Android's
    /// store takes a "market://" address; elsewhere the page is the https address of the settings, completed by the
    /// package id, and without one nothing is opened.</summary>
    public static void GotoRatings()
    {
        var platform = Platform;
        if (!platform.IsEditor)
        {
            var escaped = Uri.EscapeDataString(platform.PackageIdentifier);
            if (platform.IsAndroid)
            {
                platform.OpenUrl("market://details?id=" + escaped);
            }
            else if (StorePage(platform.RateUrl + escaped) is { } page)
            {
                platform.OpenUrl(page);
            }
            else
            {
                Log.Warning("Rating: no store page is set for this platform; nothing was opened.");
            }
        }

        // Reached in an editor too, and when no page was opened, so the version counts as rated in
        // those cases as well.
        _rateCurrentVersion = platform.ApplicationVersion;
        platform.Preferences.SetString(RateCurrentVersionPrefs, _rateCurrentVersion);
    }

    /// <summary>
    /// Gives null unless the address is absolute and https; an empty RateUrl leaves the bare
    /// package id, which is not absolute.
    /// </summary>
    private static string? StorePage(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps ? address : null;

    /// <summary>
    /// Compares the exact text, so a rating recorded for "1.2" no longer counts once the
    /// application is "1.3".
    /// </summary>
    public static bool IsRateCurrentVersion() => _rateCurrentVersion == Platform.ApplicationVersion;

    /// <summary>
    /// True once any version has been recorded as rated, not just the present one.
    /// </summary>
    public static bool IsRateApp() => !string.IsNullOrEmpty(_rateCurrentVersion);

    public static bool IsRatingConditionsMet()
    {
        if (_rateNever || IsRateCurrentVersion())
        {
            return false;
        }

        // With a minimum of 3, counts of 0 to 2 refuse and 3 passes.
        if (_minLaunches >= 1 && _currentIncrementLaunchCount < _minLaunches)
        {
            return false;
        }

        if (_minEvents >= 1 && _currentIncrementEventCount < _minEvents)
        {
            return false;
        }

        var now = Platform.UnixTimeStamp();
        // The division drops part days. With a wait of 2 days, 172799 seconds count as 1 day and
        // still refuse; 172800 count as 2 and pass.
        if (_secondsDateRateLater > 0 && (now - _secondsDateRateLater) / SecondsPerDay < _daysAfterNotNow)
        {
            return false;
        }

        // Whole days again: a minimum of 0 is met on the day of installation, and a minimum of 3
        // needs 259200 seconds.
        return (now - _secondsInstalledDate) / SecondsPerDay >= _minDaysInstall;
    }

    private static void LoadPreferences()
    {
        var preferences = Platform.Preferences;
        // Every loaded field is cleared first, so that a key missing from the preferences leaves
        // its default and not a value from an earlier Init.
        _currentIncrementLaunchCount = 0;
        _currentIncrementEventCount = 0;
        _secondsDateRateLater = 0;
        _secondsInstalledDate = 0;
        _rateNever = false;
        _rateCurrentVersion = string.Empty;

        if (preferences.HasKey(RateLaunchCountPrefs))
        {
            _currentIncrementLaunchCount = preferences.GetInt(RateLaunchCountPrefs);
        }

        if (preferences.HasKey(RateEventCountPrefs))
        {
            _currentIncrementEventCount = preferences.GetInt(RateEventCountPrefs);
        }

        if (preferences.HasKey(RateNeverPrefs))
        {
            _rateNever = preferences.GetInt(RateNeverPrefs) != 0;
        }

        if (preferences.HasKey(RateCurrentVersionPrefs))
        {
            _rateCurrentVersion = preferences.GetString(RateCurrentVersionPrefs);
        }

        // When the date is missing or unreadable the field stays 0, and no waiting period applies.
        if (TryReadSeconds(preferences, RateLaterDatePrefs, out var later))
        {
            _secondsDateRateLater = later;
        }

        // A missing or unreadable install date is fixed now; a corrupt value must not stop the start-up.
        if (TryReadSeconds(preferences, RateInstalledDatePrefs, out var installed))
        {
            _secondsInstalledDate = installed;
        }
        else
        {
            // Saved at once, so that later starts count their days from this moment instead of
            // beginning again.
            _secondsInstalledDate = Platform.UnixTimeStamp();
            preferences.SetString(RateInstalledDatePrefs, _secondsInstalledDate.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Returns false both for a missing key and for text that is no number; only the second is
    /// logged.
    /// </summary>
    private static bool TryReadSeconds(IPreferences preferences, string key, out long seconds)
    {
        seconds = 0;
        if (!preferences.HasKey(key))
        {
            return false;
        }

        var text = preferences.GetString(key);
        // Accepts digits with an optional leading sign, the form in which the dates are written
        // here; spaces or group separators make it fail.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seconds))
        {
            return true;
        }

        Log.Warning($"The stored rating preference \"{key}\" is not a number of seconds; it is treated as absent.");
        seconds = 0;
        return false;
    }
}
