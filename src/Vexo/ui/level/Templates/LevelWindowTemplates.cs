using Vexo.App.Names;
using Vexo.Engine.Scene;

namespace Vexo.Ui.Level.Templates;

/// <summary>The code-built templates of the level windows by view id.</summary>
public static class LevelWindowTemplates
{
    /// <summary>The windows' builders by view id.</summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Views { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [ViewNames.LevelStartWindow] = () => StartWindowTemplates.LevelStart(WindowKit.Kit()),
        [ViewNames.LevelWinWindow] = () => EndWindowTemplates.LevelWin(WindowKit.Kit()),
        [ViewNames.LevelWinRewardWindow] = () => EndWindowTemplates.LevelWinReward(WindowKit.Kit()),
        [ViewNames.LevelLoseWindow] = () => EndWindowTemplates.LevelLose(WindowKit.Kit()),
        [ViewNames.OutOfMovesWindow] = () => OfferWindowTemplates.OutOfMoves(WindowKit.Kit()),
        [ViewNames.BoosterAdviceWindow] = () => OfferWindowTemplates.BoosterAdvice(WindowKit.Kit()),
        [ViewNames.BoosterGiftWindow] = () => OfferWindowTemplates.BoosterGift(WindowKit.Kit()),
        [ViewNames.BuyBoosterWindow] = () => OfferWindowTemplates.BuyBooster(WindowKit.Kit()),
        [ViewNames.GiveUpWindow] = () => LifeWindowTemplates.GiveUp(WindowKit.Kit()),
        [ViewNames.GoalReminderWindow] = () => LifeWindowTemplates.GoalReminder(WindowKit.Kit()),
        [ViewNames.LifePurchaseWindow] = () => LifeWindowTemplates.LifePurchase(WindowKit.Kit()),
    };

}
