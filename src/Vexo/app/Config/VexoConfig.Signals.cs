using Vexo.App.StandIns;
using Vexo.Signals;
using Vexo.Signals.Level;
using Vexo.Signals.Map;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindSignals()
    {
        CommandBinder.Bind<StartSignal>().To<StartCommandStandIn>().InSequence().Once();
        CommandBinder.Bind<QuitGameSignal>().Pooled();
        CommandBinder.Bind<ChangeInternetSignal>();

        // Dispatched by the map; their commands come with the level chains and the quality command.
        CommandBinder.Bind<SelectLevelSignal>();
        CommandBinder.Bind<SetQualitySignal>();
        CommandBinder.Bind<SpawnCoinSignal>();
        CommandBinder.Bind<CollectPuzzleSignal>();
        CommandBinder.Bind<ClickGateSignal>();
        CommandBinder.Bind<ClickMapObjectSignal>();
    }
}
