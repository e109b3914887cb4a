/*
 * Registers the factories, settings and shared models under their keys in the injection binder.
 * Configure runs BindInjections and then BindModels before its other steps. Targets and factory
 * delegates are only recorded here, so one factory may ask the binder for another key whatever the
 * order of the lines, as GameSettingsModel does with BuildSettings.
 */
using Vexo.App.StandIns;
using Vexo.Content.Names;
using Vexo.Board.Model.Session;
using Vexo.Board.View.Coordinates;
using Vexo.Core;
using Vexo.Map;
using Vexo.Player.Models;
using Vexo.Player.Social;
using Vexo.Ui.Level.Tutorial;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindInjections()
    {
        InjectionBinder.Bind<IMapViewFactory>().To<MapViewFactory>().ToSingleton();
        InjectionBinder.Bind<IMapDataFactory>().To<MapDataFactory>().ToSingleton();
        InjectionBinder.Bind<IShareFactory>().To<ShareFactory>().ToSingleton();
        // The reading method is passed, not called, so the application settings are loaded when
        // SocialNetworkSettings is first requested and not during configuration.
        InjectionBinder.Bind<SocialNetworkSettings>().ToFactory(ReadSocialNetworkSettings).ToSingleton();
        InjectionBinder.Bind<IAssetsNamesResolver>().To<AssetsNamesResolverVexo>().ToSingleton();
        InjectionBinder.Bind<TutorialFactory>().ToSingleton();
        InjectionBinder.Bind<BuildSettings>().ToFactory(BuildSettings.LoadPacked).ToSingleton();
    }

    // The social network's hosts and the share pages' host are application settings (the file beside the game or
    // the environment); without them there are no default pictures, no application page and no share links.
    private static SocialNetworkSettings ReadSocialNetworkSettings() =>
        SocialNetworkSettings.Read(AppSettings.Load(Engine.Application.DataPath).Get);

    private void BindModels()
    {
        InjectionBinder.Bind<IVisualCoodinatesModel>().To<VisualCoordinateModel>().ToSingleton();
        // One binding answers two keys, so code asking for ISessionModel, such as the board
        // configuration, shares its level session with code asking for LevelSessionModel.
        InjectionBinder.Bind<ISessionModel>().Bind<LevelSessionModel>().To<LevelSessionModel>().ToSingleton();
        InjectionBinder.Bind<PlayerModel>().ToSingleton();
        InjectionBinder.Bind<GoodsModel>().ToSingleton();
        // The community address comes from BuildSettings, which the lambda fetches only when this
        // model is first made.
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
