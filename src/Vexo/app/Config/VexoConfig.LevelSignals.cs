using Vexo.App.Commands;
using Vexo.App.Level;
using Vexo.Commands;
using Vexo.Signals.Level;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    /// <summary>The level start and end chains and the booster payment.</summary>
    private void BindLevelSignals()
    {
        // No pooling step: the board view forgets every pool when it is made, with the level screen after the
        // loading view, and files its own; copies made behind the loading view were all thrown away there.
        CommandBinder.Bind<StartLevelSignal>()
            .To<CheckMapForLevelCommand>()
            .To<LoadLevelAssetsCommand>()
            .To<LoadLevelCommand>()
            .To<NextFrameCommand>()
            .To<StartLevelCommand>()
            .To<BuildFieldModelBehindLoadingCommand>()
            .To<RecalculateBoostersAvailablilityCommand>()
            .To<CollectLoadingGarbageCommand>()
            .To<OpenLevelCommand>()
            .InSequence();
        CommandBinder.Bind<RestartLevelSignal>()
            .To<LoadLevelAssetsCommand>()
            .To<StartLevelCommand>()
            .To<CollectLoadingGarbageCommand>()
            .To<NextFrameCommand>()
            .To<OpenLevelCommand>()
            .InSequence();
        CommandBinder.Bind<SelectLevelSignal>().To<SelectLevelCommand>();
        CommandBinder.Bind<LevelCompletedSignal>().To<LevelCompletedCommand>();
        CommandBinder.Bind<ShowLevelLoseSignal>().To<ShowLevelLoseCommand>();
        CommandBinder.Bind<ShowLevelResultSignal>().To<ShowLevelResultCommand>();
        CommandBinder.Bind<ReplayLevelSignal>().To<ReplayLevelCommand>();
        CommandBinder.Bind<LevelExitClickSignal>().To<LevelExitClickCommand>();
        CommandBinder.Bind<UseBoosterSignal>().To<UseBoosterCommand>();
        CommandBinder.Bind<ReturnToMapSignal>().To<ReturnToMapCommand>();

        // A level that cannot start shows why and brings the map back, instead of building a level with no configuration.
        var returnToMap = InjectionBinder.GetInstance<ReturnToMapSignal>();
        CommandBinder.CommandFailed += failure => LevelChainFailures.OnCommandFailed(failure, returnToMap);
    }
}
