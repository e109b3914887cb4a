using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;
using Vexo.Player.Services;

namespace Vexo.App.Commands;

/// <summary>Has the level service store the attempt and the life at stake, and holds the start until it is stored;
/// a start the database refused fails it.</summary>
public sealed class StartLevelCommand : Command
{
    private ILevelService? _levelService;

    [Inject]
    public SelectedLevelData SelectedLevel { get; set; }

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        _levelService = InjectionBinder.GetInstance<ILevelService>(LevelsModelsType.Current);

        // The level's end compares these to find a newly opened episode and a beaten score.
        PlayerModel.PrevEpisodeId = PlayerModel.CurrentEpisodeId;
        LevelSessionModel.OldScore = PlayerModel.GetLevelProgress(SelectedLevel.LevelId)?.ScoresCount ?? 0;

        _levelService.Dispatcher.AddListener(PlayerServiceEnum.StartLevelCompleted, OnStartLevelCompleted);
        _levelService.Dispatcher.AddListener(PlayerServiceEnum.StartLevelFailed, OnStartLevelFailed);
        _levelService.StartLevel(SelectedLevel.LevelId, SelectedLevel.LevelVersion);
    }

    private void OnStartLevelCompleted()
    {
        StopListening();
        PlayerModel.LastPlayedLevel = SelectedLevel;
        Release();
    }

    private void OnStartLevelFailed()
    {
        StopListening();
        Fail(new LevelStartException(ErrorEnum.Database, $"Level {SelectedLevel}: the start could not be stored."));
    }

    private void StopListening()
    {
        _levelService!.Dispatcher.RemoveListener(PlayerServiceEnum.StartLevelCompleted, OnStartLevelCompleted);
        _levelService.Dispatcher.RemoveListener(PlayerServiceEnum.StartLevelFailed, OnStartLevelFailed);
    }
}
