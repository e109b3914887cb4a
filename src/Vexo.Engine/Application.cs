using Vexo.Engine.Device;

namespace Vexo.Engine;

/// <summary>The running world's application and device facts.</summary>
public static class Application
{
    /// <summary>Whether a world is running (the game is playing).</summary>
    public static bool IsPlaying => World.Current is not null;

    public static RuntimePlatform Platform => Info.Platform;

    public static bool IsEditor => Info.IsEditor;

    public static bool IsMobilePlatform => Info.IsMobilePlatform;

    public static string Version => Info.Version;

    public static string ProductName => Info.ProductName;

    public static string DataPath => Info.DataPath;

    public static string PersistentDataPath => Info.PersistentDataPath;

    public static string StreamingAssetsPath => Info.StreamingAssetsPath;

    public static string DeviceUniqueIdentifier => Info.DeviceUniqueIdentifier;

    public static InternetReachability InternetReachability => Info.InternetReachability;

    public static int SystemMemorySize => Info.SystemMemorySize;

    public static bool OpenUrl(string address) => Info.OpenUrl(address);

    public static void Quit() => Info.Quit();

    private static ApplicationInfo Info => World.Require().Application;
}
