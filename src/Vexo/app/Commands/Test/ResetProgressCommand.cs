/*
 * Resets the model first, then replaces the stored rows on the database runner, and refreshes the
 * map from the completion callback. The server request is sent along the way and its result is not
 * used. The player ends on map 1, episode index 0, with no medals and one character.
 */
using TarviskCore.Net.DataBase;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Net.Database;
using Vexo.Net.Mapping;
using Vexo.Net.Messages;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Commands.Test;

/// <summary>
/// Tester's shortcut: wipes the player's progress here and on the server. The local wipe does not wait for the
/// server's answer.
/// </summary>
public sealed class ResetProgressCommand : Command
{
    private const int FirstCharacterId = 1;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public LevelsModel LevelsModel { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    internal SQLRunner Runner { get; set; } = SQLRunner.GetInstance();

    public override void Execute()
    {
        var player = PlayerModel;
        player.GameProgress = new List<PlayerLevelProgressData>();
        // Without a network manager the request is skipped and the local wipe still goes on.
        NetworkService.NetManager?.SendSilent(new ClearLevelsRequestDto());
        player.CurrentEpisodeIndex = 0;
        player.CurrentEpisodeId = 0;
        player.PrevEpisodeId = 0;
        player.PlayerMapId = 1;
        player.Player.Tutorials?.Clear();
        // Repeats the map and episode index set on the player above, so the two models agree.
        MapModel.UpdateOpenedEpisode(1, 0);
        player.Player.MedalsAmount.Value = 0;
        player.Characters = new List<CharacterData>();
        // Added after the list is replaced, so it is the only character left.
        var character = player.AddCharacter(FirstCharacterId);

        // Both rows are mapped before the call is queued, so the write uses the values as they
        // stand now.
        var userRow = ObjectMapper.Map<UsersTable>(player.Player);
        var characterRow = ObjectMapper.Map<UserCharactersTable>(character);
        Runner.AsyncCall(() =>
        {
            var connection = Runner.Connection ?? throw new InvalidOperationException("The database is not open.");
            connection.DeleteAll<UserProgressTable>();
            connection.InsertOrReplace(userRow);
            connection.DeleteAll<UserCharacterPuzzleTable>();
            connection.DeleteAll<UserCharactersTable>();
            connection.Insert(characterRow);
            // Gives the model's character the id of its stored row.
            character.Id = characterRow.Id;
        }, OnStored);
    }

    private void OnStored()
    {
        // Puzzle pieces leave the model only here, after their table has been emptied.
        PlayerModel.CharacterPuzzles?.Clear();
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
        Dispatcher.Dispatch(AppEnum.ChangeLevel);
    }
}
