/*
 * Execute runs the whole start-up step synchronously, and its order matters. Resource links come
 * first, then the app manager, which supplies the view manager and the localization; views and
 * texts are ready before the splash screen is set. Platform settings and services follow, with the
 * network service ahead of the analytics that use its manager. LoadTexts and HasTexts settle the
 * language from the saved settings.
 */
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.App;
using Vexo.App.Device;
using Vexo.App.Names;
using Vexo.App.StandIns;
using Vexo.Content.Audio;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Resources;
using Vexo.Engine;
using Vexo.Engine.Device;
using Vexo.Engine.Ioc;
using Vexo.Engine.Resources;
using Vexo.Engine.Scene;
using Vexo.Map;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Player.Social;
using Vexo.Signals;

namespace Vexo.Commands;

/// <summary>
/// The first start-up step: brings up the view manager, the texts, the splash screen, the rating prompt and the
/// services (which subscribe to their answers before anything is sent), registers every view, and binds the view
/// manager for everything after it. It never holds the chain.
/// </summary>
public sealed partial class StartCommand : Command
{
    /// <summary>The language shown when the chosen one has no texts.</summary>
    public const string FallbackLanguage = "en";

    [Inject(ContextKeys.ContextView)]
    public SceneObject ContextView { get; set; } = null!;

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public MapModel MapModel { get; set; } = null!;

    [Inject]
    public IGiftsService GiftsService { get; set; } = null!;

    [Inject]
    public IPromoService PromoService { get; set; } = null!;

    [Inject]
    public IMessagesService MessagesService { get; set; } = null!;

    [Inject]
    public GameSettingsModel GameSettingsModel { get; set; } = null!;

    [Inject]
    public SetQualitySignal SetQualitySignal { get; set; } = null!;

    [Inject]
    public IFortuneWheelService WheelService { get; set; } = null!;

    [Inject]
    public IDailyBonusService DailyBonusService { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public BuildSettings BuildSettings { get; set; } = null!;

    [Inject]
    public SocialNetworkSettings SocialNetworkSettings { get; set; } = null!;

    public override void Execute()
    {
        // HasTexts searches the cache's items and LoadLanguage names the locale section, so the
        // links are set up before LoadTexts runs.
        ResourcesCache.SetupResourcesCache(AssetsNames.SplashLinks);
        ResourcesCache.SetupResourcesCache(AssetsNames.LocaleAssetsLinks);
        var app = AppManager.GetInstance();
        // Init has to come before ViewManager is read: the property can be null, and the line
        // below takes it as present.
        app.Init(ContextView);
        MapModel.RequiredCharacters = new List<int>();
        var viewManager = app.ViewManager!;
        RegisterViews(viewManager);
        LoadTexts(app.Localization);
        viewManager.SetView(ViewNames.SplashView);
        // The manager is taken from AppManager above, not injected, because this binding is what
        // lets later commands inject it.
        InjectionBinder.Bind<IViewManager>().ToValue(viewManager);

        RateManager.Platform = RatePlatform.FromEngine(BuildSettings.StoreAppId, BuildSettings.RateUrl);
        RateManager.Init(BuildSettings.StoreAppId, 3, 0, 0, 3);
        DeviceCapabilities.InitAdvertisingId();
        // SocialDisconnectCommand reaches this wrapper through SocialWrapper.GetInstance.
        SocialWrapper.Create(new FBSocialWrapper(settings: SocialNetworkSettings));

        // TarviskAnalytics.Init below takes NetManager as not null, so the network service must be
        // initialised before it.
        NetworkService.Initialize();
        PlayerService.Initialize();
        GiftsService.Init();
        MessagesService.Init();
        PromoService.Initialize();
        AudioManager.DefaultSection = AssetsNames.AudioSection;
        Screen.SleepTimeout = SleepTimeout.NeverSleep;
        TarviskAnalytics.Init(NetworkService.NetManager!);
        OutsideAnalyticsScene.CreateMarketingObject(AppSettings.Load(Application.DataPath));
        WheelService.Initialize();
        DailyBonusService.Initialize();
        SetQualitySignal.Dispatch(GameSettingsModel.QualityPreset);
        Log.Info("dataPath: " + Application.DataPath);
        Log.Info("streamingAssetsPath: " + Application.StreamingAssetsPath);
    }

    // The chosen language's texts (a downloaded file first, else the packed ones); English when it has none.
    private void LoadTexts(ILocalizationManager localization)
    {
        // With "de" chosen and no German texts found, a warning is logged and "en" is loaded. A
        // chosen "en" skips the check, as there is nothing further to fall back to.
        var language = GameSettingsModel.SelectedLanguage;
        if (language != FallbackLanguage && !HasTexts(language))
        {
            Log.Warning($"There are no texts for the language '{language}'; English is shown.");
            language = FallbackLanguage;
        }

        localization.LoadLanguage(language, AssetsNames.LocaleSection);
        // The app name is itself a text of the loaded language, so it can be read only after
        // LoadLanguage.
        localization.AddGlobalOption("appName", localization.GetTextByKey("app_name"));
    }

    /// <summary>
    /// True when a downloaded file exists or a loaded resource holds the packed texts; the file's
    /// content is not read here.
    /// </summary>
    private static bool HasTexts(string language)
    {
        try
        {
            if (File.Exists(LocalizationUtils.GetFilePath(language)))
            {
                return true;
            }
        }
        catch (ArgumentException)
        {
            // File.Exists answers false for a bad path instead of throwing, so this handles a
            // language code that GetFilePath rejects. The packed texts are then not searched.
            return false;
        }

        // Items still loading, or without a linker object, count as having no texts.
        return ResourcesCache.Items.Any(item => item.IsDone
            && item.LinkerObject?.GetObject<TextAsset>(AssetsNames.LocaleSection, language) is not null);
    }
}
