using Tarvisk.Core.Json.Core;

namespace Vexo.SettingsPack;

/// <summary>
/// Writes the packed balance settings ("resources/settings.json") from the readable section files next to this
/// tool and the level pack's episode section. With --check it writes nothing and says whether the packed file is
/// what the sources give.
/// </summary>
public static class SettingsPackCommand
{
    private const string Usage = "usage: Vexo.SettingsPack [--repository DIR] [--check]";

    /// <returns>0 when written (or, with --check, when the file matches), 1 when the sources are refused or the
    /// file is stale, 2 for a bad command line.</returns>
    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        string? repository = null;
        var check = false;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--repository" when i + 1 < args.Length:
                    repository = args[++i];
                    break;
                case "--check":
                    check = true;
                    break;
                default:
                    errors.WriteLine($"unknown argument '{args[i]}'");
                    errors.WriteLine(Usage);
                    return 2;
            }
        }

        repository ??= FindRepository();
        if (repository is null)
        {
            errors.WriteLine("error: no repository (a folder with Vexo.sln) above the current folder; name it with --repository.");
            return 2;
        }

        var paths = new SettingsPaths(repository);
        string text;
        try
        {
            text = SettingsPackBuilder.Build(paths);
        }
        catch (Exception e) when (e is JsonException or IOException or FormatException)
        {
            errors.WriteLine("error: " + e.Message);
            errors.WriteLine("Nothing was written.");
            return 1;
        }

        var current = File.Exists(paths.Packed) ? File.ReadAllText(paths.Packed) : null;
        if (check)
        {
            if (current == text)
            {
                output.WriteLine(paths.Packed + " is up to date.");
                return 0;
            }

            errors.WriteLine($"error: {paths.Packed} is not what the sources give; run the tool without --check.");
            return 1;
        }

        if (current == text)
        {
            output.WriteLine(paths.Packed + " is unchanged.");
            return 0;
        }

        var temporary = paths.Packed + ".tmp";
        File.WriteAllText(temporary, text);
        File.Move(temporary, paths.Packed, overwrite: true);
        output.WriteLine("Wrote " + paths.Packed + ".");
        return 0;
    }

    private static string? FindRepository()
    {
        for (var folder = new DirectoryInfo(Directory.GetCurrentDirectory()); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
            {
                return folder.FullName;
            }
        }

        return null;
    }
}
