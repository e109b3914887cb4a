using Vexo.App.StandIns;
using Vexo.Signals;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindSignals()
    {
        CommandBinder.Bind<StartSignal>().To<StartCommandStandIn>().InSequence().Once();
        CommandBinder.Bind<QuitGameSignal>().Pooled();
        CommandBinder.Bind<ChangeInternetSignal>();
    }
}
