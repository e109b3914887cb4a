using Vexo.LevelSources;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>The starter level sources of the repository (resources/level-sources), read once.</summary>
public static class StarterLevels
{
    public static string Folder { get; } = FindFolder();

    /// <summary>The rows of levels.tsv; reading them needs nothing bound.</summary>
    public static IReadOnlyList<LevelRow> Rows { get; } =
        LevelsTable.Read(LevelsTable.FileName, File.ReadAllText(Path.Combine(Folder, LevelsTable.FileName)));

    private static readonly Lazy<IReadOnlyList<LevelSource>> s_sources = new(() => LevelSourceSet.Load(Folder));

    /// <summary>Every level version, read and checked as the pack step does; call it with the board's composition bound.</summary>
    public static IReadOnlyList<LevelSource> Sources => s_sources.Value;

    public static LevelSource Get(string name) => Sources.Single(s => s.Row.Name == name);

    private static string FindFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder?.FullName ?? throw new DirectoryNotFoundException("No Vexo.sln above the test assembly."), "resources", "level-sources");
    }
}
