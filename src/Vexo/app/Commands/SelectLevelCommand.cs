using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Engine.Ioc;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>A level chosen on the map: its start window, or, without lives, the life purchase window with the start
/// window filed to follow once lives are there.</summary>
public sealed class SelectLevelCommand : Command
{
    [Inject]
    public int LevelId { get; set; }

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    public override void Execute()
    {
        if (DevToDevTutorialLevel.GetLevelStep(PlayerModel.LastOpenedLevelId) is { LevelClick: > 0 } step)
        {
            AnalyticService.TrackTutorialStep(step.LevelClick);
        }

        if (PlayerModel.IsHaveLives)
        {
            ViewManager.SetView(ViewNames.LevelStartWindow, LevelId);
            return;
        }

        // A start already filed stays: the first level chosen is the one started once lives are bought.
        var player = PlayerModel;
        LazyActionManager.SetAction(new ShowViewAction(ViewNames.LevelStartWindow, LevelId, ShowViewParams.Immideatly),
            () => player.IsHaveLives, LazyActionType.PurchaseLives);
        ViewManager.SetView(ViewNames.LifePurchaseWindow);
    }
}
