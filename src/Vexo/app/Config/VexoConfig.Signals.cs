using Vexo.App.Startup;
using Vexo.Commands;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Signals.Map;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindSignals()
    {
        CommandBinder.Bind<StartSignal>()
            .To<StartCommand>()
            .To<LoadPreloaderCommand>()
            .To<InitializeSettingsCommand>()
            .To<LoadAssetBundleCommand>()
            .To<LoadResourcesCommand>()
            .To<CheckGdprCommand>()
            .To<CreateDataBaseCommand>()
            .To<MigrateDataBaseCommand>()
            .InSequence()
            .Once();
        CommandBinder.Bind<QuitGameSignal>().To<QuitGameCommand>().Pooled();
        CommandBinder.Bind<ShowErrorSignal>().To<ShowErrorCommand>();
        CommandBinder.Bind<ChangeInternetSignal>();
        CommandBinder.Bind<SetQualitySignal>().To<SetQualityCommand>();

        // Dispatched by the map; their commands come with the level chains and the map's HUD and loot.
        CommandBinder.Bind<SelectLevelSignal>();
        CommandBinder.Bind<SpawnCoinSignal>();
        CommandBinder.Bind<CollectPuzzleSignal>();
        CommandBinder.Bind<ClickGateSignal>();
        CommandBinder.Bind<ClickMapObjectSignal>();

        // A start-up step that fails or throws shows the error window instead of leaving the preloader up.
        CommandBinder.CommandFailed += StartupErrors.OnCommandFailed;
    }
}
