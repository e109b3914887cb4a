/*
 * Gives callers one compile-time string per view, so a mistyped id stops the build instead of
 * surfacing at run time. The constants take their text from their own identifiers, while
 * GetTutorialName computes the ids of tutorial overlays from TutorialEnum, so those have no
 * constants here. For example, 2 gives "TutorialFirstGateView", and 99, which no member has, gives
 * "Tutorial99View" without an exception. The class holds no state and checks nothing: whether a
 * template exists under an id shows only where the id is used.
 */
namespace Vexo.App.Names;

/// <summary>
/// View ids. Each id is also the name of the view's template in its resource section and of the created view.
/// </summary>
public static class ViewNames
{
    /// <summary>
    /// Applying nameof to the constant itself makes the bare identifier its value, here
    /// "MapHudView", without class or namespace. Renaming a constant therefore changes the id as
    /// well, and the template has to be renamed with it. The compiler rejects a second member of
    /// the same name, so two constants written this way cannot share an id.
    /// </summary>
    public const string MapHudView = nameof(MapHudView);
    public const string MapView = nameof(MapView);
    public const string GameView = nameof(GameView);
    public const string EditorView = nameof(EditorView);
    public const string PreloaderView = nameof(PreloaderView);
    public const string LevelLoadingView = nameof(LevelLoadingView);
    public const string AgeVerificationView = nameof(AgeVerificationView);
    public const string SocialLoginView = nameof(SocialLoginView);
    public const string SplashView = nameof(SplashView);
    public const string CutSceneView = nameof(CutSceneView);
    /// <summary>
    /// The endings "View" and "Window" are just part of the text: an id does not tell which layer
    /// of ViewLayers its view belongs on.
    /// </summary>
    public const string LevelStartWindow = nameof(LevelStartWindow);
    public const string LevelWinWindow = nameof(LevelWinWindow);
    public const string LevelWinRewardWindow = nameof(LevelWinRewardWindow);
    public const string LevelLoseWindow = nameof(LevelLoseWindow);
    public const string GiveUpWindow = nameof(GiveUpWindow);
    public const string BankWindow = nameof(BankWindow);
    public const string OutOfMovesWindow = nameof(OutOfMovesWindow);
    public const string LifePurchaseWindow = nameof(LifePurchaseWindow);
    public const string BuyBoosterWindow = nameof(BuyBoosterWindow);
    public const string BoosterGiftWindow = nameof(BoosterGiftWindow);
    public const string ErrorWindow = nameof(ErrorWindow);
    /// <summary>
    /// Connecting, its failure and its cancelling have no ids of their own: SocialConnectWindowEnum
    /// holds those states, for this window and for SocialConnectRewardWindow.
    /// </summary>
    public const string SocialConnectWindow = nameof(SocialConnectWindow);
    public const string SocialLogOutWindow = nameof(SocialLogOutWindow);
    public const string ExchangeLivesWindow = nameof(ExchangeLivesWindow);
    public const string InviteFriendsWindow = nameof(InviteFriendsWindow);
    public const string InviteFriendsRewardWindow = nameof(InviteFriendsRewardWindow);
    public const string RateUsWindow = nameof(RateUsWindow);
    public const string MessagesWindow = nameof(MessagesWindow);
    public const string ForceUpdateWindow = nameof(ForceUpdateWindow);
    public const string SocialConnectRewardWindow = nameof(SocialConnectRewardWindow);
    public const string UnlockEpisodeWindow = nameof(UnlockEpisodeWindow);
    public const string BoosterAdviceWindow = nameof(BoosterAdviceWindow);
    public const string CharactersWindow = nameof(CharactersWindow);
    public const string StoryWindow = nameof(StoryWindow);
    public const string EpisodeCompletedWindow = nameof(EpisodeCompletedWindow);
    public const string CharacterUnlockedWindow = nameof(CharacterUnlockedWindow);
    public const string FriendBeatenScoreWindow = nameof(FriendBeatenScoreWindow);
    public const string SettingsWindow = nameof(SettingsWindow);
    /// <summary>
    /// The id follows the identifier letter for letter, so a template or a lookup by plain text
    /// needs this same spelling.
    /// </summary>
    public const string QuiteGameWindow = nameof(QuiteGameWindow);
    public const string FortuneWheelWindow = nameof(FortuneWheelWindow);
    public const string FortuneWheelRewardWindow = nameof(FortuneWheelRewardWindow);
    public const string PlayerNameWindow = nameof(PlayerNameWindow);
    public const string ComingSoonWindow = nameof(ComingSoonWindow);
    public const string DailyBonusWindow = nameof(DailyBonusWindow);
    public const string DailyBonusRewardWindow = nameof(DailyBonusRewardWindow);
    public const string GateUnlockWindow = nameof(GateUnlockWindow);
    public const string GoalReminderWindow = nameof(GoalReminderWindow);
    public const string GooglePreRegistrationWindow = nameof(GooglePreRegistrationWindow);
    public const string DownloadContentWindow = nameof(DownloadContentWindow);
    public const string GpsWindow = nameof(GpsWindow);
    public const string GateHelpWindow = nameof(GateHelpWindow);
    public const string SocialCommunityWindow = nameof(SocialCommunityWindow);
    public const string SaleDayPromoWindow = nameof(SaleDayPromoWindow);
    public const string VoiceOverWindow = nameof(VoiceOverWindow);
    public const string ExtraLocationPromoWindow = nameof(ExtraLocationPromoWindow);
    public const string ExtraLocationExpiredWindow = nameof(ExtraLocationExpiredWindow);
    public const string ExtraLocationCompleteWindow = nameof(ExtraLocationCompleteWindow);
    public const string TriggerPromoWindow = nameof(TriggerPromoWindow);
    public const string GiftHuntPromoWindow = nameof(GiftHuntPromoWindow);
    public const string GiftHuntRewardWindow = nameof(GiftHuntRewardWindow);
    /// <summary>
    /// The extra-level windows have ids separate from LevelStartWindow, LevelLoseWindow and
    /// LevelWinWindow. Nothing here maps one set to the other, so the caller has to pick the right
    /// one.
    /// </summary>
    public const string ExtraLevelStartWindow = nameof(ExtraLevelStartWindow);
    public const string ExtraLevelLoseWindow = nameof(ExtraLevelLoseWindow);
    public const string ExtraLevelWinWindow = nameof(ExtraLevelWinWindow);
    public const string ExtraMapView = nameof(ExtraMapView);
    public const string ExtraMapGuiView = nameof(ExtraMapGuiView);
    public const string GdprWindow = nameof(GdprWindow);

    /// <summary>The view id of a tutorial; a value with no member name yields the number itself.</summary>
    public static string GetTutorialName(int id) => "Tutorial" + (TutorialEnum)id + "View";
}
