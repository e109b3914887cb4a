/*
 * Holds the strings by which the app asks the resource cache for packed content. Link paths grow
 * from RemoteAssetLinksRoot, either as constants or through the Get methods, which add a map,
 * character or background name. A link is loaded or cleaned by its path, while a section name and
 * an asset name together pick one object out of loaded content. SelectedBack is shared by the
 * whole process: MapReturnRoutine reads it to clean the level's background, so it must still hold
 * that level's value then.
 */
namespace Vexo.App.Names;

/// <summary>Template names, resource-link paths and section names of the packed resources.</summary>
public static class AssetsNames
{
    // Templates inside resource sections.
    public const string MapViewSectionName = "MapView";
    public const string MapViewBlueprintName = "ViewMap";
    public const string MapLocationViewBlueprintName = "ViewMapLocation";
    public const string MapTerrainViewBlueprintName = "ViewMapTerrain";
    public const string MapTileViewBlueprintName = "view_map_tile";
    public const string MapViewLevelsMenu = "ViewMapLevelsMenu";
    public const string ViewMapGuiScreenBlueprintName = "ViewMapGuiScreen";
    public const string CharacterBubble = "CharacterBubble";
    public const string Leaderboard = "Leaderboard";
    public const string LevelBack = "LevelBack";
    public const string LevelTargetItem = "LevelTargetItem";
    public const string LevelTargetBossItem = "LevelTargetBossItem";
    public const string LevelLoseTargetItem = "QuestItem";
    public const string RewardPanel = "RewardPanel";
    public const string RewardPanelAvatar = "RewardPanelAvatar";
    public const string ViewSpinner = "ViewSpinner";
    public const string CheersEffect = "CheersEffect";
    public const string LevelCompleteCheersEffect = "LevelCompleteCheersEffect";
    public const string TutorialHand = "TutorialCursor";

    // Resource-link objects, loaded before their sections can be used.
    public const string RemoteAssetLinksRoot = "RemoteAssetLinker/";
    /// <summary>
    /// The root already ends with a slash, so the suffix starts without one.
    /// </summary>
    public const string EditorAssetsLinks = RemoteAssetLinksRoot + "Editor";
    public const string CharactersAssetLinks = RemoteAssetLinksRoot + "Characters";
    /// <summary>
    /// MapReturnRoutine cleans this link on the way back to the map, before it unloads unused
    /// assets.
    /// </summary>
    public const string MatchSessionAssetsLinks = RemoteAssetLinksRoot + "MatchSession";
    public const string UiAssetsLinks = RemoteAssetLinksRoot + "UI";
    public const string FontsAssetsLinks = RemoteAssetLinksRoot + "Fonts/DefaultFonts";
    public const string AsianFontsAssetsLinks = RemoteAssetLinksRoot + "Fonts/AsianFonts";
    public const string LocaleAssetsLinks = RemoteAssetLinksRoot + "Locale";
    public const string PreloaderLinks = RemoteAssetLinksRoot + "Preloader";
    public const string SplashLinks = RemoteAssetLinksRoot + "Splash";
    public const string UiConfigsAssetsLinks = RemoteAssetLinksRoot + "UIConfigs";
    public const string MapConfigsAssetLinks = RemoteAssetLinksRoot + "MapConfigs";
    /// <summary>
    /// Ends with a slash because it is a prefix that the audio constants and the voice and story
    /// methods extend.
    /// </summary>
    public const string AudioAssetsLinks = RemoteAssetLinksRoot + "Audio/";
    public const string AudioGuiAssetsLinks = AudioAssetsLinks + "AudioGui";
    public const string AudioMapAssetsLinks = AudioAssetsLinks + "AudioMap";
    /// <summary>
    /// AssetsPrefetch.Sounds finds its bundle through this link and decodes the .ogg clips of that
    /// whole bundle.
    /// </summary>
    public const string AudioGameAssetsLinks = AudioAssetsLinks + "AudioGame";
    public const string CharacterPuzzlesLinks = RemoteAssetLinksRoot + "Windows/CharacterPuzzles";
    public const string DailyBonusLinks = RemoteAssetLinksRoot + "Windows/DailyBonus";
    public const string ComingSoonLinks = RemoteAssetLinksRoot + "Windows/ComingSoon";
    public const string RateUsLinks = RemoteAssetLinksRoot + "Windows/RateUs";
    public const string GoogleBonusLinks = RemoteAssetLinksRoot + "Windows/GoogleBonus";
    public const string FortuneWheelLinks = RemoteAssetLinksRoot + "Windows/FortuneWheel";
    public const string GpsLinks = RemoteAssetLinksRoot + "Windows/Gps";
    public const string SocialCommunityLinks = RemoteAssetLinksRoot + "Windows/SocialCommunity";

    // Resource sections.
    public const string MapConfigsSection = "MapConfigs";
    public const string LevelCharactersSection = "LevelCharacters";
    public const string AudioSection = "Audio";
    public const string GuiComponentsSection = "GuiComponents";
    public const string LocaleSection = "Locale";

    /// <summary>The text renderer's font assets.</summary>
    public const string FontsSection = "Fonts";

    /// <summary>
    /// The resource-link path of the level background currently loaded; set by the level-asset loading and
    /// cleaned from the resource cache when the level is left.
    /// </summary>
    public static string SelectedBack { get; set; } = "Back0";

    /// <summary>
    /// A map named Forest gives RemoteAssetLinker/Maps/Forest. MapReturnRoutine waits for this link
    /// to load before it shows the map, and stops with the error window if loading reports an
    /// error.
    /// </summary>
    public static string GetMapAssetLink(string mapName) => RemoteAssetLinksRoot + "Maps/" + mapName;

    public static string GetPromoAssetLink(string restName) => RemoteAssetLinksRoot + "Promos/" + restName;

    /// <summary>
    /// Level is the start of the last segment, not a folder: Back0 gives
    /// RemoteAssetLinker/LevelBacks/LevelBack0.
    /// </summary>
    public static string GetLevelBackAssetLink(string bgName) => RemoteAssetLinksRoot + "LevelBacks/Level" + bgName;

    /// <summary>
    /// CharactersAssetLinks has no trailing slash, so the separator is added here.
    /// </summary>
    public static string GetCharacterLinker(string characterName) => CharactersAssetLinks + "/" + characterName;

    /// <summary>
    /// The name sits between folder and suffix: Fox gives
    /// RemoteAssetLinker/Audio/Characters/FoxVoice, apart from the link GetCharacterLinker builds.
    /// </summary>
    public static string GetCharacterVoiceLinker(string characterName) =>
        AudioAssetsLinks + "Characters/" + characterName + "Voice";

    /// <summary>
    /// Forest gives RemoteAssetLinker/Audio/Map/ForestStory, a separate link from
    /// AudioMapAssetsLinks.
    /// </summary>
    public static string GetStoryAssetLink(string mapName) => AudioAssetsLinks + "Map/" + mapName + "Story";
}
