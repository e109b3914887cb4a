using Vexo.Core;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Bundles;
using Vexo.Engine.Device;
using Vexo.Engine.Scene;

namespace Vexo.Content.Bundles;

/// <summary>
/// The owner of every bundle load: one table of operations by name, stepped once a frame on the main thread by a
/// hidden persistent worker; the manifest in force and the variant order; the mapping from asset-link names to
/// bundles. Static, one per process; the worker component is also the resource cache's view of it.
/// </summary>
public sealed partial class BundleLibrary : Component, IBundleLibrary
{
    public enum LogMode
    {
        All = 0,
        JustErrors = 1,
    }

    public enum LogType
    {
        Info = 0,
        Warning = 1,
        Error = 2,
    }

    private static BundleLibrary? _worker;
    private static SearchOptions _targetSearchOptions = SearchOptions.DefaultSearchOptions;
    private static AssetBundleManifest? _activeManifest;
    private static List<string>? _allBundlesName;
    private static HashSet<string>? _allBundlesSet;
    private static List<string>? _tagOrders;
    private static AssetBundleSettings? _bundleSettings;

    // The names of one frame's pass, kept to spare a list a frame.
    private readonly List<string> _pass = new();

    /// <summary>Every running or kept operation, by name.</summary>
    public Dictionary<string, BundleOperation> LibraryOperation { get; } = new(StringComparer.Ordinal);

    /// <summary>The worker, made on first use and again whenever the last one is gone.</summary>
    public static BundleLibrary Worker
    {
        get
        {
            if (!_worker.IsAlive())
            {
                var host = new SceneObject("BundleLibrary");
                DontDestroyOnLoad(host);
                _worker = host.AddComponent<BundleLibrary>();
            }

            return _worker;
        }
    }

    public static LogMode LoggingMode { get; set; } = LogMode.All;

    /// <summary>The base address of downloads; null until a loader sets it, empty without a content server.</summary>
    public static string? BaseDownloadingURL { get; set; }

    /// <summary>When set and it answers, the base address of that bundle.</summary>
    public static Func<string, string?>? OverrideBaseDownloadingUrl { get; set; }

    /// <summary>Whether downloads have somewhere to come from.</summary>
    public static bool HasContentServer => !string.IsNullOrEmpty(BaseDownloadingURL);

    /// <summary>The variant this device wants; setting it recomputes the tag order.</summary>
    public static SearchOptions TargetSearchOptions
    {
        get => _targetSearchOptions;
        set
        {
            _targetSearchOptions = value;
            _tagOrders = value.GetTagsOrder();
        }
    }

    /// <summary>The variant keys tried in order.</summary>
    public static IReadOnlyList<string> TagOrders => _tagOrders ??= _targetSearchOptions.GetTagsOrder();

    /// <summary>The manifest in force; setting it also sets the list of bundle names with variants.</summary>
    public static AssetBundleManifest? ActiveManifest
    {
        get => _activeManifest;
        set
        {
            _activeManifest = value;
            _allBundlesName = value?.GetAllAssetBundlesWithVariant().ToList();
            _allBundlesSet = _allBundlesName is null ? null : new HashSet<string>(_allBundlesName, StringComparer.Ordinal);
        }
    }

    /// <summary>Every bundle name with its variant of the active manifest; null without one.</summary>
    public static IReadOnlyList<string>? AllBundlesName => _allBundlesName;

    /// <summary>The packed bundle settings, read on first use.</summary>
    public static AssetBundleSettings BundleSettings => _bundleSettings ??= AssetBundleSettingsJson.LoadPacked();

    /// <summary>Whether the manifest in force came from the manifest bundle and is still to be saved for the next start.</summary>
    internal static bool IsManifestToSave { get; set; }

    /// <summary>Whether the device can reach the internet; tests replace it.</summary>
    internal static Func<bool> IsInternetReachable { get; set; } = DefaultReachability;

    /// <summary>The application version the saved manifest is filed under; tests replace it.</summary>
    internal static Func<string> ApplicationVersion { get; set; } = () => Application.Version;

    /// <summary>Makes the request for a bundle; tests replace it.</summary>
    internal static Func<RequestType, string, BundleHash, IBundleRequest> RequestFactory { get; set; } = DefaultRequest;

    internal static IBundleRequest CreateRequest(RequestType type, string url, BundleHash hash) => RequestFactory(type, url, hash);

    /// <summary>The operation filed under that name, or null.</summary>
    public static BundleOperation? GetBundleOperation(string name) =>
        _worker.IsAlive() && _worker.LibraryOperation.TryGetValue(name, out var operation) ? operation : null;

    /// <summary>Files an operation under its name; one already there is unloaded and its listeners told
    /// "Override by new operation".</summary>
    public static void AddOperation(BundleOperation operation)
    {
        ArgumentNullException.ThrowIfNull(operation);
        var table = Worker.LibraryOperation;
        if (table.TryGetValue(operation.OperationName, out var old) && !ReferenceEquals(old, operation))
        {
            old.Unload();
            old.PushCallback(new LoadingProgress(old.OperationName, "Override by new operation"), true);
        }

        table[operation.OperationName] = operation;
    }

    /// <summary>Writes to the log with the "[Bundle] " prefix; information and warnings only in the All mode.</summary>
    public static void Log(LogType type, string text)
    {
        var line = "[Bundle] " + text;
        switch (type)
        {
            case LogType.Error:
                Core.Log.Error(line);
                break;
            case LogType.Warning when LoggingMode == LogMode.All:
                Core.Log.Warning(line);
                break;
            case LogType.Info when LoggingMode == LogMode.All:
                Core.Log.Info(line);
                break;
        }
    }

    /// <summary>Forgets every operation, the manifest, the options and the seams; for tests and a fresh start.</summary>
    internal static void Reset()
    {
        if (_worker.IsAlive())
        {
            _worker.LibraryOperation.Clear();
        }

        _worker = null;
        _targetSearchOptions = SearchOptions.DefaultSearchOptions;
        ActiveManifest = null;
        _tagOrders = null;
        _bundleSettings = null;
        IsManifestToSave = false;
        LoggingMode = LogMode.All;
        BaseDownloadingURL = null;
        OverrideBaseDownloadingUrl = null;
        IsInternetReachable = DefaultReachability;
        ApplicationVersion = () => Application.Version;
        RequestFactory = DefaultRequest;
    }

    /// <summary>Settings to use in place of the packed ones; for tests.</summary>
    internal static void SetBundleSettings(AssetBundleSettings? settings) => _bundleSettings = settings;

    protected override void Update()
    {
        _pass.Clear();
        _pass.AddRange(LibraryOperation.Keys);
        foreach (var name in _pass)
        {
            if (!LibraryOperation.TryGetValue(name, out var operation))
            {
                continue;
            }

            if (!operation.IsDone)
            {
                operation.LibraryUpdate();
            }

            if (!operation.IsDone)
            {
                continue;
            }

            if (operation.Callback is not null)
            {
                operation.PushCallback(operation.FinalReport(), true);
            }

            if (operation.CleanAfterFinish && LibraryOperation.TryGetValue(name, out var filed) && ReferenceEquals(filed, operation))
            {
                LibraryOperation.Remove(name);
            }
        }
    }

    private static bool DefaultReachability() => Application.InternetReachability != InternetReachability.NotReachable;

    private static IBundleRequest DefaultRequest(RequestType type, string url, BundleHash hash) => new WWWCustom(type, url, hash);
}
