using Vexo.Engine.Ioc;

namespace Vexo.Tests.App.Startup;

/// <summary>A configuration applied after the game's own, before the launch: a test prepares or rebinds there.</summary>
internal sealed class BeforeLaunch(Action<IInjectionBinder> prepare) : IConfig
{
    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    /// <summary>Binds a key to another class of the test's.</summary>
    public static BeforeLaunch Rebind<TKey, TClass>() where TClass : class, TKey => new(binder =>
    {
        binder.Unbind<TKey>();
        binder.Bind<TKey>().To<TClass>().ToSingleton();
    });

    public void Configure() => prepare(InjectionBinder);
}
