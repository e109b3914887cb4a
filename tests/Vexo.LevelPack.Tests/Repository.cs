/*
 * Finds the repository from the test assembly's folder and gives the tests its resource paths,
 * level table and loaded sources, binding the vocabulary that loading needs.
 */
using Vexo.Board.Levels.EditorConfig;
using Vexo.Core;
using Vexo.LevelSources;

namespace Vexo.LevelPack.Tests;

/// <summary>The repository's packed resources and level sources.</summary>
public static class Repository
{
    /// <summary>
    /// The static initializers run from top to bottom and each builds on the ones above, so Root,
    /// Resources, Sources and Rows must keep this order.
    /// </summary>
    public static string Root { get; } = FindRoot();

    public static string Resources { get; } = Path.Combine(Root, "resources");

    public static string Sources { get; } = Path.Combine(Resources, "level-sources");

    public static IReadOnlyList<LevelRow> Rows { get; } =
        LevelsTable.Read(LevelsTable.FileName, File.ReadAllText(Path.Combine(Sources, LevelsTable.FileName)));

    /// <summary>The level sources, with the game's vocabulary bound as loading needs it.</summary>
    public static IReadOnlyList<LevelSource> LoadSources(string? folder = null)
    {
        BindVocabulary();
        return LevelSourceSet.Load(folder ?? Sources);
    }

    public static void BindVocabulary() => BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs until a folder holds Vexo.sln; above the drive's root Parent is null, which ends
        // the loop and leads to the exception.
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("No Vexo.sln above the test assembly.");
    }
}
