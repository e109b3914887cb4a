using Tarvisk.Core.Json;
using Tarvisk.Core.Json.Core;
using Vexo.Analytics.Service;
using Vexo.App.Settings;
using Vexo.App.StandIns;
using Vexo.App.Startup;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Engine.Ioc;
using Vexo.Engine.Resources;
using Vexo.Net.Messages;
using Vexo.Player.Models;

namespace Vexo.Commands;

/// <summary>
/// Start-up step 3: the balance settings from their cache (seeded from the packed copy), put into the models. A
/// game without any readable settings cannot be played: the error window says so and offers Retry.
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

        LocalSettings = new SettingsCache(folder, EnginePreferences.Instance).Load(packed, Application.Version, Application.IsEditor);
        if (LocalSettings is null)
        {
            Failed("there are no balance settings to start with");
            return;
        }

        // The settings stand as cached: asking the game server for newer sections is not part of this build yet.
        UpdateData();
        Dispatcher.Dispatch(PromoEvent.ReadCachedData);
    }

    /// <summary>Puts every section into the models, reports the step and lets the chain go on.</summary>
    public void UpdateData()
    {
        new SettingsModels(GoodsModel, SettingsModel, VideoAdvertisementModel).Apply(LocalSettings!);
        Analytics.LoadingStep(1);
        Done();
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
