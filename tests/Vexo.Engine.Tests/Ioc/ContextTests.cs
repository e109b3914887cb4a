/*
 * Covers the start of a Context: the order in which configurations are injected and configured,
 * when Launch runs, and which of the context's parts can be injected. BindsModel and UsesModel
 * work as a pair, since the first binds Model in its Configure and the second needs that binding
 * as soon as it is injected. Passing them in one order or the other shows that Configurate
 * finishes one configuration before it injects the next.
 */
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Ioc;

public class ContextTests
{
    [Fact]
    public void Configurate_InjectsEachConfigurationOnlyAfterTheOnesBeforeItHaveConfigured()
    {
        var context = new Context(null, ContextStartupFlags.ManualLaunch);
        var second = new UsesModel();

        // Model is bound only once BindsModel.Configure has run, so injecting both objects up
        // front would throw at UsesModel.
        context.Configurate(new BindsModel(), second);

        Assert.NotNull(second.Model);
        Assert.True(second.Configured);
    }

    [Fact]
    public void Configurate_StopsAtTheFirstConfigurationThatThrows()
    {
        var context = new Context(null, ContextStartupFlags.ManualLaunch);
        var after = new BindsModel();

        // With UsesModel first, its injection throws for lack of a Model binding, and the
        // exception leaves Configurate before the next configuration gets its turn.
        Assert.Throws<InjectionException>(() => context.Configurate(new UsesModel(), after));

        Assert.False(after.Configured);
    }

    [Theory]
    [InlineData(ContextStartupFlags.Automatic, 1)]
    [InlineData(ContextStartupFlags.ManualLaunch, 0)]
    public void Construction_LaunchesUnlessLaunchIsManual(ContextStartupFlags flags, int launches)
    {
        var context = new CountingContext(flags);

        // Read straight after construction, so a count of 1 means that the constructor itself
        // called the overridden Launch.
        Assert.Equal(launches, context.Launches);
    }

    [Fact]
    public void ContextParts_AreInjectable()
    {
        using var host = new HeadlessHost();
        var root = new SceneObject("root");
        var context = new Context(root, ContextStartupFlags.ManualLaunch);
        var target = new UsesContextParts();

        context.InjectionBinder.Injector.Inject(target);

        Assert.Same(context.InjectionBinder, target.InjectionBinder);
        Assert.Same(context.CommandBinder, target.CommandBinder);
        Assert.Same(context.MediationBinder, target.MediationBinder);
        Assert.Same(context.Dispatcher, target.Shared);
        Assert.Same(root, target.ContextView);
        // The dispatcher under the ContextDispatcher key is shared by the whole context. Without a
        // key, each request gives a new one, so OwnDispatcher matches neither the shared one nor
        // the next one asked for.
        Assert.NotSame(context.Dispatcher, target.OwnDispatcher);
        Assert.NotSame(target.OwnDispatcher, context.InjectionBinder.GetInstance<IEventDispatcher>());
    }

    private sealed class Model
    {
    }

    private sealed class BindsModel : IConfig
    {
        [Inject]
        public IInjectionBinder InjectionBinder { get; set; } = null!;

        public bool Configured { get; private set; }

        public void Configure()
        {
            InjectionBinder.Bind<Model>().ToSingleton();
            Configured = true;
        }
    }

    private sealed class UsesModel : IConfig
    {
        /// <summary>
        /// The nullable type does not make it optional: a missing binding throws and does not leave
        /// null.
        /// </summary>
        [Inject]
        public Model? Model { get; set; }

        public bool Configured { get; private set; }

        public void Configure() => Configured = true;
    }

    private sealed class CountingContext(ContextStartupFlags flags) : Context(null, flags)
    {
        public int Launches { get; private set; }

        public override void Launch() => Launches++;
    }

    private sealed class UsesContextParts
    {
        [Inject]
        public IInjectionBinder InjectionBinder { get; set; } = null!;

        [Inject]
        public ICommandBinder CommandBinder { get; set; } = null!;

        [Inject]
        public IMediationBinder MediationBinder { get; set; } = null!;

        [Inject(ContextKeys.ContextDispatcher)]
        public IEventDispatcher Shared { get; set; } = null!;

        [Inject]
        public IEventDispatcher OwnDispatcher { get; set; } = null!;

        [Inject(ContextKeys.ContextView)]
        public SceneObject ContextView { get; set; } = null!;
    }
}
