/*
 * Folds the device-level client codes into store, platform and flag values through three
 * independent switches, joining phone and tablet of one system. The target enumerations number
 * their members differently, so the mapping goes by name and a cast would give wrong results. A
 * new ClientType member needs an arm in each switch, or it throws at run time.
 */
namespace Tarvisk.Core.Types;

/// <summary>Maps the client type of a request to the platform enumerations of the protocol.</summary>
public static class TypeConverter
{
    /// <summary>
    /// Web has no arm here and throws like an undefined value, so callers must handle web clients
    /// first; Facebook is never returned.
    /// </summary>
    public static PaymentPlatformType ToPaymentPlatformType(this ClientType clientType) => clientType switch
    {
        ClientType.ApplePhone or ClientType.ApplePad => PaymentPlatformType.Apple,
        ClientType.AndroidPhone or ClientType.AndroidTablet => PaymentPlatformType.Google,
        ClientType.WindowsPhone or ClientType.WindowsTablet => PaymentPlatformType.WindowsStore,
        ClientType.AmazonTablet => PaymentPlatformType.Amazon,
        _ => throw new ArgumentOutOfRangeException("clientMode", clientType, null),
    };

    public static PlatformType ToPlatformType(this ClientType clientType) => clientType switch
    {
        ClientType.Web => PlatformType.Web,
        ClientType.ApplePhone or ClientType.ApplePad => PlatformType.Ios,
        ClientType.AndroidPhone or ClientType.AndroidTablet => PlatformType.Android,
        ClientType.WindowsPhone or ClientType.WindowsTablet => PlatformType.WindowsPhone,
        ClientType.AmazonTablet => PlatformType.Amazon,
        _ => throw new ArgumentOutOfRangeException("clientMode", clientType, null),
    };

    /// <summary>
    /// Yields a single bit that can be tested against a mask: AmazonTablet gives 8, and 8 &amp;
    /// Mobile (30) is non-zero, while Web gives 1 and 1 &amp; 30 is 0.
    /// </summary>
    public static PlatformFlag ToPlatformFlag(this ClientType clientType) => clientType switch
    {
        ClientType.Web => PlatformFlag.Web,
        ClientType.ApplePhone or ClientType.ApplePad => PlatformFlag.Apple,
        ClientType.AndroidPhone or ClientType.AndroidTablet => PlatformFlag.Android,
        ClientType.WindowsPhone or ClientType.WindowsTablet => PlatformFlag.WindowsPhone,
        ClientType.AmazonTablet => PlatformFlag.Amazon,
        _ => throw new ArgumentOutOfRangeException("ClientType", clientType, null),
    };
}
