/*
 * Follows a mediator through its life: made and injected when its view is registered, found
 * through GetMediator, and dropped when the view is removed. The constructor binds FieldView to
 * FieldMediator, and the tests call RegisterView and RemoveView directly on plain objects, so no
 * scene is involved. FieldMediator inherits a log of its register and remove calls, which shows
 * how often each happened.
 */
using Vexo.Engine.Ioc;

namespace Vexo.Engine.Tests.Ioc;

public class MediationBinderTests
{
    private readonly Context _context = new(null, ContextStartupFlags.ManualLaunch);

    public MediationBinderTests()
    {
        _context.InjectionBinder.Bind<ScoreModel>().ToSingleton();
        // FieldMediator asks for IFieldView and not for the class, so the abstraction is the type
        // under which it receives its view.
        _context.MediationBinder.Bind<FieldView>().ToAbstraction<IFieldView>().To<FieldMediator>();
    }

    private IMediationBinder Mediation => _context.MediationBinder;

    [Fact]
    public void RegisteredView_GetsAnInjectedMediator_ThatIsRemovedWithTheView()
    {
        var view = new FieldView();

        Mediation.RegisterView(view);
        var mediator = Assert.IsType<FieldMediator>(Mediation.GetMediator(view));
        Assert.Same(view, mediator.View);
        Assert.Same(_context.InjectionBinder.GetInstance<ScoreModel>(), mediator.Score);
        Assert.Equal(["register"], mediator.Calls);

        Mediation.RemoveView(view);
        // The mediator variable still holds the object after the binder has let go of it, so its
        // log can be read.
        Assert.Equal(["register", "remove"], mediator.Calls);
        Assert.Null(Mediation.GetMediator(view));
    }

    [Fact]
    public void TwoLiveViewsOfOneClass_HaveAMediatorEach()
    {
        var first = new FieldView();
        var second = new FieldView();

        Mediation.RegisterView(first);
        Mediation.RegisterView(second);
        // Registering a live view again must not give it a second mediator or repeat OnRegister;
        // the last assertion still finds a single "register".
        Mediation.RegisterView(first);

        var firstMediator = (FieldMediator)Mediation.GetMediator(first)!;
        var secondMediator = (FieldMediator)Mediation.GetMediator(second)!;
        Assert.Same(first, firstMediator.View);
        Assert.Same(second, secondMediator.View);
        Assert.Equal(["register"], firstMediator.Calls);
    }

    [Fact]
    public void ViewWithoutABindingOfItsOwnClass_GetsNoMediator()
    {
        var unbound = new OtherView();
        // Its base class FieldView is bound, but a binding applies to the exact class only, so
        // this view gets no mediator either.
        var derived = new DerivedFieldView();

        Mediation.RegisterView(unbound);
        Mediation.RegisterView(derived);
        // Removing a view that never had a mediator must not throw.
        Mediation.RemoveView(unbound);

        Assert.Null(Mediation.GetMediator(unbound));
        Assert.Null(Mediation.GetMediator(derived));
    }

    [Fact]
    public void AbstractionTheViewDoesNotImplement_IsRefused()
    {
        // Refused while binding, before a view of that class is registered.
        var error = Assert.Throws<InjectionException>(() => Mediation.Bind<OtherView>().ToAbstraction<IFieldView>());

        Assert.Contains("OtherView", error.Message);
    }

    private interface IFieldView
    {
    }

    private class FieldView : IFieldView
    {
    }

    private sealed class DerivedFieldView : FieldView
    {
    }

    private sealed class OtherView
    {
    }

    private sealed class ScoreModel
    {
    }

    private sealed class FieldMediator : RecordingMediator
    {
        [Inject]
        public IFieldView View { get; set; } = null!;

        [Inject]
        public ScoreModel Score { get; set; } = null!;
    }
}
