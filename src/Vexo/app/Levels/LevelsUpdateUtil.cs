using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Core;
using Vexo.Player.Models;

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

    /// <summary>
    /// A map's targets text with one level's entry set to a new record (replaced in place, or added at the end).
    /// The text is read and written again rather than patched, so an empty map or a record holding braces in its
    /// texts comes out whole.
    /// </summary>
    /// <exception cref="JsonException">The targets or the record do not read.</exception>
    public static string ReplaceTargets(string targets, string level, string target)
    {
        var map = JsonMain.FromJsonStr<Dictionary<string, LevelTarget>>(targets) ?? throw new JsonException("the targets text holds no object");
        map[level] = JsonMain.FromJsonStr<LevelTarget>(target) ?? throw new JsonException($"the targets of level {level} hold no record");
        return JsonMain.ToJsonStr(map);
    }

    public static string TargetsFile(int mapId) => $"targets_{mapId}.json";

    public static string LevelFile(int levelId) => $"level_{levelId}.json";
}
