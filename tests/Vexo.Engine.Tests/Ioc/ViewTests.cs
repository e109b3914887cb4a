/*
 * Runs views in a headless scene to see how they find a context, get their mediator or injected
 * members, and let go when destroyed. A view looks for a ContextView above it and otherwise uses
 * the static Context.FirstContext. It tries when it is created and, if it found nothing, again at
 * its start, which runs in _host.Step. Because FirstContext is shared by the whole process, the
 * constructor and Dispose clear it, and tests that depend on it clear it again themselves.
 */
using Vexo.Core;
using Vexo.Engine.Hosting;
using Vexo.Engine.Ioc;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Tests.Ioc;

public sealed class ViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly SceneObject _root;
    private readonly Context _context;

    public ViewTests()
    {
        // Must come before the decoy is made, or a context left from elsewhere would remain the
        // first one.
        ForgetFirstContext();
        new Context(null, ContextStartupFlags.ManualLaunch); // a decoy first context: the views below must not use it
        _root = new SceneObject("root");
        _context = new Context(_root, ContextStartupFlags.ManualLaunch);
        // Ties the scene root to _context, so views placed below it find that context and not the
        // decoy.
        _root.AddComponent<ContextView>().Context = _context;
        _context.InjectionBinder.Bind<ScoreModel>().ToSingleton();
        _context.MediationBinder.Bind<ScoreView>().To<ScoreMediator>();
    }

    public void Dispose()
    {
        _host.Dispose();
        // The static field outlives this instance, so a context left in it would reach tests that
        // run later.
        ForgetFirstContext();
    }

    [Fact]
    public void ViewCreatedUnderItsContextView_GetsItsMediatorAtOnce_AndLosesItWhenDestroyed()
    {
        var view = new SceneObject("score", _root.Transform).AddComponent<ScoreView>();

        var mediator = Assert.IsType<ScoreMediator>(_context.MediationBinder.GetMediator(view));
        Assert.Same(view, mediator.View);
        Assert.Same(_context.InjectionBinder.GetInstance<ScoreModel>(), mediator.Score);
        Assert.Equal(["register"], mediator.Calls);

        // Destroy takes effect at the next step: the mediator has no "remove" yet just after this
        // call, and has it once Step has run.
        EngineObject.Destroy(view.SceneObject);
        Assert.Equal(["register"], mediator.Calls);
        _host.Step();

        Assert.Equal(["register", "remove"], mediator.Calls);
        Assert.Null(_context.MediationBinder.GetMediator(view));
        Assert.False(view.IsRegisteredWithContext);
    }

    [Fact]
    public void AViewWithInjectedMembers_ReceivesThemWhenItRegisters_WithOrWithoutAMediator()
    {
        // ModelView has no mediator binding, so its Score can only have been filled by the
        // registration of the view itself.
        var view = new SceneObject("injected", _root.Transform).AddComponent<ModelView>();

        Assert.Same(_context.InjectionBinder.GetInstance<ScoreModel>(), view.Score);
    }

    [Fact]
    public void AViewWhoseInjectedMemberHasNoBinding_IsReportedNamingIt()
    {
        using var log = new LogCapture();
        _context.InjectionBinder.Unbind<ScoreModel>();

        new SceneObject("unbound", _root.Transform).AddComponent<ModelView>();

        // The error goes to the log and AddComponent does not throw. The second argument prints
        // the captured messages if the expected one is absent.
        Assert.True(log.Contains(LogLevel.Error, "ModelView.Score"), string.Join("\n", log.Entries.Select(e => e.Message)));
    }

    [Fact]
    public void ViewPlacedUnderItsContextViewAfterCreation_RegistersAtItsStart()
    {
        // Takes the decoy away; otherwise the loose view would register with it on creation and
        // never look again at its start.
        ForgetFirstContext();
        var view = new SceneObject("loose").AddComponent<ScoreView>();
        Assert.False(view.IsRegisteredWithContext);

        view.Transform.SetParent(_root.Transform, false);
        _host.Step();

        Assert.True(view.IsRegisteredWithContext);
        Assert.NotNull(_context.MediationBinder.GetMediator(view));
    }

    [Fact]
    public void ViewWithNoContextViewAbove_UsesTheFirstContext()
    {
        ForgetFirstContext();
        // Becomes the first context because the field was just cleared. The _context from the
        // constructor is not put back in that place.
        var first = new Context(null, ContextStartupFlags.ManualLaunch);
        first.MediationBinder.Bind<ScoreView>().To<ScoreMediator>();
        first.InjectionBinder.Bind<ScoreModel>().ToSingleton();

        var view = new SceneObject("elsewhere").AddComponent<ScoreView>();

        Assert.NotNull(first.MediationBinder.GetMediator(view));
        Assert.Null(_context.MediationBinder.GetMediator(view));
    }

    [Fact]
    public void ViewThatFindsNoContextByItsStart_IsReported()
    {
        ForgetFirstContext();
        using var log = new LogCapture();

        new SceneObject("orphan").AddComponent<ScoreView>();
        // The warning waits for the start, since until then the view could still be moved under a
        // context view.
        _host.Step();

        Assert.True(log.Contains(LogLevel.Warning, "View ScoreView on 'orphan' found no context to register with."));
    }

    [Fact]
    public void DestroyedContextView_StopsBeingTheFirstContext()
    {
        ForgetFirstContext();
        var owner = new SceneObject("owner");
        var context = new Context(owner, ContextStartupFlags.ManualLaunch);
        owner.AddComponent<ContextView>().Context = context;
        // Makes sure that this context really was the first one; without that, the null at the end
        // would prove nothing.
        Assert.Same(context, Context.FirstContext);

        EngineObject.Destroy(owner);
        _host.Step();

        Assert.Null(Context.FirstContext);
    }

    private static void ForgetFirstContext()
    {
        // ClearFirstContext takes the context to clear, so the current one is read and passed in.
        // With none set, nothing happens.
        if (Context.FirstContext is { } first)
        {
            Context.ClearFirstContext(first);
        }
    }

    private sealed class ScoreModel
    {
    }

    private sealed class ScoreView : View
    {
    }

    private sealed class ModelView : View
    {
        [Inject]
        public ScoreModel Score { get; set; } = null!;
    }

    private sealed class ScoreMediator : RecordingMediator
    {
        [Inject]
        public ScoreView View { get; set; } = null!;

        [Inject]
        public ScoreModel Score { get; set; } = null!;
    }
}
