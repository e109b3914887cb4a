using TarviskCore.Net.DataBase;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.Commands.Test;

/// <summary>Tester's shortcut: completes the next open level (the last one again once all are done).</summary>
public sealed class CompleteOneLevelCommand : Command
{
    private List<UserCharacterPuzzleData> _puzzles = new();
    private List<CharacterData> _characters = new();

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerSerive { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    internal SQLRunner Runner { get; set; } = SQLRunner.GetInstance();

    public override void Execute()
    {
        _puzzles = new List<UserCharacterPuzzleData>();
        _characters = new List<CharacterData>();
        PlayerModel.GameProgress ??= [];
        ProgressGrants.CompleteLevel(PlayerModel, PlayerModel.LastOpenedLevelId, CheckForPuzzle);
        PlayerModel.RefreshMedalsAmount(MapModel.GetCountLevelsPerMap(), MapModel.CurrentMapId);
        ProgressGrants.Store(Runner, PlayerModel, _puzzles, _characters, OnStored);
    }

    private void CheckForPuzzle(int level, int levelVersion) =>
        ProgressGrants.CheckForPuzzle(PlayerModel, GoodsModel, level, levelVersion, _puzzles, CheckForNewCharacter);

    private void CheckForNewCharacter(UserCharacterPuzzleData record) =>
        ProgressGrants.CheckForNewCharacter(PlayerModel, GoodsModel, record, _characters);

    private void OnStored()
    {
        Dispatcher.Dispatch(MapLocationEvents.UpdateLevelProgress);
        PlayerSerive.Sync();
        Dispatcher.Dispatch(MapLocationEvents.UpdateMapProgress);
        Dispatcher.Dispatch(AppEnum.ChangeLevel);
    }
}
