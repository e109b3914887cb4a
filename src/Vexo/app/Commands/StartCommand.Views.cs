/*
 * Builds the table of views once, when the class is initialised, and hands it row by row to the
 * view manager during start-up. The table is a fixed list plus one row for each tutorial kind, so
 * a new tutorial needs only an entry in the kinds list. Execute calls the registration before it
 * shows the splash screen, which is itself one of the rows.
 */
using Vexo.App.Names;
using Vexo.Core.App;

namespace Vexo.Commands;

public sealed partial class StartCommand
{
    /// <summary>The tutorial kinds that have a view, in registration order (before the list that uses them).</summary>
    public static IReadOnlyList<TutorialEnum> TutorialViews { get; } =
    [
        TutorialEnum.Intro, TutorialEnum.FirstGate, TutorialEnum.LevelStage, TutorialEnum.Puzzles, TutorialEnum.PuzzlesFinish,
        TutorialEnum.AlbumButton, TutorialEnum.Album, TutorialEnum.AlbumDetails, TutorialEnum.Characters, TutorialEnum.Boosters,
    ];

    /// <summary>Every view of the game: its id, its layer and the asset link its template needs, if any. Each
    /// template is looked up in the default section.</summary>
    public static IReadOnlyList<(string ViewId, string LayerId, string? Linker)> Views { get; } = BuildViews();

    /// <summary>
    /// Walks the table in its listed order and keeps no state, so the view manager passed in is the
    /// one thing that changes.
    /// </summary>
    public static void RegisterViews(IViewManager viewManager)
    {
        foreach (var (viewId, layerId, linker) in Views)
        {
            // All the ids are strings, so a swap would still compile: the tuple holds the view
            // first, while RegisterView takes the layer first. The null leaves the section at its
            // default.
            viewManager.RegisterView(layerId, viewId, null, linker);
        }
    }

    /// <summary>
    /// Runs from the initialiser of Views and reads TutorialViews. Static initialisers run in
    /// textual order, so with TutorialViews declared below Views the loop would meet null and the
    /// type would fail to initialise.
    /// </summary>
    private static List<(string, string, string?)> BuildViews()
    {
        const string screen = ViewLayers.ScreenLayer, windows = ViewLayers.WindowLayer, top = ViewLayers.TopWindowLayer;
        // The layer follows the row, not the name: CutSceneView sits among the windows, and
        // FortuneWheelRewardWindow is on the top layer while FortuneWheelWindow, which uses the
        // same links, is one layer constant lower in this list. A null linker means the template
        // needs no extra asset link.
        var views = new List<(string, string, string?)>
        {
            (ViewNames.MapHudView, screen, null),
            (ViewNames.AgeVerificationView, screen, null),
            (ViewNames.PreloaderView, screen, null),
            (ViewNames.SocialLoginView, screen, null),
            (ViewNames.GameView, screen, null),
            (ViewNames.LevelLoadingView, screen, null),
            (ViewNames.SplashView, screen, null),
            (ViewNames.MapView, ViewLayers.ThreeDLayer, null),
            (ViewNames.LevelStartWindow, windows, null),
            (ViewNames.LevelLoseWindow, windows, null),
            (ViewNames.LevelWinWindow, windows, null),
            (ViewNames.LevelWinRewardWindow, windows, null),
            (ViewNames.OutOfMovesWindow, windows, null),
            (ViewNames.GiveUpWindow, windows, null),
            (ViewNames.LifePurchaseWindow, windows, null),
            (ViewNames.BuyBoosterWindow, windows, null),
            (ViewNames.BankWindow, windows, null),
            (ViewNames.ExchangeLivesWindow, windows, null),
            (ViewNames.RateUsWindow, windows, AssetsNames.RateUsLinks),
            (ViewNames.MessagesWindow, windows, null),
            (ViewNames.InviteFriendsWindow, windows, null),
            (ViewNames.InviteFriendsRewardWindow, windows, null),
            (ViewNames.ForceUpdateWindow, windows, null),
            (ViewNames.UnlockEpisodeWindow, windows, null),
            (ViewNames.BoosterAdviceWindow, windows, null),
            (ViewNames.CharactersWindow, windows, AssetsNames.CharacterPuzzlesLinks),
            (ViewNames.CharacterUnlockedWindow, windows, AssetsNames.CharacterPuzzlesLinks),
            (ViewNames.StoryWindow, windows, null),
            (ViewNames.EpisodeCompletedWindow, windows, null),
            (ViewNames.FriendBeatenScoreWindow, windows, null),
            (ViewNames.SettingsWindow, windows, null),
            (ViewNames.QuiteGameWindow, windows, null),
            (ViewNames.FortuneWheelWindow, windows, AssetsNames.FortuneWheelLinks),
            (ViewNames.SocialLogOutWindow, windows, null),
            (ViewNames.PlayerNameWindow, windows, null),
            (ViewNames.CutSceneView, windows, null),
            (ViewNames.ComingSoonWindow, windows, AssetsNames.ComingSoonLinks),
            (ViewNames.DailyBonusWindow, windows, AssetsNames.DailyBonusLinks),
            (ViewNames.GateUnlockWindow, windows, null),
            (ViewNames.VoiceOverWindow, windows, null),
            (ViewNames.GoalReminderWindow, windows, null),
            (ViewNames.BoosterGiftWindow, windows, null),
            (ViewNames.DownloadContentWindow, windows, null),
            (ViewNames.GpsWindow, windows, AssetsNames.GpsLinks),
            (ViewNames.GooglePreRegistrationWindow, windows, AssetsNames.GoogleBonusLinks),
            (ViewNames.GateHelpWindow, windows, null),
            (ViewNames.GdprWindow, windows, null),
            (ViewNames.SocialConnectRewardWindow, top, null),
            (ViewNames.ErrorWindow, top, null),
            (ViewNames.SocialConnectWindow, top, null),
            (ViewNames.FortuneWheelRewardWindow, top, AssetsNames.FortuneWheelLinks),
            (ViewNames.DailyBonusRewardWindow, top, null),
        };

        // Tutorials are added last, on a layer of their own and without a linker.
        foreach (var kind in TutorialViews)
        {
            // The name is obtained from the enum's number, so code that shows a tutorial must use
            // the same number to reach this registration.
            views.Add((ViewNames.GetTutorialName((int)kind), ViewLayers.TutorialLayer, null));
        }

        return views;
    }
}
