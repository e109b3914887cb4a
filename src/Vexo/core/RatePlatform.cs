namespace Vexo.Core;

/// <summary>What the rating prompt needs of the device: its preferences, the clock, the application and the store.</summary>
public sealed class RatePlatform
{
    public RatePlatform(IPreferences preferences, Func<long> unixTimeStamp, string applicationVersion, string packageIdentifier, Action<string> openUrl)
    {
        Preferences = preferences ?? throw new ArgumentNullException(nameof(preferences));
        UnixTimeStamp = unixTimeStamp ?? throw new ArgumentNullException(nameof(unixTimeStamp));
        ApplicationVersion = applicationVersion ?? string.Empty;
        PackageIdentifier = packageIdentifier ?? string.Empty;
        OpenUrl = openUrl ?? throw new ArgumentNullException(nameof(openUrl));
    }

    public IPreferences Preferences { get; }

    /// <summary>Whole seconds since 1970-01-01 UTC, 64-bit.</summary>
    public Func<long> UnixTimeStamp { get; }

    public string ApplicationVersion { get; }

    public string PackageIdentifier { get; }

    public Action<string> OpenUrl { get; }

    /// <summary>Whether the game runs inside an editor, where the store is not opened.</summary>
    public bool IsEditor { get; init; }

    /// <summary>Whether the device's store is the one "market://" addresses open.</summary>
    public bool IsAndroid { get; init; }

    /// <summary>Elsewhere, the https address of the store page, to which the package id is appended; empty for none.</summary>
    public string RateUrl { get; init; } = string.Empty;

    /// <summary>The running world's preferences, clock, version and address opener, with the store's package id and
    /// the store page's address.</summary>
    public static RatePlatform FromEngine(string packageIdentifier, string? rateUrl = null) =>
        new(
            EnginePreferences.Instance,
            () => DateTimeOffset.UtcNow.ToUnixTimeSeconds(),
            Engine.Application.Version,
            packageIdentifier,
            address => Engine.Application.OpenUrl(address))
        {
            IsEditor = Engine.Application.IsEditor,
            IsAndroid = Engine.Application.Platform == Engine.Device.RuntimePlatform.Android,
            RateUrl = rateUrl ?? string.Empty,
        };
}
