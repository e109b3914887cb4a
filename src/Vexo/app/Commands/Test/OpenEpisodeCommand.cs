/*
 * Fakes progress through the same path as play data: levels are completed in the model, medals are
 * recounted, missing medals are made up by raising level versions, and one Store call writes it
 * all. The map events go out from the completion callback, so they follow a successful write.
 * OpenLocationCommand reuses these steps with its own order and callback.
 */
using Vexo.App.Names;
using Vexo.Core;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.Commands.Test;

/// <summary>
/// Tester's shortcut: completes the player's current episode, or, when a later map is shown, every map before it and
/// its first episode; levels are raised until the episode's medals are reached.
/// </summary>
public class OpenEpisodeCommand : ProgressShortcutCommand
{
    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    public override void Execute()
    {
        // Saved before any level is completed, because OnDataBaseUpdated compares it with the
        // episode reached.
        PlayerModel.PrevEpisodeId = PlayerModel.CurrentEpisodeId;
        StartRun();
        if (PlayerModel.PlayerMapId < MapModel.CurrentMapId)
        {
            // With the player on map 2 and map 4 shown, maps 2 and 3 are completed here, then the
            // first episode of map 4.
            for (var mapId = PlayerModel.PlayerMapId; mapId < MapModel.CurrentMapId; mapId++)
            {
                OpenMap(mapId);
            }

            OpenEpisode(0);
        }
        else
        {
            OpenEpisode(PlayerModel.CurrentEpisodeIndex);
        }

        UpdateChanges();
    }

    protected void OpenMap(int mapId)
    {
        if (!MapModel.Maps.TryGetValue(mapId, out var map) || map.Stages.Count == 0)
        {
            Log.Error($"Open map: map {mapId} has no stages; it is skipped.");
            return;
        }

        var last = map.Stages[^1];
        CompleteLevels(map.Stages[0], last);
        RefreshMedals();
        // The target is the medal count of the episode after the map's last one. RefreshMedals
        // must run first, since AddMedals starts from the shown amount.
        AddMedals(GoodsModel.GetCountMedalsOnEpisode(last.Id + 1), mapId);
    }

    protected void OpenEpisode(int episodeIndex)
    {
        var stages = MapModel.CurrentMap.Stages;
        if (episodeIndex < 0 || episodeIndex >= stages.Count)
        {
            Log.Error($"Open episode: the shown map has no episode {episodeIndex}; nothing is opened.");
            return;
        }

        var stage = stages[episodeIndex];
        CompleteLevels(stage, stage);
        RefreshMedals();
        AddMedals(GoodsModel.GetCountMedalsOnEpisode(stage.Id + 1), MapModel.CurrentMap.Id);
    }

    /// <summary>Raises level versions, from the map's first level on, until the shown medals reach the target.</summary>
    protected void AddMedals(int targetMedalsAmount, int mapId)
    {
        // Each raise counts as one medal. With 5 missing and three records at version 1, the first
        // pass lifts all three to 2 and the second lifts two of them to 3.
        var missing = targetMedalsAmount - (int)PlayerModel.Player.MedalsAmount.Value;
        if (missing <= 0 || !MapModel.Maps.TryGetValue(mapId, out var map) || map.Stages.Count == 0)
        {
            return;
        }

        var progress = PlayerModel.GameProgress ?? [];
        // Turns a level number into a list index, so level 21 starts at 20; this relies on
        // GameProgress being in level order from level 1 without gaps.
        var start = FirstLevel(map.Stages[0]) - 1;
        for (var version = 1; version <= 3 && missing > 0; version++)
        {
            // Past the map's own levels on purpose: later maps make up the medals this map cannot give.
            for (var i = start; i < progress.Count; i++)
            {
                var record = progress[i];
                // Matching one version per pass raises a record at most once in that pass, and
                // none beyond version 4.
                if (record.LevelVersionId == version)
                {
                    record.LevelVersionId++;
                    record.IsChanged = true;
                    missing--;
                    CheckForPuzzle(record.LevelId, record.LevelVersionId);
                }

                if (missing == 0)
                {
                    return;
                }
            }
        }
    }

    protected void UpdateChanges() => Store(OnDataBaseUpdated);

    protected virtual void OnDataBaseUpdated()
    {
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
        PlayerSerive.Sync();
        // Set before the next two events, so their listeners can read it.
        LevelSessionModel.IsOpenNewEpisode = PlayerModel.PrevEpisodeId < PlayerModel.CurrentEpisodeId;
        Dispatcher.Dispatch(MapLocationEvents.UpdateMapProgress);
        Dispatcher.Dispatch(AppEnum.ChangeLevel);
    }

    /// <summary>
    /// A stage whose first level is 0 starts at level 1, which keeps the index in AddMedals from
    /// becoming -1.
    /// </summary>
    private static int FirstLevel(StageData stage) => stage.FirstLevel == 0 ? 1 : stage.FirstLevel;

    private void CompleteLevels(StageData first, StageData last)
    {
        for (var level = FirstLevel(first); level <= last.LastLevel; level++)
        {
            CompleteLevel(level);
        }
    }
}
