/*
 * Binds the player, shop, network, advertising, analytics and bundle services to their interfaces,
 * so commands such as UseBoosterCommand depend on the interface alone. Configure runs BindServices
 * last, which works because the earlier steps mostly record types and delegates.
 * CreateNetworkService is the one factory here, since the network service needs settings and
 * device delegates that a plain type binding does not supply.
 */
using Vexo.Analytics.Marketing;
using Vexo.Analytics.Outside;
using Vexo.Analytics.Service;
using Vexo.App.Device;
using Vexo.App.StandIns;
using Vexo.Content.Bundles;
using Vexo.Core;
using Vexo.Engine;
using Vexo.Net.Service;
using Vexo.Player.Models;
using Vexo.Player.Services;
using Vexo.Shop.Goods;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    /// <summary>
    /// Anything resolved while signals are being bound, as BindLevelSignals does with
    /// ReturnToMapSignal, comes before these bindings and so cannot depend on them.
    /// </summary>
    private void BindServices()
    {
        InjectionBinder.Bind<IPlayerService>().To<PlayerService>().ToSingleton();
        InjectionBinder.Bind<IGoodsService>().To<GoodsService>().ToSingleton();
        // The factory runs at the first request and then takes BuildSettings from the binder, a
        // key that BindInjections has registered by that time.
        InjectionBinder.Bind<INetworkService>().ToFactory(CreateNetworkService).ToSingleton();
        InjectionBinder.Bind<ILeaderboardService>().To<LeaderboardService>().ToSingleton();
        InjectionBinder.Bind<IMessagesService>().To<MessagesService>().ToSingleton();
        InjectionBinder.Bind<IGiftsService>().To<GiftsService>().ToSingleton();
        InjectionBinder.Bind<ILevelService>().To<LevelService>().ToSingleton();
        InjectionBinder.Bind<IBankService>().To<BankService>().ToSingleton();
        InjectionBinder.Bind<IBankPackagesService>().To<BankPackagesService>().ToSingleton();
        InjectionBinder.Bind<IPurchaseService>().To<PurchaseService>().ToSingleton();
        InjectionBinder.Bind<IPingService>().To<PingService>().ToSingleton();
        // The key is bound once and its target picked below. IsEditor is read during
        // configuration, so the choice between the two implementations stands for the whole run.
        var videoAdvertisement = InjectionBinder.Bind<IVideoAdvertisementService>();
        if (Application.IsEditor)
        {
            videoAdvertisement.To<EditorVideoAdService>().ToSingleton();
        }
        else
        {
            videoAdvertisement.To<SupersonicVideoAdvertisementService>().ToSingleton();
        }

        InjectionBinder.Bind<IFortuneWheelService>().To<FortuneWheelService>().ToSingleton();
        InjectionBinder.Bind<IDailyBonusService>().To<DailyBonusService>().ToSingleton();
        InjectionBinder.Bind<IProductAnalytics>().To<DevToDevProductAnalytics>().ToSingleton();
        InjectionBinder.Bind<IAttributionAnalytics>().To<AdjustAttribution>().ToSingleton();
        InjectionBinder.Bind<IMarketingAnalytics>().To<TarviskMarketing>().ToSingleton();
        InjectionBinder.Bind<IAnalyticGameFacts>().To<AnalyticGameFacts>().ToSingleton();
        InjectionBinder.Bind<IAnalyticService>().To<AnalyticService>().ToSingleton();
        InjectionBinder.Bind<IBundlesService>().To<BundlesService>().ToSingleton();
    }

    // The server settings come from the packed build settings, the environment over them; without a server the
    // game plays offline as a guest. The attribution SDK keeps its events while the network service sees no internet.
    private NetworkService CreateNetworkService() =>
        new(NetworkSettings.Load(InjectionBinder.GetInstance<BuildSettings>().Text), () => (int)DeviceCapabilities.GetPlatform(),
            () => DeviceCapabilities.DeviceId)
        {
            // Only the delegate is stored; the tracker is not called until the network service
            // invokes it.
            SetAttributionOffline = AdjustTracker.SetOfflineMode,
        };
}
