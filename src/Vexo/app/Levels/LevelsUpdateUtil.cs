using Vexo.Core;

namespace Vexo.App.Levels;

/// <summary>The folder of the downloaded levels ("Levels" in the persistent folder) and its files.</summary>
public static class LevelsUpdateUtil
{
    public const string VersionFile = "version.txt";

    public static string LevelsDirPath => string.Format("{0}/Levels/", FileUtils.GetPersistandPath());

    /// <summary>The path of a file of the levels folder, which is made when missing.</summary>
    public static string GetFilePath(string fileName)
    {
        Directory.CreateDirectory(LevelsDirPath);
        return string.Format("{0}/{1}", LevelsDirPath.TrimEnd('/'), fileName);
    }

    public static string TargetsFile(int mapId) => $"targets_{mapId}.json";

    public static string LevelFile(int levelId) => $"level_{levelId}.json";
}
