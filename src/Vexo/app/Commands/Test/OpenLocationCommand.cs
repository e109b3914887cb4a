/*
 * Completes the player's own map, whichever map is shown, and stores it through the inherited
 * steps.
 */
using Vexo.App.Names;
using Vexo.Map;

namespace Vexo.Commands.Test;

/// <summary>Tester's shortcut: completes the whole of the player's map.</summary>
public sealed class OpenLocationCommand : OpenEpisodeCommand
{
    public override void Execute()
    {
        StartRun();
        OpenMap(PlayerModel.PlayerMapId);
        // Taken after OpenMap, unlike in the base command, and the callback sets the new-episode
        // flag to false instead of comparing ids.
        PlayerModel.PrevEpisodeId = PlayerModel.CurrentEpisodeId;
        UpdateChanges();
    }

    protected override void OnDataBaseUpdated()
    {
        LevelSessionModel.IsOpenNewEpisode = false;
        PlayerSerive.UpdatePlayerEpisode();
        MapModel.UpdateOpenedEpisode(PlayerModel.PlayerMapId, PlayerModel.CurrentEpisodeIndex);
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
        Dispatcher.Dispatch(AppEnum.ChangeLevel);
        PlayerSerive.Sync();
    }
}
