using System.Globalization;
using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.App.Levels;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Engine.Storage;
using Vexo.Map;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;

namespace Vexo.Commands;

// The exchange with the game server: newer levels are asked for in the background and written when they come.
public sealed partial class UpdateLevelsCommand
{
    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    private void RequestNewer()
    {
        if (!NetworkService.IsReachable || NetworkService.NetManager is not { } network)
        {
            return;
        }

        network.SendAsync<LevelUpdateResponseDto>(new LevelUpdateRequestDto { Version = AskedVersion }, OnRemoteResponse);
    }

    /// <summary>
    /// The server's newer levels: each level's file and its entry in its map's targets are written, then the version,
    /// and the map is told to refresh. An answer with a record that does not read is refused whole, so a version is
    /// never stored without all of its levels.
    /// </summary>
    public void OnRemoteResponse(LevelUpdateResponseDto? response, ResponseInfo info)
    {
        if (!info.IsSuccess || response is null || AskedVersion >= response.Version)
        {
            return;
        }

        Log.Info(string.Format(CultureInfo.InvariantCulture, "Levels Version: Just Updated = {0}", response.Version));
        var cache = new Dictionary<int, string>();
        var levelFiles = new List<(string Name, string Text)>();
        try
        {
            foreach (var record in response.LevelSettings ?? [])
            {
                var mapId = GetMapIdByLevelId(record.Number);
                if (mapId < 0)
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "No map config for {0} Map Id. Level {1} is skipped", mapId, record.Number));
                    continue;
                }

                var targets = ReadableTargets(mapId, cache);
                cache[mapId] = LevelsUpdateUtil.ReplaceTargets(targets, record.Number.ToString(CultureInfo.InvariantCulture), record.AbTargets ?? string.Empty);
                levelFiles.Add((LevelsUpdateUtil.LevelFile(record.Number), JsonMain.ToJsonStr(record.LevelGroups ?? [])));
            }
        }
        catch (JsonException e)
        {
            Log.Error($"Levels: the update to version {response.Version} does not read and is refused: {e.Message}");
            return;
        }

        if (!Write(levelFiles, cache, response.Version))
        {
            return;
        }

        TargetsPopulate(cache);
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
    }

    // A downloaded targets file that no longer reads gives way to the packed one, or no update could ever land.
    private string ReadableTargets(int mapId, Dictionary<int, string> cache)
    {
        var text = GetMap(mapId, cache) ?? "{}";
        try
        {
            JsonMain.FromJsonStr<Dictionary<string, Player.Models.LevelTarget>>(text);
            return text;
        }
        catch (JsonException)
        {
            return PackedText(PackedTargetsPath(mapId)) ?? "{}";
        }
    }

    /// <summary>Writes every cached map's targets to its file in the levels folder.</summary>
    public static void TargetsSave(Dictionary<int, string> cache)
    {
        foreach (var (mapId, text) in cache)
        {
            AtomicFile.WriteAllText(LevelsUpdateUtil.GetFilePath(LevelsUpdateUtil.TargetsFile(mapId)), text);
        }
    }

    // The version goes last: should a write fail, the next start asks for the same levels again.
    private static bool Write(List<(string Name, string Text)> levelFiles, Dictionary<int, string> cache, int version)
    {
        try
        {
            foreach (var (name, text) in levelFiles)
            {
                AtomicFile.WriteAllText(LevelsUpdateUtil.GetFilePath(name), text);
            }

            TargetsSave(cache);
            AtomicFile.WriteAllText(LevelsUpdateUtil.GetFilePath(LevelsUpdateUtil.VersionFile), version.ToString(CultureInfo.InvariantCulture));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Levels: the update to version {version} cannot be written: {e.Message}");
            return false;
        }
    }
}
