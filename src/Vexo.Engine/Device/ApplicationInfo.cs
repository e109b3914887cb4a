using System.Net.NetworkInformation;
using System.Reflection;
using System.Text;
using Vexo.Core;

namespace Vexo.Engine.Device;

/// <summary>Facts about the application and the device, and the few things the game asks of the system.</summary>
public sealed class ApplicationInfo
{
    private const string DeviceIdFile = "device_id";

    // Ids are 32 characters; anything much longer is not an id file.
    private const int MaxDeviceIdBytes = 256;

    private readonly IUrlOpener _urlOpener;
    private readonly Action _quit;
    private readonly List<Action> _nextFrame = new();
    private string? _deviceId;
    private int _targetFrameRate = -1;

    /// <summary>How old the answer to <see cref="InternetReachability"/> may be. The system reads every network
    /// interface to answer (1-6 ms here, the first time the most), and the game asks with every analytics event and
    /// request, on the main thread: a worker asks instead, again once the answer is this old.</summary>
    public const int ReachabilityAgeMs = 1000;

    // The system's last answer (1 reachable, 0 not, -1 not asked yet), when it came, and whether a worker is asking.
    private static int s_reachable = -1;
    private static long s_reachabilityCheckedAt;
    private static int s_checkingReachability;

    internal ApplicationInfo(string persistentDataPath, string dataPath, IUrlOpener urlOpener, Action quit, RuntimePlatform? platform = null)
    {
        Platform = platform ?? HostPlatform;
        PersistentDataPath = persistentDataPath;
        DataPath = dataPath;
        _urlOpener = urlOpener;
        _quit = quit;
        Version = ReadVersion();
        CheckReachabilityAhead();
    }

    /// <summary>The platform of the running system.</summary>
    public static RuntimePlatform HostPlatform { get; } = OperatingSystem.IsWindows() ? RuntimePlatform.Windows
        : OperatingSystem.IsMacOS() ? RuntimePlatform.MacOS
        : RuntimePlatform.Linux;

    /// <summary>The platform the game runs as: the host's, unless the world was made for another (a test of what
    /// a mobile or web build does).</summary>
    public RuntimePlatform Platform { get; }

    /// <summary>Always false: there is no authoring editor.</summary>
    public bool IsEditor => false;

    /// <summary>Whether the game runs as a phone or tablet build; never on the desktop.</summary>
    public bool IsMobilePlatform => Platform is RuntimePlatform.Android or RuntimePlatform.IPhone;

    public string ProductName => "Vexo";

    /// <summary>The application version text ("1.0.0" form), from the executable.</summary>
    public string Version { get; }

    /// <summary>The folder of the application's own files (next to the executable).</summary>
    public string DataPath { get; }

    /// <summary>The folder for files that outlive the run; created when missing.</summary>
    public string PersistentDataPath { get; }

    /// <summary>The folder of packed files read as plain files.</summary>
    public string StreamingAssetsPath => Path.Combine(DataPath, "StreamingAssets");

    /// <summary>The system memory in megabytes.</summary>
    public int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Whether a network is up, as the system said at most <see cref="ReachabilityAgeMs"/> ago.</summary>
    public InternetReachability InternetReachability
    {
        get
        {
            var known = Volatile.Read(ref s_reachable);
            if (known < 0)
            {
                known = CheckReachability();
            }
            else if (Environment.TickCount64 - Volatile.Read(ref s_reachabilityCheckedAt) > ReachabilityAgeMs)
            {
                CheckReachabilityAhead();
            }

            return known == 1 ? InternetReachability.ReachableViaLocalAreaNetwork : InternetReachability.NotReachable;
        }
    }

    /// <summary>The frame rate the window host aims for; -1 (any value of 0 or less) leaves the host's own pace
    /// (the display's refresh).</summary>
    public int TargetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value > 0 ? value : -1;
    }

    /// <summary>Whether the engine was built for debugging.</summary>
    public bool IsDebugBuild =>
#if DEBUG
        true;
#else
        false;
#endif

    /// <summary>Asks for the platform's advertising id. The desktop has none: the callback gets an empty id,
    /// tracking off and a reason, on the main thread in the next frame.</summary>
    /// <returns>Whether the request was taken (always).</returns>
    public bool RequestAdvertisingIdentifier(AdvertisingIdentifierCallback callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        _nextFrame.Add(() => callback(string.Empty, false, "This platform has no advertising id."));
        return true;
    }

    /// <summary>
    /// An id of this installation: made once, stored in the persistent folder and read back as it stands after.
    /// </summary>
    /// <exception cref="DeviceIdException">The stored id cannot be read, or a new one cannot be stored.</exception>
    public string DeviceUniqueIdentifier => _deviceId ??= LoadOrCreateDeviceId();

    /// <summary>Opens an http or https address in the browser, or a "mailto:" address in the mail program, handing
    /// the text on exactly as given (an escaped mail body stays escaped); anything else is refused with a warning.</summary>
    public bool OpenUrl(string address)
    {
        if (!IsOpenable(address))
        {
            Log.Warning($"Refused to open '{address}': only http, https and mailto addresses are opened.");
            return false;
        }

        try
        {
            _urlOpener.Open(address);
            return true;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"Could not open '{address}': {ex.Message}");
            return false;
        }
    }

    // The text itself goes to the handler, so it must be the address the check saw: no surrounding blanks and no
    // control characters the parser would quietly drop.
    private static bool IsOpenable(string? address) =>
        !string.IsNullOrEmpty(address)
        && address.Trim().Length == address.Length
        && !address.Any(char.IsControl)
        && Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeMailto);

    /// <summary>Asks the host to stop after this frame.</summary>
    public void Quit() => _quit();

    /// <summary>Answers what was asked in an earlier frame (main thread, once a frame).</summary>
    internal void Poll()
    {
        if (_nextFrame.Count == 0)
        {
            return;
        }

        var due = _nextFrame.ToArray();
        _nextFrame.Clear();
        foreach (var answer in due)
        {
            try
            {
                answer();
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in an application callback: {ex}");
            }
        }
    }

    private static string ReadVersion()
    {
        var assembly = Assembly.GetEntryAssembly();
        var version = assembly?.GetName().Version;
        return version is null ? "1.0.0" : $"{version.Major}.{version.Minor}.{Math.Max(0, version.Build)}";
    }

    // The id keys the player's encrypted database, so a stored id is never replaced: whatever it holds is the id.
    // A new one is written only where none was ever stored; an id that cannot be read or stored stops the caller
    // rather than quietly keying a new database.
    private string LoadOrCreateDeviceId()
    {
        var path = Path.Combine(PersistentDataPath, DeviceIdFile);
        try
        {
            var stored = Storage.RegularFile.ReadAllBytes(path, MaxDeviceIdBytes);
            if (stored is null)
            {
                var made = Guid.NewGuid().ToString("N");
                Storage.AtomicFile.WriteAllText(path, made);
                return made;
            }

            var id = Encoding.UTF8.GetString(stored).Trim();
            if (id.Length == 0)
            {
                throw new IOException("the file is empty");
            }

            return id;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            var failure = new DeviceIdException($"Could not read or store the device id in {path}: {ex.Message}", ex);
            Log.Error(failure.Message);
            throw failure;
        }
    }

    private static int CheckReachability()
    {
        var reachable = NetworkInterface.GetIsNetworkAvailable() ? 1 : 0;
        Volatile.Write(ref s_reachabilityCheckedAt, Environment.TickCount64);
        Volatile.Write(ref s_reachable, reachable);
        return reachable;
    }

    private static void CheckReachabilityAhead()
    {
        if (Interlocked.Exchange(ref s_checkingReachability, 1) != 0)
        {
            return;
        }

        Task.Run(() =>
        {
            try
            {
                CheckReachability();
            }
            catch (NetworkInformationException)
            {
                // Asked again on the main thread at the next question.
                Volatile.Write(ref s_reachable, -1);
            }
            finally
            {
                Volatile.Write(ref s_checkingReachability, 0);
            }
        });
    }
}
