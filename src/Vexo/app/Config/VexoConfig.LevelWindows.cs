/*
 * Pairs the windows shown around a level, from its start through win, loss and purchases to the
 * leaderboard, with the mediators that serve them. The pairs are types only, so no window is
 * created here, and they do not depend on each other's order. A new level window that needs a
 * mediator gets its line here.
 */
using Vexo.Ui.Level;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    /// <summary>The level windows with their mediators.</summary>
    private void BindLevelWindowMediators()
    {
        MediationBinder.Bind<LevelStartWindow>().To<LevelStartMediator>();
        MediationBinder.Bind<LevelWinWindow>().To<LevelWinMediator>();
        MediationBinder.Bind<LevelWinRewardWindow>().To<LevelWinRewardMediator>();
        MediationBinder.Bind<LevelLoseWindow>().To<LevelLoseMediator>();
        MediationBinder.Bind<OutOfMovesWindow>().To<OutOfMovesMediator>();
        MediationBinder.Bind<BoosterAdviceWindow>().To<BoosterAdviceMediator>();
        MediationBinder.Bind<BoosterGiftWindow>().To<BoosterGiftMediator>();
        MediationBinder.Bind<BuyBoosterWindow>().To<BuyBoosterMediator>();
        MediationBinder.Bind<GiveUpWindow>().To<GiveUpMediator>();
        MediationBinder.Bind<GoalReminderWindow>().To<GoalReminderMediator>();
        MediationBinder.Bind<LifePurchaseWindow>().To<LifePurchaseMediator>();
        MediationBinder.Bind<Leaderboard>().To<LeaderboardMediator>();
    }
}
