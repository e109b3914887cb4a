/*
 * Turns the command line into one of two runs over the same three inputs: the loaded sources,
 * their version and the files now packed. Run reads all three first, then hands them to Check,
 * which only compares, or to Pack, which applies the version rule and tests the key's location
 * before it opens the signer, builds and writes. A LevelSourceException from loading, from the
 * version file or from the version rule ends in Run as exit code 1; the other refusals print their
 * own message and return 1.
 */
using System.Globalization;
using System.Security.Cryptography;
using Tarvisk.Core.Json;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Core;
using Vexo.LevelSources;
using Vexo.Net.Messages;

namespace Vexo.LevelPack;

/// <summary>
/// The pack step: reads the level sources, refuses them whole when any does not make a sound level, and otherwise
/// writes the packed level resources, signed with the key of the file that the signing-key setting names. With
/// --check it writes nothing and says whether the packed files are what the sources give.
/// </summary>
public static class LevelPackCommand
{
    /// <summary>The environment variable that names the signing key's file.</summary>
    public const string KeyVariable = "VEXO_LEVEL_SIGNING_KEY";

    /// <summary>The file of the sources folder that holds the packed levels' version.</summary>
    public const string VersionFile = "version";

    private const string Usage = "usage: Vexo.LevelPack [--sources DIR] [--resources DIR] [--check]";

    /// <returns>0 when packed (or, with --check, when the pack matches), 1 when refused, 2 for a bad command line.</returns>
    public static int Run(string[] args, TextWriter output, TextWriter errors, string? keyFile)
    {
        if (!TryReadArguments(args, out var sourcesFolder, out var resources, out var check, out var problem))
        {
            errors.WriteLine(problem);
            errors.WriteLine(Usage);
            return 2;
        }

        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        try
        {
            var sources = LevelSourceSet.Load(sourcesFolder);
            var version = ReadVersion(sourcesFolder);
            // A missing resources folder reads as an empty pack: a first pack then has no old
            // version to beat, and --check reports the certificate as missing.
            var packed = PackFiles.Read(resources);
            return check ? Check(sources, version, packed, output, errors) : Pack(sources, version, packed, resources, keyFile, output, errors);
        }
        catch (LevelSourceException e)
        {
            errors.WriteLine("error: " + e.Message);
            errors.WriteLine("Nothing was written.");
            return 1;
        }
    }

    private static int Check(IReadOnlyList<LevelSource> sources, int version, PackFiles packed, TextWriter output, TextWriter errors)
    {
        var problems = PackCheck.Compare(packed, (sign, certificate) => LevelPackBuilder.Build(sources, version, sign, certificate));
        foreach (var problem in problems)
        {
            errors.WriteLine("error: " + problem);
        }

        if (problems.Count == 0)
        {
            output.WriteLine($"The pack matches its {sources.Count} level sources and every signature verifies.");
        }

        return problems.Count == 0 ? 0 : 1;
    }

    private static int Pack(IReadOnlyList<LevelSource> sources, int version, PackFiles packed, string resources, string? keyFile,
        TextWriter output, TextWriter errors)
    {
        // Without a readable packed version the rule does not apply, and a higher version passes
        // without comparing levels. With 7 packed, version 8 passes, while 7 or 6 passes only if
        // the level texts are unchanged.
        if (PackedVersion(packed) is { } old && version <= old && !SameLevels(sources, packed))
        {
            throw new LevelSourceException(VersionFile, 0,
                $"the levels changed, so their version must rise above the packed {old}, or downloaded levels would not make way for them");
        }

        // This has to come before LevelSigner.Open, which creates the key file when it is missing
        // and would leave a new key inside the repository.
        if (keyFile is not null && IsInside(keyFile, RepositoryOf(resources)))
        {
            errors.WriteLine($"error: the signing key must be kept outside the repository; {KeyVariable} names a file inside it.");
            return 1;
        }

        LevelSigner signer;
        try
        {
            // The packed certificate goes in so that the signer can keep it when the key matches;
            // a new one carries the current time and would change publickey.cer on each run.
            signer = LevelSigner.Open(keyFile, packed.Get(PackPaths.PublicKey));
        }
        catch (CryptographicException e)
        {
            errors.WriteLine($"error: the file that {KeyVariable} names holds no RSA private key ({e.Message}). Nothing was written.");
            return 1;
        }

        using (signer)
        {
            var pack = LevelPackBuilder.Build(sources, version, signer.Sign, signer.Certificate);
            var changed = PackWriter.Write(resources, pack);
            output.WriteLine($"Packed {sources.Count} level versions of {sources.Select(s => s.Row.Level).Distinct().Count()} levels, "
                + $"version {version}: {changed.Count} files changed.");
            if (signer.IsFresh)
            {
                output.WriteLine(keyFile is null
                    ? $"No signing key ({KeyVariable} is not set): signed with a fresh key pair that is not kept."
                    : $"Made a fresh signing key in the file {KeyVariable} names; keep it out of the repository.");
            }
        }

        return 0;
    }

    private static int ReadVersion(string sourcesFolder)
    {
        var path = Path.Combine(sourcesFolder, VersionFile);
        if (!File.Exists(path))
        {
            throw new LevelSourceException(path, 0, "the levels' version file is missing");
        }

        var text = File.ReadAllText(path).Trim();
        // NumberStyles.None admits digits only: after the trim "12" gives 12, while "+12", "1 2",
        // "0", an empty file and a number beyond int are refused.
        return int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var version) && version > 0
            ? version
            : throw new LevelSourceException(path, 1, $"\"{text}\" is no version; the version is a whole number above 0");
    }

    private static int? PackedVersion(PackFiles packed) =>
        packed.Get(PackPaths.Version) is { } bytes
        && int.TryParse(System.Text.Encoding.UTF8.GetString(bytes).Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out var version)
            ? version
            : null;

    /// <summary>Whether the packed level records hold exactly the sources' texts.</summary>
    private static bool SameLevels(IReadOnlyList<LevelSource> sources, PackFiles packed)
    {
        // The texts are joined level by level in source order, so sources 1v1, 1v2, 2v1 must equal
        // the two records of level_1.json followed by the one of level_2.json. Signatures are left
        // out, so a new key alone asks for no new version.
        var texts = new List<string>();
        foreach (var level in sources.Select(static s => s.Row.Level).Distinct())
        {
            if (packed.Get(PackPaths.Level(level)) is not { } bytes)
            {
                return false;
            }

            var groups = JsonMain.FromJsonStr<LevelGroupDto[]>(System.Text.Encoding.UTF8.GetString(bytes)) ?? [];
            texts.AddRange(groups.SelectMany(static g => g.Configs ?? []).Select(static c => c.Data ?? string.Empty));
        }

        // The file count catches a removed level: with levels 1 and 2 in the sources and
        // level_3.json still packed, the texts match but 3 files are not 2 levels.
        return texts.SequenceEqual(sources.Select(static s => s.Text))
            && packed.Files.Count(static f => f.Key.StartsWith("Levels/level_", StringComparison.Ordinal)) == sources.Select(static s => s.Row.Level).Distinct().Count();
    }

    /// <summary>The git repository that holds the resources folder, or the folder itself outside any.</summary>
    private static string RepositoryOf(string resources)
    {
        for (var dir = new DirectoryInfo(Path.GetFullPath(resources)); dir is not null; dir = dir.Parent)
        {
            // In a worktree or submodule .git is a file and not a folder, so both count.
            if (Directory.Exists(Path.Combine(dir.FullName, ".git")) || File.Exists(Path.Combine(dir.FullName, ".git")))
            {
                return dir.FullName;
            }
        }

        return Path.GetFullPath(resources);
    }

    private static bool IsInside(string path, string folder)
    {
        // From /repo, the path /repo/keys/a.pem gives keys/a.pem and is inside, while /home/a.pem
        // gives ../home/a.pem and is not. The separator is part of the test so that a folder named
        // "..keys" still counts as inside; a rooted result means another Windows drive.
        var relative = Path.GetRelativePath(Path.GetFullPath(folder), Path.GetFullPath(path));
        return relative != ".." && !relative.StartsWith(".." + Path.DirectorySeparatorChar, StringComparison.Ordinal) && !Path.IsPathRooted(relative);
    }

    private static bool TryReadArguments(string[] args, out string sources, out string resources, out bool check, out string problem)
    {
        // The defaults hang on the repository root, so the tool runs from any folder below it;
        // outside one they fall back to the current folder.
        var root = FindRepository(Directory.GetCurrentDirectory());
        sources = Path.Combine(root ?? ".", "resources", "level-sources");
        resources = Path.Combine(root ?? ".", "resources");
        check = false;
        problem = string.Empty;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--check":
                    check = true;
                    break;
                // The guard needs a following value, so a trailing --sources falls to the default
                // case and is reported as unknown; ++i steps over the value taken.
                case "--sources" when i + 1 < args.Length:
                    sources = args[++i];
                    break;
                case "--resources" when i + 1 < args.Length:
                    resources = args[++i];
                    break;
                default:
                    problem = $"error: unknown argument \"{args[i]}\"";
                    return false;
            }
        }

        return true;
    }

    private static string? FindRepository(string folder)
    {
        for (var dir = new DirectoryInfo(folder); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Vexo.sln")))
            {
                return dir.FullName;
            }
        }

        return null;
    }
}
