/*
 * Places the player on the level map. UpdatePlayerEpisode starts at PlayerMapId, looks for the
 * stage that holds the next level and goes on to the following map when the current one has none.
 * CanEnterNextEpisode decides whether a finished stage opens the one after it. The search only
 * moves forward, so PlayerMapId has to be reset before another player's progress is placed.
 */
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Map;

namespace Vexo.Player.Services;

public partial class PlayerService
{
    [Inject]
    public MapModel MapModel { get; set; } = null!;

    /// <summary>Works out the player's map and episode from the levels completed and the medals held.</summary>
    public void UpdatePlayerEpisode()
    {
        var m = PlayerModel;
        var mapId = m.PlayerMapId;
        if (!MapModel.Maps.TryGetValue(mapId, out var map) || map.StagesCount == 0)
        {
            // Checked first: the medal count walks the maps too and would fail on none.
            Log.Error($"Player episode: map {mapId} has no stages; the position is kept.");
            return;
        }

        m.RefreshMedalsAmount(MapModel.GetCountLevelsPerMap(), MapModel.CurrentMapId);
        var done = m.CurrentLevelId;

        int stage;
        var pastTheEnd = false;
        while (true)
        {
            // With stages 1-10 and 11-20 and 10 levels done, both match and the first is taken;
            // only CanEnterNextEpisode then moves the player to index 1.
            stage = map.Stages.FindIndex(s => s.FirstLevel <= done + 1 && done <= s.LastLevel);
            if (stage >= 0 && done == map.Stages[stage].LastLevel && CanEnterNextEpisode(mapId, map, stage))
            {
                stage++;
            }

            if (stage >= 0 && stage < map.StagesCount)
            {
                break;
            }

            if (MapModel.Maps.TryGetValue(mapId + 1, out var next) && next.StagesCount > 0)
            {
                mapId++;
                map = next;
                continue;
            }

            if (stage >= map.StagesCount)
            {
                stage = map.StagesCount - 1;
                pastTheEnd = true;
            }
            else
            {
                stage = 0;
            }

            break;
        }

        m.CurrentEpisodeId = map.Stages[stage].Id + (pastTheEnd ? 1 : 0);
        // Past the allowed maps the index becomes StagesCount, one beyond the last stage, hence
        // the clamp below; CurrentEpisodeId keeps the value found on the later map.
        if (mapId > MapModel.MaxCountMaps && MapModel.Maps.TryGetValue(MapModel.MaxCountMaps, out var last) && last.StagesCount > 0)
        {
            mapId = MapModel.MaxCountMaps;
            map = last;
            stage = map.StagesCount;
        }

        m.CurrentEpisodeIndex = stage;
        m.MaxAvailibleLevels = map.Stages[Math.Clamp(stage, 0, map.StagesCount - 1)].LastLevel;
        m.PlayerMapId = mapId;
    }

    private bool CanEnterNextEpisode(int mapId, MapConfig map, int stage)
    {
        var medals = PlayerModel.PlayerMedalsAmount is { } amounts && mapId - 1 < amounts.Length ? amounts[mapId - 1] : 0;
        // Counts on consecutive stage ids: first id 4 and stage 1 ask for the medals of episode 6.
        if (medals < GoodsModel.GetCountMedalsOnEpisode(map.Stages[0].Id + stage + 1))
        {
            return false;
        }

        return map.Stages[stage].Id < MapModel.MaxEpisodeId || map.Stages[^1].Id == MapModel.MaxEpisodeId;
    }
}
