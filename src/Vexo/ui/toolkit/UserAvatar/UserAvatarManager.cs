using System.Collections;
using Vexo.Core;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Drawing;
using Vexo.Engine.Ioc;
using Vexo.Engine.Networking;
using Vexo.Engine.Scene;

namespace TarviskCore.Gui.Components.UserAvatar;

/// <summary>
/// The process-wide store of profile pictures: each address is downloaded when asked for and no picture is stored,
/// kept in memory under its exact address, and announced to the waiting loaders. A failed address keeps an empty
/// entry, so the next request downloads it again. Main thread only.
/// </summary>
public static class UserAvatarManager
{
    public const string LoadingFailed = "Avatar loading failed: ";
    public const string FiberName = "UserAvatarManagerFiberGo";

    private static TimeoutRunner? s_fiber;

    /// <summary>Dispatched with an address when its picture has been stored.</summary>
    public static Signal<string> OnLoaded { get; } = new();

    /// <summary>The pictures by address; an entry without a texture was requested and has no picture yet.</summary>
    public static Dictionary<string, Texture?> LoadedIcons { get; } = new(StringComparer.Ordinal);

    /// <summary>The download in flight for each address.</summary>
    public static Dictionary<string, WebRequest> ActiveLoaders { get; } = new(StringComparer.Ordinal);

    /// <summary>The loaders that asked for each address, each once.</summary>
    public static Dictionary<string, List<UserAvatarLoader>> AvatarReferences { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs the downloads: a hidden object of its own that survives scene changes, made when first needed.</summary>
    public static TimeoutRunner FiberObject
    {
        get
        {
            if (!s_fiber.IsAlive())
            {
                var fiber = new SceneObject(FiberName);
                s_fiber = fiber.AddComponent<TimeoutRunner>();
                EngineObject.DontDestroyOnLoad(fiber);
            }

            return s_fiber;
        }
    }

    /// <summary>The downloads whose routine is still running, counted with those whose result will be dropped.</summary>
    public static int DownloadsInFlight { get; private set; }

    public static bool IsLoaded(string address) => GetIcon(address) is not null;

    /// <summary>The stored picture, or null.</summary>
    public static Texture? GetIcon(string address) =>
        LoadedIcons.TryGetValue(address, out var texture) && texture.IsAlive() ? texture : null;

    /// <summary>Records the loader for the address and downloads it unless its picture is stored. A request while a
    /// download of the address is in flight starts another; the first to finish wins.</summary>
    public static void Load(UserAvatarLoader loader, string address)
    {
        ArgumentNullException.ThrowIfNull(loader);
        ArgumentNullException.ThrowIfNull(address);
        if (!AvatarReferences.TryGetValue(address, out var loaders))
        {
            loaders = new List<UserAvatarLoader>();
            AvatarReferences.Add(address, loaders);
        }

        if (!loaders.Contains(loader))
        {
            loaders.Add(loader);
        }

        if (!IsLoaded(address))
        {
            FiberObject.StartRoutine(Download(address));
        }
    }

    /// <summary>Releases the loader from every address, and frees the pictures no loader needs any more (a download
    /// of such an address runs on and its result is dropped).</summary>
    public static void RemoveReference(UserAvatarLoader loader)
    {
        var released = new List<string>();
        foreach (var (address, loaders) in AvatarReferences)
        {
            if (!loaders.Remove(loader) || loaders.Count > 0)
            {
                continue;
            }

            ActiveLoaders.Remove(address);
            if (LoadedIcons.Remove(address, out var texture) && texture.IsAlive())
            {
                EngineObject.Destroy(texture);
            }

            released.Add(address);
        }

        foreach (var address in released)
        {
            AvatarReferences.Remove(address);
        }
    }

    /// <summary>Forgets every picture and download (the scene they lived in is gone).</summary>
    internal static void Reset()
    {
        foreach (var www in ActiveLoaders.Values)
        {
            www.Dispose();
        }

        ActiveLoaders.Clear();
        LoadedIcons.Clear();
        AvatarReferences.Clear();
        DownloadsInFlight = 0;
        s_fiber = null;
    }

    private static IEnumerator Download(string address)
    {
        var www = WebRequest.GetTexture(address);
        DownloadsInFlight++;
        try
        {
            www.Send();
            LoadedIcons.TryAdd(address, null);
            ActiveLoaders.TryAdd(address, www);
            yield return www;
            Finish(address, www);
        }
        finally
        {
            DownloadsInFlight--;
            www.Dispose();
        }
    }

    private static void Finish(string address, WebRequest www)
    {
        // Released meanwhile, or another download of the address finished first.
        if (!ActiveLoaders.Remove(address))
        {
            return;
        }

        if (www.Texture is not { } texture)
        {
            Log.Error(LoadingFailed + address + " Error: " + (www.Error ?? "no picture"));
            NotifyFailed(address);
            return;
        }

        LoadedIcons[address] = texture;
        OnLoaded.Dispatch(address);
    }

    /// <summary>Tells the loaders still showing the address that nothing is coming, so their indicator goes.</summary>
    private static void NotifyFailed(string address)
    {
        if (AvatarReferences.TryGetValue(address, out var loaders))
        {
            foreach (var loader in loaders.ToArray())
            {
                if (loader.IsAlive())
                {
                    loader.OnLoadFailed(address);
                }
            }
        }
    }
}
