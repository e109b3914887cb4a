/*
 * Holds the fixed texts and numbers used in product analytics: event names, parameter names, user
 * property names, purchase groups and start-up step numbers. They are compile-time constants, so
 * an assembly built against an old value keeps it until it is rebuilt. Details of an event have
 * their own parameter names, but a start-up step carries its number in the event name itself: a
 * DevToDevLoadingStep number passed to LoadingStep gives one name per step.
 */
namespace Vexo.Analytics;

/// <summary>Product-analytics event names.</summary>
public static class DevToDevEvent
{
    /// <summary>
    /// The text, not the member name, identifies the event, and its spacing and casing count:
    /// "Level Start" here, but "LevelStart Window Open" next. No text can be worked out from
    /// another by pattern.
    /// </summary>
    public const string LevelStart = "Level Start";
    public const string LevelStartWindowOpen = "LevelStart Window Open";
    public const string LevelComplete = "Level Complete";
    public const string LevelWinWindowOpen = "LevelComplete Window Open";
    public const string LevelFail = "Level Fail";
    public const string LevelFailWindowOpen = "Level Fail Window Open";
    public const string OutOfMovesWindowOpen = "OutOfMoves Window Open";
    public const string TicketCollect = "Ticket Collect";
    public const string BoosterUse = "Booster Use";
    public const string BoosterBuyWindowOpen = "BoosterBuy Window Open";
    public const string BoosterPurchase = "Booster Purchase";
    public const string ExtraMovesPurchase = "ExtraMoves Purchase";
    public const string OutOfLivesWindowOpen = "OutOfLives Window Open";
    public const string BuyLives = "Life Purchase";
    /// <summary>
    /// Anything that matches this event by name has to use the text letter for letter; changing a
    /// single letter makes it a different event.
    /// </summary>
    public const string BuyLifeExtention = "Life Extention Purchase";
    public const string LivesAdsRefill = "Life Refill Via Ads";
    public const string LifeFirstLost = "Life Lost First";
    public const string LivesAllLost = "Life Lost All";
    public const string UnlimitedLifeUse = "EndlessLife Use";
    /// <summary>
    /// The text says Inbox where the member says Messages, so look for the text, not the member's
    /// words, in collected data.
    /// </summary>
    public const string MessagesWindowOpen = "Inbox Window Open";
    public const string SendLifes = "Life send";
    public const string SendLifesRequest = "Life request sent";
    public const string AskLivesWindowOpen = "Ask lifes Window Open";
    public const string CollectLives = "Life collect";
    public const string BankWindowOpen = "Bank Window Open";
    public const string FirstPurchase = "First Purchase";
    /// <summary>
    /// The text is plural and differs from "First Purchase" above. Gold has its own pair of texts
    /// below, so gold purchases can be told from the rest by event name alone.
    /// </summary>
    public const string Purchase = "Purchases";
    public const string FirstGoldPurchase = "Gold First Purchase";
    public const string BuyGold = "Gold All Purchases";
    public const string SocialConnectWindowOpen = "Social Connect Window Open";
    public const string SocialConnectStart = "Social Connect Start";
    public const string SocialConnectComplete = "Social Connect Complete";
    public const string SocialConnectFail = "Social Connect Fail";
    public const string SocialDisconnect = "Social Disconnect";
    public const string SocialInviteWindowOpen = "Social Invite Window Open";
    public const string SocialInviteStart = "Social Invite Start";
    public const string SocialInviteComplete = "Social Invite Complete";
    public const string SocialInviteRewardsGet = "Social Invite Reward Get";
    public const string SocialShareWindowOpen = "Social Share Window Open";
    public const string SocialShareComplete = "Social Share Complete";
    public const string GateHelpWindowOpen = "GateHelp Window Open";
    public const string GateHelpWindowClick = "GateHelp Window Click";
    public const string GateHelpIcon = "GateHelpIcon";
    public const string WheelWindowOpen = "Wheel Window Open";
    public const string WheelSpin = "Wheel Spin";
    public const string WheelWindowClosed = "Wheel Window Closed";
    public const string AgeWindowOpen = "Age Window Open";
    public const string AgeVerificationComplete = "AgeVerification Complete";
    /// <summary>
    /// The window's number is part of the text, which makes the two rating windows separate events
    /// rather than one event with a parameter.
    /// </summary>
    public const string RateUsWindow1Opened = "RateUs1 Window Open";
    public const string RateUsWindow2Opened = "RateUs2 Window Open";
    /// <summary>
    /// This text and the next say PhotoAlbum, while CharacterUnlocked keeps the word Character, so
    /// a filter on either word alone misses part of the group.
    /// </summary>
    public const string CharactersWindowOpened = "PhotoAlbum Window Open";
    public const string CharactersSelectPuzzle = "PhotoAlbum Select Puzzle";
    public const string CharacterUnlocked = "Character Unlocked";
    public const string DailyBonusOpened = "DailyBonus Window Open";
    public const string SettingsWindowOpen = "Settings window open";
    public const string InfoWindowOpen = "Info window open";
    public const string GiveUpWindowOpen = "GiveUp window open";
    public const string GiveUpContinue = "GiveUp continue click";
    public const string SocialCommunityWindowOpen = "SocialCommunity Window Open";
    public const string StoryStated = "Story Started";
    public const string StorySkip = "Story Skipped";
    public const string RewardCollect = "Reward Collect";
    public const string VideoAdStart = "VideoAd Start";
    public const string TutorialStep = "Tutorial Step";
    public const string TutorialScreenOpen = "TutorialScreen Open";
    public const string PromoAvailable = "Promo Available";
    public const string PromoWindowOpen = "Promo Window Open";
    public const string ExtraLocationOpen = "ExtraLocation Open";
    public const string ExtraLocationComplete = "ExtraLocation Complete";
    public const string ExtraLocationExpiredWindowOpen = "ExtraLocation Expired Window Open";
    public const string DownloadWindowOpen = "Download Window Open";
    /// <summary>
    /// One start name goes with three possible endings, complete, cancel and error, so a new way
    /// for loading to end needs its own text to stay distinguishable.
    /// </summary>
    public const string BundleLoadingStart = "BundleLoading Start";
    public const string BundleLoadingComplete = "BundleLoading Complete";
    public const string BundleLoadingCancel = "BundleLoading Cancel";
    public const string BundleLoadingError = "BundleLoading Error";
    /// <summary>
    /// Stands apart from the numbered names: LoadingStep(11) gives "LoadingStep_11", never this
    /// text.
    /// </summary>
    public const string LoadingComplete = "Loading Complete";
    public const string ShowError = "Error Window Open";
    public const string CharacterClick = "Character Click";
    public const string CutSceneStart = "Cut Scene Start";
    public const string CutSceneComplete = "Cut Scene Complete";
    public const string GpsIconClick = "GPS Icon Click";
    public const string GpsWindowOpen = "GPS Window Open";
    public const string CutSceneReplay = "Cut Scene Replay";
    public const string LocationOpen = "Location Open";

    /// <summary>The event name of a start-up loading step.</summary>
    public static string LoadingStep(int step) => "LoadingStep_" + step.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Product-analytics parameter names; Type and LevelType share one text.</summary>
public static class DevToDevParams
{
    /// <summary>
    /// This key, "Level" and "Level Number" are three different texts, so a value stored under one
    /// is not found under another.
    /// </summary>
    public const string UserLevel = "User Level";
    public const string Level = "Level";
    public const string LevelNumber = "Level Number";
    public const string Difficulty = "Difficulty";
    public const string LevelConfig = "User Config";
    /// <summary>
    /// The text is the bare word "Name", so it would clash with any other entry of the same
    /// parameter set that uses that key.
    /// </summary>
    public const string BoosterName = "Name";
    public const string Amount = "Amount";
    public const string Offer = "Offer";
    public const string OfferTime = "Offer Time";
    public const string Screen = "Screen";
    public const string SegmentId = "Segment Id";
    /// <summary>
    /// A set keyed by name can hold this or LevelType, not both: in a Dictionary a second Add
    /// throws, and assigning through the indexer replaces the first value.
    /// </summary>
    public const string Type = "Type";
    /// <summary>
    /// The percent sign belongs to the key, so a lookup by "Moves" does not find it.
    /// </summary>
    public const string Moves = "Moves%";
    public const string Friends = "Friends Number";
    public const string State = "State";
    public const string Attempt = "Attempt";
    public const string SpecialElements = "Special Elements";
    public const string RemovedObstacles = "Removed Obstacles";
    public const string Count = "Count";
    public const string Decision = "Decision";
    public const string LevelType = "Type";
    public const string Price = "Price";
    public const string BoostersUsed = "Boosters used";
    public const string BirdsUsed = "Birds used";
    public const string LocationId = "LocationId";
}

/// <summary>Product-analytics user property names.</summary>
public static class DevToDevCustomProperty
{
    public const string Language = "Language";
    public const string Quality = "Quality";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string LastPlayedLevel = "Last Played Level";
    public const string Notifications = "Notifications";
    /// <summary>
    /// Gold and Diamonds have the same text as the names in BiProductId but are separate literals;
    /// renaming one side leaves the other as it was.
    /// </summary>
    public const string Gold = "Gold";
    public const string Diamonds = "Diamonds";
    public const string Medals = "Medals";
    public const string ExtendedLife = "ExtendedLife";
    public const string Friends = "Friends";
    public const string EndlessLives1h = "Endless lives 1h";
    public const string AbTestName = "AB Test Name";
    public const string AbGroupId = "AB Group Id";
}

/// <summary>Purchase groups of in-game purchases.</summary>
public static class DevToDevInAppGroup
{
    public const string Boosters = "Boosters";
    public const string Else = "Else";
    /// <summary>
    /// Equal in text to the name of BiProductId.ExtraMoves, though nothing ties the two together.
    /// </summary>
    public const string ExtraMoves = "ExtraMoves";
}

/// <summary>Start-up loading steps.</summary>
public static class DevToDevLoadingStep
{
    /// <summary>
    /// The numbers run from 1 to 11 without a gap and end up in event names, this one as
    /// "LoadingStep_1". Renumbering to fit a step in the middle would give later steps the names
    /// that other steps had before.
    /// </summary>
    public const int GetSettingsComplete = 1;
    public const int LoadBundlesComplete = 2;
    public const int LoadResourcesComplete = 3;
    public const int CreateDataBaseComplete = 4;
    public const int MigrationComplete = 5;
    public const int PlayerLoginComplete = 6;
    /// <summary>
    /// The update check has a number for its start as well as its end, so reaching 7 without 8 can
    /// be told from never starting the check.
    /// </summary>
    public const int CheckAppUpdateStart = 7;
    public const int CheckAppUpdateComplete = 8;
    public const int LoadMapComplete = 9;
    public const int CheckAgeComplete = 10;
    /// <summary>
    /// The highest step so far; LoadingStep checks no range, so a new step 12 would simply become
    /// "LoadingStep_12".
    /// </summary>
    public const int ShowFirstViewComplete = 11;
}
