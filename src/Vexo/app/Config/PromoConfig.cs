using Vexo.App.StandIns;
using Vexo.Engine.Ioc;

namespace Vexo.App.Config;

/// <summary>The promotions' configuration: the promotion service and model the start-up chain relies on.</summary>
public sealed class PromoConfig : IConfig
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    [Inject]
    public ICommandBinder CommandBinder { get; set; } = null!;

    public void Configure()
    {
        InjectionBinder.Bind<IPromoService>().To<PromoService>().ToSingleton();
        InjectionBinder.Bind<PromoModel>().ToSingleton();
        CommandBinder.Bind<ShowPromoSignal>();
    }
}
