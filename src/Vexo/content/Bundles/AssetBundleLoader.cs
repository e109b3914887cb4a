using Vexo.Core.Resources;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

/// <summary>
/// The front end of the bundle set-up: sets the library's base address, decides where each bundle comes from
/// ("deferred_" ones from the content server, all others from the built-in folder), brings up the manifest, then
/// loads the start-up set or a named group. Reports go to the caller's callback; the last one is final.
/// </summary>
public sealed partial class AssetBundleLoader
{
    private SearchOptions _targetSearchOptions;

    /// <param name="baseUrl">Where "deferred_" bundles are downloaded from; empty for no content server.</param>
    public AssetBundleLoader(string baseUrl, SearchOptions targetSearchOptions)
    {
        ArgumentNullException.ThrowIfNull(baseUrl);
        BundleLibrary.Log(BundleLibrary.LogType.Info, "Target url: " + baseUrl);
        TargetSearchOptions = targetSearchOptions;
        BundleLibrary.BaseDownloadingURL = baseUrl;
        BundleLibrary.OverrideBaseDownloadingUrl ??= URLByBundleName;
        ResourcesCache.Bundles = BundleLibrary.Worker;
    }

    /// <summary>The loader of a start: the default variant of this platform, downloads (if any) from this version's
    /// folder under the content root.</summary>
    public static AssetBundleLoader ForStart(string contentRoot)
    {
        var options = new SearchOptions(OptionEvent.DefEvent, Utility.GetCurrentPlatform(), OptionLocalization.DefLoc, OptionScreen.HD);
        return new AssetBundleLoader(ContentServer.BaseAddress(contentRoot, Engine.Application.Version, options), options);
    }

    public SearchOptions TargetSearchOptions
    {
        get => _targetSearchOptions;
        set
        {
            _targetSearchOptions = value;
            BundleLibrary.Log(BundleLibrary.LogType.Info, "Target bundle options: " + value.GetKey());
        }
    }

    /// <summary>Null for a "deferred_" bundle (the base address applies), else the built-in bundle folder.</summary>
    public string? URLByBundleName(string bundleName) =>
        bundleName.StartsWith(BundleConstants.DeferredPrefix, StringComparison.Ordinal) ? null : Utility.GetStreamingAssetsPath();

    /// <summary>Brings up the manifest, then loads every bundle needed at start (built-in ones, and downloaded ones
    /// already in the cache).</summary>
    public void LoadFromCacheOrDownload(Action<LoadingProgress> callback) =>
        AfterManifest(callback, saveManifest: true, () => (BundleLibrary.SetupBaseCache(), null));

    /// <summary>Brings up the manifest, then loads the named bundles (asset-link names when told so). A link that no
    /// bundle holds fails the whole load.</summary>
    public void LoadLocalBundles(IReadOnlyList<string> names, bool isLinkerNames, Action<LoadingProgress> callback)
    {
        ArgumentNullException.ThrowIfNull(names);
        var wanted = names.ToList();
        AfterManifest(callback, saveManifest: false, () =>
        {
            var bundles = new List<string>(wanted.Count);
            foreach (var name in wanted)
            {
                var bundle = isLinkerNames ? BundleLibrary.GetBundleNameByLinkerName(name) : name;
                if (bundle is null)
                {
                    return (null, new LoadingProgress(nameof(SetupBundleGroupOperation), "Can't find bundle for linker: " + name));
                }

                bundles.Add(bundle);
            }

            return (BundleLibrary.SetupBundleGroup(bundles), null);
        });
    }

    /// <summary>Sets up the manifest; once it is active, starts the load and passes its reports on.</summary>
    private void AfterManifest(Action<LoadingProgress> callback, bool saveManifest, Func<(BundleOperation? Operation, LoadingProgress? Failure)> start)
    {
        ArgumentNullException.ThrowIfNull(callback);
        SetupManifest(report =>
        {
            if (!IsFinal(report))
            {
                return;
            }

            if (report.ErrorMessage is { } error)
            {
                BundleLibrary.Log(BundleLibrary.LogType.Error, "Manifest loading error: " + error);
                callback(report);
                return;
            }

            var (operation, failure) = start();
            if (failure is not null)
            {
                ReportProcess(failure, saveManifest);
                callback(failure);
                return;
            }

            operation!.Callback += progress =>
            {
                ReportProcess(progress, saveManifest);
                callback(progress);
            };
        });
    }

    private static bool IsFinal(LoadingProgress report) => report.IsLoaded;

    private void ReportProcess(LoadingProgress progress, bool saveManifest)
    {
        if (!progress.IsLoaded)
        {
            return;
        }

        if (progress.ErrorMessage is { } error)
        {
            BundleLibrary.Log(BundleLibrary.LogType.Error, "Bundle loading process: " + progress.OperationName + " error: " + error);
            return;
        }

        if (saveManifest)
        {
            SaveManifest();
        }

        BundleLibrary.Log(BundleLibrary.LogType.Info, "Bundle loading process done: " + progress.OperationName);
    }

    /// <summary>After the first good start-up load of a run whose manifest came from the manifest bundle (whichever
    /// loader brought it up, a group load included): the manifest bundle's bytes, as they came, into the persistent folder as
    /// "AssetBundle/" + version + "." + the variant key.</summary>
    private static void SaveManifest()
    {
        if (!BundleLibrary.IsManifestToSave)
        {
            return;
        }

        BundleLibrary.IsManifestToSave = false;
        if (BundleConstants.BundleManifestName is not { } manifestName
            || BundleLibrary.GetBundleOperation(manifestName) is not SetupBundleOperation { LoadedBundle.ByteArray: { } bytes })
        {
            return;
        }

        var folder = BundleConstants.LocalManifestDirPath;
        try
        {
            FileSystemService.DeleteDirectory(folder);
            FileSystemService.CreateDirectory(folder);
            FileSystemService.WriteAllBytes(folder + "/" + BundleLibrary.ApplicationVersion() + "." + BundleLibrary.TargetSearchOptions.GetKey(), bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            BundleLibrary.Log(BundleLibrary.LogType.Warning, "The manifest could not be saved: " + e.Message);
        }
    }

    /// <summary>The built-in manifest bundle's file.</summary>
    private static string? BuiltInManifestPath() =>
        BundleConstants.BundleManifestName is { } name ? Utility.ToLocalPath(Utility.GetStreamingAssetsPath()) + name : null;

    private static BundleHash? HashOfFile(string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            return BundleHash.Compute(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
