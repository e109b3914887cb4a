using Vexo.Board.View;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    /// <summary>Every view with its mediator, after the models and before the signals.</summary>
    private void BindMediators()
    {
        MediationBinder.Bind<MatchFieldViewVexo>().To<MatchFieldMediatorVexo>().ToAbstraction<IMatchFieldView>();
    }
}
