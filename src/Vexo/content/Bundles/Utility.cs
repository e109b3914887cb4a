using Vexo.Engine;
using Vexo.Engine.Device;

namespace Vexo.Content.Bundles;

/// <summary>Where the built-in bundles are and which platform the game runs on, as the bundles name it.</summary>
public static class Utility
{
    /// <summary>The built-in bundle folder as an address, ending in "/": "file://" + the streaming-assets folder +
    /// "/AssetBundle/" (the application data path + "!assets/AssetBundle/" on a mobile platform).</summary>
    public static string GetStreamingAssetsPath()
    {
        if (Application.IsEditor)
        {
            return Application.StreamingAssetsPath.Replace('\\', '/') + "/AssetBundle/";
        }

        if (Application.IsMobilePlatform)
        {
            return Application.DataPath + "!assets/AssetBundle/";
        }

        return "file://" + Application.StreamingAssetsPath.Replace('\\', '/') + "/AssetBundle/";
    }

    /// <summary>The local path of a built-in bundle's address (a "file://" address or a plain path).</summary>
    public static string ToLocalPath(string address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return address.StartsWith("file://", StringComparison.OrdinalIgnoreCase) ? address["file://".Length..] : address;
    }

    /// <summary>The bundle options' platform of the running platform: Android, iOS, else StandaloneWindows.</summary>
    public static OptionPlatform GetCurrentPlatform() => Application.Platform switch
    {
        RuntimePlatform.Android => OptionPlatform.Android,
        RuntimePlatform.IPhone => OptionPlatform.iOS,
        _ => OptionPlatform.StandaloneWindows,
    };

    /// <summary>The bundle folder name of a platform: "OSX", "Windows", "Linux", "iOS", "Android", "WebGL".</summary>
    public static string? GetPlatformForAssetBundles(RuntimePlatform platform) => platform switch
    {
        RuntimePlatform.MacOS => "OSX",
        RuntimePlatform.Windows => "Windows",
        RuntimePlatform.Linux => "Linux",
        RuntimePlatform.IPhone => "iOS",
        RuntimePlatform.Android => "Android",
        RuntimePlatform.WebGL => "WebGL",
        _ => null,
    };

    /// <summary>The running platform's bundle folder name.</summary>
    public static string? GetPlatformName() => GetPlatformForAssetBundles(Application.Platform);
}
