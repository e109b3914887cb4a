using Vexo.App.Level;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Board.View;
using Vexo.Commands;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>
/// Back from a level to the map: the board is released, the booster gift shown first when boosters were given,
/// then the map and its HUD are rebuilt and the result windows queued over them.
/// </summary>
public sealed partial class ShowLevelResultCommand : Command
{
    public const string FreeWheelPreference = "IsFortuneWheelShownPref:Free";
    public const string PremiumWheelPreference = "IsFortuneWheelShownPref:Premium";

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public PromoModel PromoModel { get; set; } = null!;

    [Inject]
    public IFortuneWheelService FortuneWheelService { get; set; } = null!;

    [Inject]
    public IGiftsService GiftsService { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    public override void Execute()
    {
        GlobalDispatcher.Dispatch(FieldEnvironmentEvents.Dispose);
        AudioManager.Play(LoadResourcesCommand.MapMusic);
        if (LevelSessionModel.FreeBoosterCount >= 1 && ViewManager.SetView(ViewNames.BoosterGiftWindow) is { } shown)
        {
            shown.TransitionOutCompleteSignal.AddOnce(StartMapRoutine);
        }
        else
        {
            StartMapRoutine();
        }
    }

    private void StartMapRoutine() =>
        new MapReturnRoutine(ViewManager, MapModel, LevelSessionModel, GlobalDispatcher).Start(QueueResultWindows);
}
