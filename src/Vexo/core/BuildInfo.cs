using System.Globalization;
using System.Text.Json;

namespace Vexo.Core;

/// <summary>What the build tool records about a build, in the packed resource "BuildInfo.json".</summary>
public sealed class BuildInfo
{
    public const string ResourceName = "BuildInfo";

    public string FileName = "BuildInfo.json";
    public string? BuildDateTime;
    public DateTime DateTime;
    public string? ProductName;
    public string? CompanyName;
    public string? BundleIdentifier;
    public string? BundleVersionName;
    public int BundleVersionCode;
    public string? Commit;
    public string? BuildDefines;
    public bool IsDevMode;
    public string? Profile;

    /// <summary>Loads the record from the running world's packed resources.</summary>
    public static BuildInfo Load() => Load(PackedRecordLoader.LoadPackedText);

    /// <summary>Loads the packed record; <paramref name="loadText"/> gives a packed text resource by name, or null.</summary>
    public static BuildInfo Load(Func<string, string?> loadText)
    {
        var info = PackedRecordLoader.Load<BuildInfo>(loadText, ResourceName, nameof(BuildInfo));
        if (!double.TryParse(info.BuildDateTime, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
        {
            var message = $"The build moment \"{info.BuildDateTime}\" is not a number of seconds.";
            Log.Error($"BuildInfo deserialization error: {message}");
            throw new JsonException(message);
        }

        info.DateTime = UnixTimeStampToDateTime(seconds);
        return info;
    }

    /// <summary>1970-01-01 00:00:00 UTC plus the seconds, in the device's local time.</summary>
    public static DateTime UnixTimeStampToDateTime(double seconds)
        => DateTime.UnixEpoch.AddSeconds(seconds).ToLocalTime();
}
