using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Analytics.Service;
using Vexo.App.Settings;
using Vexo.App.StandIns;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Core.App;
using Vexo.Core.Timing;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Resources;
using Vexo.Net.Messages;
using Vexo.Net.Push;
using Vexo.Net.Service;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 3: the balance settings from their cache (seeded from the packed copy), refreshed from the game
/// server when it is reachable (newer sections by hash, taken only when validly signed; at most 5 s of waiting), put
/// into the models. A game without any readable settings cannot be played: the error window says so and offers Retry.
/// </summary>
public sealed class InitializeSettingsCommand : RetryableStartupCommand
{
    /// <summary>The cached promotion answer in the persistent folder.</summary>
    public const string PromoFileName = "p";

    [Inject(ContextKeys.ContextDispatcher)]
    public IEventDispatcher Dispatcher { get; set; } = null!;

    [Inject]
    public GoodsModel GoodsModel { get; set; } = null!;

    [Inject]
    public GameSettingsModel SettingsModel { get; set; } = null!;

    [Inject]
    public VideoAdvertisementModel VideoAdvertisementModel { get; set; } = null!;

    [Inject]
    public PromoModel PromoModel { get; set; } = null!;

    [Inject]
    public IProductAnalytics Analytics { get; set; } = null!;

    [Inject]
    public INetworkService NetworkService { get; set; } = null!;

    [Inject]
    public IViewManager ViewManager { get; set; } = null!;

    /// <summary>How long the settings answer is waited for, in real time.</summary>
    public const float RequestTimeoutSeconds = 5f;

    private bool _isUpdated;
    private SettingsCache? _cache;

    /// <summary>The settings worked on; set once they are read.</summary>
    public SettingsResponseDto? LocalSettings { get; private set; }

    protected override void Run()
    {
        var folder = FileUtils.GetPersistandPath();
        Log.Info("newPath: " + folder);
        Log.Info("persistentDataPath: " + Application.PersistentDataPath);
        if (folder.Length > 0)
        {
            ReadCachedPromotion(folder);
        }

        var packed = World.Require().Resources.TryLoad<TextAsset>(SettingsCache.PackedPath, out var asset, out var error) ? asset.Text : null;
        if (packed is null)
        {
            Log.Error("Settings: the packed settings cannot be loaded: " + error);
        }

        _cache = new SettingsCache(folder, EnginePreferences.Instance);
        LocalSettings = _cache.Load(packed, Application.Version, Application.IsEditor);
        if (LocalSettings is null)
        {
            Failed("there are no balance settings to start with");
            return;
        }

        _isUpdated = false;
        var network = NetworkService.NetManager;
        if (folder.Length == 0 || !NetworkService.IsReachable || network is null)
        {
            // The models take the settings in a frame of their own: with the reading, one frame of ~10 ms.
            RunFramesApart(ViewManager, () =>
            {
                UpdateData();
                Dispatcher.Dispatch(PromoEvent.ReadCachedData);
            });
            return;
        }

        TimeoutUtils.AddTimeout(RequestTimeout, RequestTimeoutSeconds);
        network.Subscribe<SettingsResponseDto>(OnRemoteResponse);
        network.Send<SettingsResponseDto>(SettingsRefresh.BuildRequest(LocalSettings), OnRemoteResponse);
    }

    /// <summary>No answer in time: the settings stand as cached.</summary>
    public void RequestTimeout()
    {
        Log.Info("remove settings request by timeout");
        NetworkService.NetManager?.Unsubscribe<SettingsResponseDto>(OnRemoteResponse);
        UpdateData();
        Dispatcher.Dispatch(PromoEvent.ReadCachedData);
    }

    /// <summary>
    /// The server's answer (a failed one too, which leaves the settings as cached). Newer validly signed sections
    /// are taken and cached; a new localisation hash names the archive the localisation step fetches.
    /// </summary>
    public void OnRemoteResponse(SettingsResponseDto? response, ResponseInfo info) => Continue(() =>
    {
        // An answer after the time-out, or one pushed again, finds the settings already applied.
        if (_isUpdated)
        {
            return;
        }

        TimeoutUtils.RemoveTimeout(RequestTimeout);
        NetworkService.NetManager?.Unsubscribe<SettingsResponseDto>(OnRemoteResponse);
        if (info.IsSuccess && response is not null)
        {
            TakeAnswer(response);
        }

        UpdateData();
    });

    /// <summary>Puts every section into the models, reports the step and lets the chain go on.</summary>
    public void UpdateData()
    {
        if (_isUpdated)
        {
            return;
        }

        _isUpdated = true;
        new SettingsModels(GoodsModel, SettingsModel, VideoAdvertisementModel).Apply(LocalSettings!);
        Analytics.LoadingStep(1);
        Done();
    }

    private void TakeAnswer(SettingsResponseDto response)
    {
        var outcome = SettingsRefresh.Merge(LocalSettings!, response);
        if (outcome.SectionsChanged)
        {
            _cache!.Save(LocalSettings!);
        }

        if (outcome.NewLocalizationHash is { } hash)
        {
            SettingsModel.LocaleZip = GameSettingsModel.LocaleZipName(hash);
            SettingsModel.LocaleZipHash = hash;
        }
    }

    private void ReadCachedPromotion(string folder)
    {
        var path = Path.Combine(folder, PromoFileName);
        try
        {
            if (File.Exists(path))
            {
                PromoModel.CachedData = JsonMain.FromJsonStr<PromotionResponseDto>(File.ReadAllText(path));
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The cached promotions {path} do not read and are left out: {e.Message}");
        }
    }
}
