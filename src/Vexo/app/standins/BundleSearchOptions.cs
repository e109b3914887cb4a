using Vexo.Engine.Device;

namespace Vexo.App.StandIns;

/// <summary>
/// Stands in for the bundle variant options until the asset-bundle library exists: the event and localisation
/// variants (0 for the default ones), the platform and the screen variant (2048, the HD one). Its owner replaces
/// this file.
/// </summary>
public sealed record BundleSearchOptions(int Event, RuntimePlatform Platform, int Localization, int Screen)
{
    public const int DefEvent = 0;
    public const int DefLoc = 0;
    public const int HdScreen = 2048;

    /// <summary>The options the start-up loads with on this platform.</summary>
    public static BundleSearchOptions ForStart(RuntimePlatform platform) => new(DefEvent, platform, DefLoc, HdScreen);

    /// <summary>The platform option's name, which names the platform's folder of the content.</summary>
    public string PlatformKey => Platform.ToString();
}
