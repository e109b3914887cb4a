/*
 * Pairs the map's level buttons view with its mediator.
 */
using Vexo.Map.Views;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    private void BindViews()
    {
        MediationBinder.Bind<MapLevelButtonsView>().To<MapLevelButtonsMediator>();
    }
}
