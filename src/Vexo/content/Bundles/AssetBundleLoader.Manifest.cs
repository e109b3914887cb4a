using Vexo.Core.Resources;
using Vexo.Engine.Bundles;

namespace Vexo.Content.Bundles;

public sealed partial class AssetBundleLoader
{
    /// <summary>
    /// Makes a manifest active: the one already active, else the manifest saved by an earlier start (only when it
    /// is the built-in one, byte for byte), else the built-in manifest bundle, loaded in the background. A saved copy
    /// that cannot be used is logged and the built-in manifest is loaded instead.
    /// </summary>
    private void SetupManifest(Action<LoadingProgress> callback)
    {
        if (BundleLibrary.ActiveManifest is not null)
        {
            callback(new LoadingProgress(string.Empty, true, 1f));
            return;
        }

        if (FindSavedManifest() is { } saved && TryUseSavedManifest(saved))
        {
            callback(new LoadingProgress(string.Empty, true, 1f));
            return;
        }

        BundleLibrary.IsManifestToSave = true;
        BundleLibrary.TargetSearchOptions = new SearchOptions(OptionEvent.DefEvent, _targetSearchOptions.Platform, OptionLocalization.DefLoc, OptionScreen.HD);
        if (BundleConstants.BundleManifestName is not { } manifestName)
        {
            callback(new LoadingProgress(BundleConstants.ManifestName, "This platform has no bundle folder."));
            return;
        }

        if (BundleLibrary.SetupManifest(manifestName) is not { } operation)
        {
            callback(new LoadingProgress(BundleConstants.ManifestName, "No base address is set for the bundles."));
            return;
        }

        operation.Callback += report =>
        {
            if (!report.IsLoaded)
            {
                return;
            }

            if (report.ErrorMessage is { } error)
            {
                BundleLibrary.Log(BundleLibrary.LogType.Error, "StreamingManifest error: " + error);
            }

            callback(report);
        };
    }

    /// <summary>The first file of the saved-manifest folder named after this version, or null.</summary>
    private static string? FindSavedManifest()
    {
        var folder = BundleConstants.LocalManifestDirPath;
        if (!FileSystemService.DirectoryExists(folder))
        {
            return null;
        }

        try
        {
            return FileSystemService.DirectoryGetFiles(folder, BundleLibrary.ApplicationVersion() + ".*").Order(StringComparer.Ordinal).FirstOrDefault();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            BundleLibrary.Log(BundleLibrary.LogType.Warning, "The saved manifest cannot be looked for: " + e.Message);
            return null;
        }
    }

    /// <summary>Makes the saved manifest active, with the options its file name carries; false (logged) when it
    /// is not the built-in one or cannot be read.</summary>
    private static bool TryUseSavedManifest(string path)
    {
        // The variant key follows the version in the file's name (not in the whole path, whose folders may hold it too).
        var fileName = Path.GetFileName(path);
        var version = BundleLibrary.ApplicationVersion();
        var at = fileName.IndexOf(version, StringComparison.OrdinalIgnoreCase);
        var key = at < 0 ? string.Empty : fileName[(at + version.Length)..].Replace(".", string.Empty, StringComparison.Ordinal);
        SearchOptions? options = null;
        if (key.Length > 0)
        {
            try
            {
                options = SearchOptions.Parse(key, OptionPlatform.DefPlat);
            }
            catch (FormatException e)
            {
                return Refuse(path, e.Message);
            }
        }

        // A writable copy never overrides what was installed: it is used only while it is the installed manifest.
        var savedHash = HashOfFile(path);
        var builtInHash = HashOfFile(BuiltInManifestPath());
        if (savedHash is null || builtInHash is null || savedHash != builtInHash)
        {
            BundleLibrary.Log(BundleLibrary.LogType.Warning, "The saved manifest " + fileName + " is not the built-in one; the built-in one is loaded.");
            return false;
        }

        var bundle = AssetBundle.LoadFromFile(path);
        if (bundle is null)
        {
            return Refuse(path, "it is not a readable bundle");
        }

        var manifest = bundle.LoadAsset<AssetBundleManifest>(BundleConstants.ManifestName);
        bundle.Unload(false);
        if (manifest is null)
        {
            return Refuse(path, "it holds no manifest");
        }

        if (options is { } parsed)
        {
            BundleLibrary.TargetSearchOptions = parsed;
        }

        BundleLibrary.ActiveManifest = manifest;
        return true;
    }

    private static bool Refuse(string path, string why)
    {
        BundleLibrary.Log(BundleLibrary.LogType.Error, "The saved manifest " + path + " cannot be used (" + why + "); the built-in manifest is loaded instead.");
        return false;
    }
}
