/*
 * Maps each view id of the level flow to a function that builds its template, and holds the
 * colours those templates use. Most entries call StandInWindow.Build with an id, a colour and the
 * buttons wanted; windows with behaviour of their own supply their own builder.
 * StandInViews.Register joins this table to its own and registers each id that the world does not
 * have yet, so a template registered earlier under the same id stays in place.
 */
using Vexo.App.Names;
using Vexo.Engine;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;
using static Vexo.App.StandIns.StandInButtonRole;

namespace Vexo.App.StandIns;

/// <summary>The stand-ins of the level chains' screens and windows, by view id.</summary>
public static class LevelStandInViews
{
    public static readonly Color LoadingColor = Color.FromBytes(30, 96, 120);
    /// <summary>
    /// Read by LevelStartWindow.Build, not by the table below; ReminderColor is likewise read by
    /// GoalReminderWindow.Build.
    /// </summary>
    public static readonly Color StartColor = Color.FromBytes(60, 110, 170);
    public static readonly Color ReminderColor = Color.FromBytes(80, 70, 150);
    /// <summary>
    /// Shared by the win window and the reward, gift, episode and beaten-score windows, so a change
    /// recolours them all.
    /// </summary>
    public static readonly Color WinColor = Color.FromBytes(50, 140, 80);
    /// <summary>
    /// Shared by the lose, out-of-moves and give-up windows.
    /// </summary>
    public static readonly Color LoseColor = Color.FromBytes(150, 70, 60);
    public static readonly Color OfferColor = Color.FromBytes(150, 110, 40);
    public static readonly Color InfoColor = Color.FromBytes(70, 90, 120);

    /// <summary>
    /// The values are functions, so filling the table builds no scene objects. Each button is a
    /// pair of a name and a role, and the two are independent: "continue" is paired with CloseToMap
    /// in the win window but with Close in the give-up window. Entries are set by index, so a
    /// repeated id would silently replace the earlier one.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<SceneObject>> Builders { get; } = new Dictionary<string, Func<SceneObject>>
    {
        [ViewNames.LevelStartWindow] = LevelStartWindow.Build,
        [ViewNames.GoalReminderWindow] = GoalReminderWindow.Build,
        [ViewNames.LevelWinWindow] = () => StandInWindow.Build(ViewNames.LevelWinWindow, WinColor, ("continue", CloseToMap)),
        [ViewNames.LevelLoseWindow] = () => StandInWindow.Build(ViewNames.LevelLoseWindow, LoseColor, ("replay", Replay), ("close", CloseToMap)),
        [ViewNames.OutOfMovesWindow] = () => StandInWindow.Build(ViewNames.OutOfMovesWindow, LoseColor, ("close", Decline)),
        [ViewNames.BuyBoosterWindow] = () => StandInWindow.Build(ViewNames.BuyBoosterWindow, OfferColor, ("close", Close)),
        [ViewNames.BankWindow] = BankWindow.BuildTemplate,
        [ViewNames.GiveUpWindow] = () => StandInWindow.Build(ViewNames.GiveUpWindow, LoseColor, ("give_up", GiveUp), ("continue", Close)),
        [ViewNames.LifePurchaseWindow] = () => StandInWindow.Build(ViewNames.LifePurchaseWindow, OfferColor, ("close", LivesCheck)),
        [ViewNames.LevelWinRewardWindow] = () => StandInWindow.Build(ViewNames.LevelWinRewardWindow, WinColor, ("claim", Close)),
        [ViewNames.BoosterAdviceWindow] = () => StandInWindow.Build(ViewNames.BoosterAdviceWindow, OfferColor, ("close", Close)),
        [ViewNames.BoosterGiftWindow] = () => StandInWindow.Build(ViewNames.BoosterGiftWindow, WinColor, ("close", Close)),
        [ViewNames.DownloadContentWindow] = () => StandInWindow.Build(ViewNames.DownloadContentWindow, InfoColor, ("close", Close)),
        [ViewNames.GiftHuntRewardWindow] = () => StandInWindow.Build(ViewNames.GiftHuntRewardWindow, WinColor, ("close", Close)),
        [ViewNames.EpisodeCompletedWindow] = () => StandInWindow.Build(ViewNames.EpisodeCompletedWindow, WinColor, ("close", Close)),
        [ViewNames.StoryWindow] = () => StandInWindow.Build(ViewNames.StoryWindow, InfoColor, ("close", Close)),
        [ViewNames.FortuneWheelWindow] = () => StandInWindow.Build(ViewNames.FortuneWheelWindow, OfferColor, ("close", Close)),
        [ViewNames.RateUsWindow] = () => StandInWindow.Build(ViewNames.RateUsWindow, InfoColor, ("close", Close)),
        [ViewNames.SocialConnectRewardWindow] = () => StandInWindow.Build(ViewNames.SocialConnectRewardWindow, InfoColor, ("close", Close)),
        [ViewNames.FriendBeatenScoreWindow] = () => StandInWindow.Build(ViewNames.FriendBeatenScoreWindow, WinColor, ("close", Close)),
    };
}
