using Vexo.Board.View;
using Vexo.Map;
using Vexo.Map.Views;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    /// <summary>Every view with its mediator, after the models and before the signals.</summary>
    private void BindMediators()
    {
        MediationBinder.Bind<MatchFieldViewVexo>().To<MatchFieldMediatorVexo>().ToAbstraction<IMatchFieldView>();
        MediationBinder.Bind<MapView>().To<MapMediator>();
        MediationBinder.Bind<MapLevelButtonsView>().To<MapLevelButtonsMediator>();
    }
}
