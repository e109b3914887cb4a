/*
 * Pairs the board, map, resource bar, login, game and preloader views with their mediators;
 * Configure runs it before the signals and services are bound.
 */
using Vexo.Board.View;
using Vexo.Map;
using Vexo.Map.Views;
using Vexo.Ui.Level;
using Vexo.Ui.Meta.Components;

namespace Vexo.App.Config;

public sealed partial class VexoConfig
{
    /// <summary>Every view with its mediator, after the models and before the signals.</summary>
    private void BindMediators()
    {
        // This pair also names IMatchFieldView, so the field view can be used through that
        // interface instead of its concrete type.
        MediationBinder.Bind<MatchFieldViewVexo>().To<MatchFieldMediatorVexo>().ToAbstraction<IMatchFieldView>();
        MediationBinder.Bind<MapView>().To<MapMediator>();
        MediationBinder.Bind<ResourcesBar>().To<ResourceBarMediator>();
        MediationBinder.Bind<TicketImage>().To<TicketMeditator>();
        MediationBinder.Bind<MapLevelButtonsView>().To<MapLevelButtonsMediator>();
        MediationBinder.Bind<SocialLoginView>().To<SocialLoginMediator>();
        MediationBinder.Bind<GameView>().To<GameMediator>();
        MediationBinder.Bind<PreloaderView>().To<PreloaderMediator>();
    }
}
