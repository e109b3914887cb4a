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

    /// <summary>The frame rate the window host aims for; -1 for the host's own pace.</summary>
    public static int TargetFrameRate
    {
        get => Info.TargetFrameRate;
        set => Info.TargetFrameRate = value;
    }

    public static bool IsDebugBuild => Info.IsDebugBuild;

    /// <summary>Opens an http, https or "mailto:" address; others are refused.</summary>
    public static bool OpenUrl(string address) => Info.OpenUrl(address);

    /// <summary>Asks for the advertising id; the answer comes in a later frame (empty on the desktop).</summary>
    public static bool RequestAdvertisingIdentifierAsync(AdvertisingIdentifierCallback callback) =>
        Info.RequestAdvertisingIdentifier(callback);

    public static void Quit() => Info.Quit();

    private static ApplicationInfo Info => World.Require().Application;
}
