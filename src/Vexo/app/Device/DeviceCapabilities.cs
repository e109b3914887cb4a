using Tarvisk.Core.Types;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Device;

namespace Vexo.App.Device;

/// <summary>
/// Facts about the device: its kind for the server, its screen's orientation, the installation's stable id and the
/// platform's advertising id. Main thread only.
/// </summary>
public static class DeviceCapabilities
{
    public const string DeviceIdKey = "deviceId";
    public const string AdvertisementIdKey = "advertisementId";

    /// <summary>The advertising id in use until a real one is known.</summary>
    public const string NoAdvertisementId = "00000000000000000000000000000000";

    /// <summary>Screens up to this diagonal, in inches, are phones'.</summary>
    public const double PhoneDiagonalInches = 7.0;

    private static IPreferences _preferences = EnginePreferences.Instance;

    /// <summary>The advertising id in use: the zeros until the platform gave one.</summary>
    public static string AdvertisementId { get; private set; } = NoAdvertisementId;

    /// <summary>The kind of this device as the server counts it.</summary>
    public static ClientType GetPlatform() =>
        GetPlatform(Application.Platform, Screen.Width, Screen.Height, Screen.Dpi, SystemInfo.DeviceName);

    /// <summary>The kind of a device with those facts.</summary>
    public static ClientType GetPlatform(RuntimePlatform platform, int width, int height, float dpi, string? deviceName)
    {
        var isPhone = dpi > 0 && Math.Sqrt(((double)width * width) + ((double)height * height)) / dpi <= PhoneDiagonalInches;
        return platform switch
        {
            RuntimePlatform.IPhone => isPhone ? ClientType.ApplePhone : ClientType.ApplePad,
            RuntimePlatform.Android when isPhone => ClientType.AndroidPhone,
            RuntimePlatform.Android => (deviceName ?? string.Empty).Contains("amazon", StringComparison.OrdinalIgnoreCase)
                ? ClientType.AmazonTablet
                : ClientType.AndroidTablet,
            RuntimePlatform.Windows => isPhone ? ClientType.WindowsPhone : ClientType.WindowsTablet,
            _ => ClientType.Web,
        };
    }

    /// <summary>Whether the screen is wider than high.</summary>
    public static bool IsLandscape => Screen.Width > Screen.Height;

    /// <summary>
    /// The installation's id, which keys the player's database. It is kept in the preferences and, through the
    /// engine, in a file of its own: the first time it is asked for, the engine's installation id is stored in the
    /// preferences, so losing either file keeps the key.
    /// </summary>
    /// <exception cref="DeviceIdException">Neither store has the id and the engine cannot read or store one.</exception>
    public static string DeviceId
    {
        get
        {
            var stored = _preferences.GetString(DeviceIdKey);
            if (!string.IsNullOrEmpty(stored))
            {
                return stored;
            }

            var id = Application.DeviceUniqueIdentifier;
            _preferences.SetString(DeviceIdKey, id);
            return id;
        }
    }

    /// <summary>Starts finding the advertising id: the stored one at once, else the platform's answer in a later frame.</summary>
    public static void InitAdvertisingId()
    {
        AdvertisementId = NoAdvertisementId;
        var stored = _preferences.GetString(AdvertisementIdKey);
        if (!string.IsNullOrEmpty(stored))
        {
            AdvertisementId = stored;
            return;
        }

        Application.RequestAdvertisingIdentifierAsync((id, _, _) =>
        {
            if (string.IsNullOrEmpty(id))
            {
                return;
            }

            AdvertisementId = id;
            _preferences.SetString(AdvertisementIdKey, id);
        });
    }

    /// <summary>Uses another preference store; for tests.</summary>
    internal static void Reset(IPreferences? preferences = null)
    {
        _preferences = preferences ?? EnginePreferences.Instance;
        AdvertisementId = NoAdvertisementId;
    }
}
