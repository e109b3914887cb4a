using System.Globalization;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.App.Levels;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Resources;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 9: reconciles the packed levels with the downloaded ones (a packed version that reaches the
/// downloaded one, or a first start in the current format, clears the levels folder), then loads every map's level
/// goals into the levels model, and asks a reachable game server for newer levels in the background. It never holds
/// the chain.
/// </summary>
public sealed partial class UpdateLevelsCommand : Command
{
    public const string NewFormatKey = "new_levels_format";
    public const string PackedVersionPath = "Levels/version";

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    /// <summary>The version the server is asked for: the downloaded one while it stands, else the packed one.</summary>
    public int AskedVersion { get; private set; }

    public static string PackedTargetsPath(int mapId) => $"Levels/targets_{mapId}";

    public override void Execute()
    {
        var packed = ReadVersion(PackedText(PackedVersionPath), "packed");
        var versionFile = Path.Combine(LevelsUpdateUtil.LevelsDirPath, LevelsUpdateUtil.VersionFile);
        var downloaded = File.Exists(versionFile) ? ReadVersion(ReadFile(versionFile), versionFile) : -1;
        var isNewFormat = EnginePreferences.Instance.HasKey(NewFormatKey);
        var isCleared = packed >= downloaded || !isNewFormat;
        if (isCleared)
        {
            ClearLevelsFolder();
            if (!isNewFormat)
            {
                EnginePreferences.Instance.SetInt(NewFormatKey, 1);
            }
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Levels Version: Embeded = {0} Updated = {1}", packed, downloaded));
        TargetsPopulate(new Dictionary<int, string>());
        MapModel.MaxEpisodeId = MapModel.GetCurrentEpisode(LevelsModel.CountLevels);

        // After a clear only the packed levels stand, so the server must send everything newer than those.
        AskedVersion = isCleared ? packed : downloaded;
        RequestNewer();
    }

    /// <summary>Every map's targets, from the cache, else the downloaded file, else the packed text, into the model.
    /// A downloaded text that does not read is logged and the packed one serves.</summary>
    public void TargetsPopulate(Dictionary<int, string> cache)
    {
        foreach (var mapId in MapModel.Maps.Keys)
        {
            if (!HasMap(mapId))
            {
                continue;
            }

            var targets = Parse(GetMap(mapId, cache), $"the targets of map {mapId}");
            if (targets is null && File.Exists(DownloadedTargetsPath(mapId)) && PackedText(PackedTargetsPath(mapId)) is { } packed)
            {
                cache[mapId] = packed;
                targets = Parse(packed, $"the packed targets of map {mapId}");
            }

            if (targets is not null)
            {
                LevelsModel.AddLevelsTargets(targets);
            }
        }
    }

    /// <summary>The map's targets text: cached, else read (and then cached).</summary>
    public string? GetMap(int mapId, Dictionary<int, string> cache)
    {
        if (cache.TryGetValue(mapId, out var cached))
        {
            return cached;
        }

        var text = TargetsRead(mapId);
        if (text is not null)
        {
            cache[mapId] = text;
        }

        return text;
    }

    /// <summary>The downloaded targets of the map when there are any, else the packed ones.</summary>
    public static string? TargetsRead(int mapId)
    {
        var downloaded = DownloadedTargetsPath(mapId);
        return File.Exists(downloaded) ? ReadFile(downloaded) : PackedText(PackedTargetsPath(mapId));
    }

    private static string DownloadedTargetsPath(int mapId) => Path.Combine(LevelsUpdateUtil.LevelsDirPath, LevelsUpdateUtil.TargetsFile(mapId));

    /// <summary>Whether the map takes part in level updates: its packed targets exist.</summary>
    public static bool HasMap(int mapId) => World.Require().Resources.Exists<TextAsset>(PackedTargetsPath(mapId));

    /// <summary>The map whose level range holds the level, among the maps with packed targets; -1 for none.</summary>
    public int GetMapIdByLevelId(int levelId)
    {
        foreach (var (id, map) in MapModel.Maps)
        {
            if (HasMap(id) && map.Stages.Count > 0 && levelId >= map.Stages[0].FirstLevel && levelId <= map.Stages[^1].LastLevel)
            {
                return id;
            }
        }

        return -1;
    }

    private static Dictionary<int, LevelTarget>? Parse(string? text, string what)
    {
        if (text is null)
        {
            return null;
        }

        try
        {
            return JsonMain.FromJsonStr<Dictionary<int, LevelTarget>>(text) ?? throw new JsonException("no targets");
        }
        catch (JsonException e)
        {
            Log.Error($"Levels: {what} do not read: {e.Message}");
            return null;
        }
    }

    private static void ClearLevelsFolder()
    {
        var folder = LevelsUpdateUtil.LevelsDirPath;
        try
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Levels: the downloaded levels in {folder} cannot be cleared: {e.Message}");
        }
    }

    private static int ReadVersion(string? text, string what)
    {
        if (text is not null && int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
        {
            return version;
        }

        Log.Error($"Levels: the {what} version \"{text}\" is no number.");
        return -1;
    }

    private static string? PackedText(string path) =>
        World.Require().Resources.TryLoad<TextAsset>(path, out var asset, out _) ? asset.Text : null;

    private static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Levels: {path} cannot be read: {e.Message}");
            return null;
        }
    }
}
