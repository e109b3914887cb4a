namespace Vexo.BundlePack;

/// <summary>
/// The build's bundle step: "Vexo.BundlePack SOURCE OUTPUT --platform NAME --version X.Y.Z" packs each folder of
/// SOURCE (named with its variant key) into OUTPUT/StreamingAssets/AssetBundle/ with the manifest bundle named after
/// the platform; "deferred_" bundles go to OUTPUT/ContentServer/VERSION/StandaloneWindows/, to be put on the content
/// server. Problems are printed in the compiler's format, so the build lists them, and the step fails.
/// </summary>
public static class BundlePackCommand
{
    public const string Usage = "usage: Vexo.BundlePack SOURCE OUTPUT --platform NAME --version X.Y.Z";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (!TryParse(args, out var source, out var target, out var platform, out var version))
        {
            errors.WriteLine(Usage);
            return 2;
        }

        var result = BundlePacker.Pack(source, target, platform, version);
        foreach (var problem in result.Problems)
        {
            errors.WriteLine($"{problem.File}: error VB001: {problem.Message}");
        }

        if (result.Problems.Count > 0)
        {
            return 1;
        }

        output.WriteLine($"Packed {result.Bundles.Count} bundles and the manifest bundle {platform}.");
        return 0;
    }

    private static bool TryParse(string[] args, out string source, out string target, out string platform, out string version)
    {
        source = target = platform = version = string.Empty;
        var positional = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--platform" when i + 1 < args.Length:
                    platform = args[++i];
                    break;
                case "--version" when i + 1 < args.Length:
                    version = args[++i];
                    break;
                default:
                    positional.Add(args[i]);
                    break;
            }
        }

        if (positional.Count != 2 || platform.Length == 0 || version.Length == 0)
        {
            return false;
        }

        (source, target) = (positional[0], positional[1]);
        return true;
    }
}
