using Tarvisk.Core.Json;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.EditorConfig;
using Vexo.Board.Levels.Format;
using Vexo.Core;
using Vexo.Net.Messages;

namespace Vexo.Tests.Board.Kit;

/// <summary>The committed level pack under resources/, read as the game reads a packed level.</summary>
internal static class PackLevels
{
    /// <summary>How many levels the pack holds (level_1 to level_N).</summary>
    public static int Count => Directory.GetFiles(Path.Combine(RepositoryRoot(), "resources", "Levels"), "level_*.json").Length;

    public static LevelConfig Read(int level, int version = 1)
    {
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        var path = Path.Combine(RepositoryRoot(), "resources", "Levels", $"level_{level}.json");
        var groups = JsonMain.FromJsonStr<LevelGroupDto[]>(File.ReadAllText(path))
            ?? throw new InvalidDataException($"{path} holds no level groups.");
        var config = groups[0].Configs![version - 1];
        return FromText(config.Data, $"{level}_{version}");
    }

    /// <summary>A fixture level of tests/levels (a level source), shared with the window's tests.</summary>
    public static LevelConfig Fixture(string name)
    {
        BindManager.Bind<ILevelEditorConfigService>().To<LevelEditorConfigServiceVexo>().ToSingleton();
        var path = Path.Combine(RepositoryRoot(), "tests", "levels", name + ".txt");
        return FromText(Vexo.LevelSources.LevelSourceReader.ToLevelText(name, File.ReadAllText(path)), "0_1");
    }

    private static LevelConfig FromText(string? text, string name)
    {
        if (!Parser.TryDeserialize(text, name, out var parsed, out var error))
        {
            throw new InvalidDataException(error);
        }

        var set = new LevelSet();
        set.ConvertFrom(parsed);
        return set.MainConfig!;
    }

    public static string RepositoryRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Vexo.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("No Vexo.sln above the test assembly.");
    }
}
