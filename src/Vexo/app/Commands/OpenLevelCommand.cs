using Vexo.Analytics;
using Vexo.Analytics.Service;
using Vexo.App.Names;
using Vexo.Board.View;
using Vexo.Content.Audio;
using Vexo.Core.Actions;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.App.Commands;

/// <summary>
/// The last step of a level start: the game screen with the goal reminder and, where due, the booster advice (a
/// restart on the game screen shows only the booster gift, when boosters were given), then the board is opened.
/// </summary>
public sealed class OpenLevelCommand : Command
{
    public const string LevelMusic = "level_bg";

    /// <summary>The pause between the game screen and the goal reminder, in real seconds.</summary>
    public const float ReminderDelay = 0.1f;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    [Inject]
    public LevelSessionModel LevelSessionModel { get; set; } = null!;

    [Inject]
    public PlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public IAnalyticService AnalyticService { get; set; } = null!;

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher GlobalDispatcher { get; set; } = null!;

    public override void Execute()
    {
        AudioManager.Play(LevelMusic);
        AnalyticService.LevelStart();

        var queue = new ActionQueue();
        if (ViewManager.GetCurrentViewId(ViewLayers.ScreenLayer) != ViewNames.GameView)
        {
            if (DevToDevTutorialLevel.GetLevelStep(PlayerModel.LastOpenedLevelId) is { } step)
            {
                AnalyticService.TrackTutorialStep(step.StartLevel);
            }

            queue.ShowView(ViewNames.GameView).SetWaitTo(ShowViewParams.Immideatly).ManualActivation(true).Deactivate(true);
            // The screen's copies go old in the frame that made them, the loading compaction's, which is long
            // anyway: a collection of their own as the board opens took one more slow frame.
            queue.InvokeMethod(ManagedMemory.CollectYoungGenerations);
            queue.Delay(ReminderDelay);
            queue.ShowView(ViewNames.GoalReminderWindow)
                .SetOptions(new SelectedLevelData(LevelSessionModel.LevelId, LevelSessionModel.LevelVersion))
                .SetWaitTo(ShowViewParams.WaitToHide);
            if (AdvisedBooster(PlayerModel, GoodsModel, PlayerModel.LastPlayedLevel.LevelId) is { } booster)
            {
                queue.ShowView(ViewNames.BoosterAdviceWindow).SetOptions(booster).SetWaitTo(ShowViewParams.WaitToHide);
            }
        }
        else if (LevelSessionModel.FreeBoosterCount > 0)
        {
            queue.ShowView(ViewNames.BoosterGiftWindow).SetWaitTo(ShowViewParams.WaitToHide);
        }

        queue.InvokeMethod(() =>
        {
            ResourcesCache.Clean(AssetsNames.PreloaderLinks, true);
            GlobalDispatcher.Dispatch(FieldEnvironmentEvents.OpenField);
        });
        queue.Start();
    }

    /// <summary>The booster the start of <paramref name="levelId"/> advises: the one the newest level introduces, else
    /// the first one available whose advice is due.</summary>
    internal static BoosterType? AdvisedBooster(PlayerModel player, GoodsModel goods, int levelId)
    {
        if (levelId == player.LastOpenedLevelId && goods.Boosters?.Find(b => b.Level == levelId) is { } introduced)
        {
            return introduced.BoosterId;
        }

        return player.Boosters?.Find(b => b.IsAvailable && b.ShowAdviceCooldown < 1)?.BoosterId;
    }
}
