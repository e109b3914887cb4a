using Vexo.App.StandIns;
using Vexo.Board.Model.Session;
using Vexo.Board.View.Coordinates;
using Vexo.Core;
using Vexo.Map;
using Vexo.Player.Models;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindInjections()
    {
        InjectionBinder.Bind<IMapViewFactory>().To<MapViewFactory>().ToSingleton();
        InjectionBinder.Bind<IMapDataFactory>().To<MapDataFactory>().ToSingleton();
        InjectionBinder.Bind<IShareFactory>().To<ShareFactory>().ToSingleton();
        InjectionBinder.Bind<IAssetsNamesResolver>().To<AssetsNamesResolverVexo>().ToSingleton();
        InjectionBinder.Bind<TutorialFactory>().ToSingleton();
        InjectionBinder.Bind<BuildSettings>().ToFactory(BuildSettings.LoadPacked).ToSingleton();
    }

    private void BindModels()
    {
        InjectionBinder.Bind<IVisualCoodinatesModel>().To<VisualCoordinateModel>().ToSingleton();
        InjectionBinder.Bind<ISessionModel>().Bind<LevelSessionModel>().To<LevelSessionModel>().ToSingleton();
        InjectionBinder.Bind<PlayerModel>().ToSingleton();
        InjectionBinder.Bind<GoodsModel>().ToSingleton();
        InjectionBinder.Bind<GameSettingsModel>()
            .ToFactory(() => new GameSettingsModel(EnginePreferences.Instance, communityUrl: InjectionBinder.GetInstance<BuildSettings>().CommunityUrl))
            .ToSingleton();
        InjectionBinder.Bind<MapModel>().ToSingleton();
        InjectionBinder.Bind<BankModel>().ToSingleton();
        InjectionBinder.Bind<BankPackagesModel>().ToSingleton();
        InjectionBinder.Bind<VideoAdvertisementModel>().ToFactory(() => new VideoAdvertisementModel(EnginePreferences.Instance)).ToSingleton();
        InjectionBinder.Bind<LevelsModel>().ToSingleton();
    }
}
