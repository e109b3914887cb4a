using Vexo.App.Names;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.Commands.Test;

/// <summary>Tester's shortcut: completes the whole of the player's map.</summary>
public sealed class OpenLocationCommand : OpenEpisodeCommand
{
    public override void Execute()
    {
        Puzzles = new List<UserCharacterPuzzleData>();
        Characters = new List<CharacterData>();
        OpenMap(PlayerModel.PlayerMapId);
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
