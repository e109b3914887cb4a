using Vexo.Content.Bundles;
using Vexo.Engine.Bundles;
using Vexo.Engine.Resources;
using Vexo.Tests.Content;

namespace Vexo.Tests.App.Startup;

/// <summary>A copy of the packed resources the start-up reads (art, fonts and sources left out), or of the built-in
/// bundles, for a test to break and mend.</summary>
internal static class StartupResources
{
    private static readonly string[] Skipped = ["art", "fonts", "levels", "bundles"];

    /// <summary>The built-in bundles the build packed for the tests, copied into an application folder of the root;
    /// returns that folder (the host's data path).</summary>
    public static string CopyBuiltInBundles(string root)
    {
        var app = Path.Combine(root, "app");
        CopyFolder(Path.Combine(AppContext.BaseDirectory, "StreamingAssets"), Path.Combine(app, "StreamingAssets"));
        return app;
    }

    /// <summary>The built-in bundle file of an application folder.</summary>
    public static string BuiltInBundle(string app, string bundle) => Path.Combine(app, "StreamingAssets", "AssetBundle", bundle);

    /// <summary>Writes a built-in bundle anew with its entries edited, and the manifest with its new hash.</summary>
    public static void RewriteBundle(string app, string bundle, Action<Dictionary<string, byte[]>> edit)
    {
        var path = BuiltInBundle(app, bundle);
        var old = AssetBundle.LoadFromFile(path)!;
        var entries = old.GetAllAssetNames().ToDictionary(n => n, n => old.LoadAsset<TextAsset>(n)!.ToArray());
        old.Unload(false);
        edit(entries);
        var hash = AssetBundleWriter.Write(bundle, entries.Select(e => (e.Key, e.Value)), path);

        // The manifest bundle is the one named after the platform, without a variant.
        var manifestPath = Directory.GetFiles(Path.GetDirectoryName(path)!).Single(f => !Path.GetFileName(f).Contains('.'));
        var manifestBundle = AssetBundle.LoadFromFile(manifestPath)!;
        var manifest = manifestBundle.LoadAsset<AssetBundleManifest>(BundleConstants.ManifestName)!;
        manifestBundle.Unload(false);
        AssetBundleWriter.WriteManifest(Path.GetFileName(manifestPath),
            new AssetBundleManifest(manifest.Bundles.Select(b => b.FullName == bundle ? b with { Hash = hash } : b)), manifestPath);
    }

    public static string Copy(string root)
    {
        var target = Path.Combine(root, "resources");
        CopyFolder(RepositoryResources.Folder, target);
        return target;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (var folder in Directory.GetDirectories(from))
        {
            var name = Path.GetFileName(folder);
            if (!Skipped.Contains(name, StringComparer.Ordinal))
            {
                CopyFolder(folder, Path.Combine(to, name));
            }
        }
    }
}
