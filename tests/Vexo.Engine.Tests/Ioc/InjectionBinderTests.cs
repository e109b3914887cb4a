/*
 * Pins down what the injection binder gives for each kind of binding: singleton, per request,
 * value, factory and named. Tests set up bindings on a fresh context's binder, then either ask for
 * an object with GetInstance or fill an existing one through Injector.Inject. The small private
 * classes below provide the shapes needed, such as two services that need each other or a property
 * without a setter. Most mistakes in a binding surface as an InjectionException when the object is
 * requested, and the tests check that its message names the types involved.
 */
using Vexo.Engine.Ioc;

namespace Vexo.Engine.Tests.Ioc;

public class InjectionBinderTests
{
    private readonly IInjectionBinder _binder = new Context(null, ContextStartupFlags.ManualLaunch).InjectionBinder;

    [Fact]
    public void TwoKeysOfOneSingletonBinding_GiveOneInstance()
    {
        // The chained Bind calls put two keys on one binding, so ToSingleton yields a single
        // object for both.
        _binder.Bind<ISessionModel>().Bind<SessionModel>().To<SessionModel>().ToSingleton();
        _binder.Bind<SessionUser>().ToSingleton();

        var user = _binder.GetInstance<SessionUser>();

        Assert.Same(_binder.GetInstance<SessionModel>(), _binder.GetInstance<ISessionModel>());
        Assert.Same(user.ByInterface, user.ByClass);
    }

    [Fact]
    public void BindingWithoutSingleton_MakesANewInjectedInstancePerRequest()
    {
        _binder.Bind<SessionModel>().ToSingleton();
        // With neither To nor ToSingleton, the key serves as its own class and a new object is
        // made at each request.
        _binder.Bind<SessionUser>();
        // Only ByClass is compared, but SessionUser cannot be injected while ISessionModel has no
        // binding.
        _binder.Bind<ISessionModel>().To<SessionModel>().ToSingleton();

        var first = _binder.GetInstance<SessionUser>();
        var second = _binder.GetInstance<SessionUser>();

        Assert.NotSame(first, second);
        Assert.Same(first.ByClass, second.ByClass);
    }

    [Fact]
    public void MissingBinding_ErrorNamesTheTypeAndWhoAskedForIt()
    {
        var direct = Assert.Throws<InjectionException>(() => _binder.GetInstance<ISessionModel>());
        Assert.Contains("ISessionModel", direct.Message);

        // With SessionModel bound, ISessionModel is the only thing missing, so the error has to
        // point at ByInterface.
        _binder.Bind<SessionModel>().ToSingleton();
        var injected = Assert.Throws<InjectionException>(() => _binder.Injector.Inject(new SessionUser()));
        Assert.Contains("ISessionModel", injected.Message);
        Assert.Contains("SessionUser.ByInterface", injected.Message);
    }

    [Fact]
    public void NamedBinding_IsSeparateFromTheDefaultOne()
    {
        var main = new LevelsModel();
        var extra = new LevelsModel();
        _binder.Bind<LevelsModel>().ToValue(main);
        // ToName sets this binding apart from the default one. Without it, the key would be bound
        // twice and asking for it would fail.
        _binder.Bind<LevelsModel>().ToValue(extra).ToName("ExtraLocation");
        _binder.Bind<LevelsUser>();

        var user = _binder.GetInstance<LevelsUser>();

        Assert.Same(main, _binder.GetInstance<LevelsModel>());
        Assert.Same(extra, _binder.GetInstance<LevelsModel>("ExtraLocation"));
        Assert.Same(main, user.Main);
        Assert.Same(extra, user.Extra);
        // An unknown name does not fall back to the default binding, although one exists.
        var missing = Assert.Throws<InjectionException>(() => _binder.GetInstance<LevelsModel>("Other"));
        Assert.Contains("LevelsModel named \"Other\"", missing.Message);
    }

    [Fact]
    public void UnbindAndRebind_GivesTheNewClass_AndLeavesTheBindingsOtherKeys()
    {
        _binder.Bind<ISessionModel>().Bind<SessionModel>().To<SessionModel>().ToSingleton();
        var before = _binder.GetInstance<SessionModel>();

        // Removes one key and not the whole binding: SessionModel still gives the singleton made
        // before.
        _binder.Unbind<ISessionModel>();
        Assert.False(_binder.HasBinding(typeof(ISessionModel)));
        Assert.Same(before, _binder.GetInstance<SessionModel>());

        _binder.Bind<ISessionModel>().To<EditorSessionModel>().ToSingleton();
        Assert.IsType<EditorSessionModel>(_binder.GetInstance<ISessionModel>());
    }

    [Fact]
    public void BindingAKeyTwiceWithoutUnbind_FailsWhenAskedFor()
    {
        _binder.Bind<ISessionModel>().To<SessionModel>();
        // The second Bind goes through without an error; the clash is raised when the key is asked
        // for.
        _binder.Bind<ISessionModel>().To<EditorSessionModel>();

        var error = Assert.Throws<InjectionException>(() => _binder.GetInstance<ISessionModel>());

        Assert.Contains("ISessionModel is bound twice", error.Message);
    }

    [Fact]
    public void ValueBinding_GivesThatObject_WithoutInjectingIt()
    {
        var user = new SessionUser();
        // Neither model is bound here, so injecting this object would throw. It comes back as it
        // was given, with ByClass still null.
        _binder.Bind<SessionUser>().ToValue(user);

        Assert.Same(user, _binder.GetInstance<SessionUser>());
        Assert.Null(user.ByClass);
    }

    [Fact]
    public void PrivateInjectedPropertyOfABaseClass_IsFilled()
    {
        _binder.Bind<LevelsModel>().ToSingleton();

        // Reflection on a derived type does not list the private properties of its base classes,
        // so the injector has to look at BaseUser itself to find Hidden.
        var target = new DerivedUser();
        _binder.Injector.Inject(target);

        Assert.Same(_binder.GetInstance<LevelsModel>(), target.BaseModel);
        Assert.Same(target.BaseModel, target.Own);
    }

    [Fact]
    public void SingletonsInjectingEachOther_Resolve()
    {
        _binder.Bind<PingService>().ToSingleton();
        _binder.Bind<PongService>().ToSingleton();

        // Ping must count as the singleton before its own injection is finished. Making Pong then
        // picks up that same Ping and does not start another.
        var ping = _binder.GetInstance<PingService>();

        Assert.Same(ping, ping.Pong!.Ping);
    }

    [Fact]
    public void PerRequestCycle_FailsInsteadOfOverflowingTheStack()
    {
        // Without singletons each Ping needs a new Pong, which needs a new Ping, and so on without
        // end. The binder has to notice the loop and throw, as a stack overflow would kill the
        // process.
        _binder.Bind<PingService>();
        _binder.Bind<PongService>();

        var error = Assert.Throws<InjectionException>(() => _binder.GetInstance<PingService>());

        Assert.Contains("Circular", error.Message);
    }

    [Fact]
    public void SingletonWhoseInjectionFailed_IsMadeAgainOnceTheBindingExists()
    {
        _binder.Bind<SessionUser>().ToSingleton();
        _binder.Bind<SessionModel>().ToSingleton();
        // The half-injected object must not be kept as the singleton, or the request below would
        // return it with ByInterface still null.
        Assert.Throws<InjectionException>(() => _binder.GetInstance<SessionUser>());

        _binder.Bind<ISessionModel>().To<SessionModel>();

        Assert.NotNull(_binder.GetInstance<SessionUser>().ByInterface);
    }

    [Fact]
    public void FactorySingleton_RunsOnceAtTheFirstRequest_AndItsResultIsInjected()
    {
        var calls = 0;
        _binder.Bind<SessionModel>().ToSingleton();
        _binder.Bind<ISessionModel>().To<SessionModel>().ToSingleton();
        _binder.Bind<SessionUser>().ToFactory(() =>
        {
            calls++;
            return new SessionUser();
        }).ToSingleton();
        // Binding a factory does not run it; the first request does.
        Assert.Equal(0, calls);

        var first = _binder.GetInstance<SessionUser>();
        var second = _binder.GetInstance<SessionUser>();

        Assert.Equal(1, calls);
        Assert.Same(first, second);
        // The factory returns a bare SessionUser, so ByClass can only have been filled by the
        // binder afterwards.
        Assert.NotNull(first.ByClass);
    }

    [Fact]
    public void FactoryNeedingItsOwnResult_FailsInsteadOfOverflowingTheStack()
    {
        _binder.Bind<PongService>().ToSingleton();
        // Differs from the singleton pair that resolves: a factory has no object to share until it
        // returns. Ping's factory asks for Pong, whose injection asks for Ping while that factory
        // is still running.
        _binder.Bind<PingService>().ToFactory(() => new PingService { Pong = _binder.GetInstance<PongService>() }).ToSingleton();

        var error = Assert.Throws<InjectionException>(() => _binder.GetInstance<PingService>());

        Assert.Contains("Circular", error.Message);
    }

    [Fact]
    public void UnusableBindings_AreReportedWithTheirTypes()
    {
        // LevelsModel does not implement ISessionModel. The compiler accepts the call, and To
        // refuses it at once, before an instance is requested.
        var wrongClass = Assert.Throws<InjectionException>(() => _binder.Bind<ISessionModel>().To<LevelsModel>());
        Assert.Contains("ISessionModel", wrongClass.Message);
        Assert.Contains("LevelsModel", wrongClass.Message);

        // Without To the interface stands as its own class, which cannot be constructed. That
        // shows at the request and not at the Bind.
        _binder.Bind<ISessionModel>();
        var abstractKey = Assert.Throws<InjectionException>(() => _binder.GetInstance<ISessionModel>());
        Assert.Contains("abstract", abstractKey.Message);

        var noSetter = Assert.Throws<InjectionException>(() => _binder.Injector.Inject(new ReadOnlyUser()));
        Assert.Contains("ReadOnlyUser.Model", noSetter.Message);
    }

    private interface ISessionModel
    {
    }

    private class SessionModel : ISessionModel
    {
    }

    private sealed class EditorSessionModel : SessionModel
    {
    }

    private sealed class SessionUser
    {
        [Inject]
        public ISessionModel? ByInterface { get; set; }

        [Inject]
        public SessionModel? ByClass { get; set; }
    }

    private sealed class LevelsModel
    {
    }

    private sealed class LevelsUser
    {
        [Inject]
        public LevelsModel? Main { get; set; }

        [Inject("ExtraLocation")]
        public LevelsModel? Extra { get; set; }
    }

    private class BaseUser
    {
        /// <summary>
        /// Lets the test read the private property that the injector fills.
        /// </summary>
        public LevelsModel? BaseModel => Hidden;

        [Inject]
        private LevelsModel? Hidden { get; set; }
    }

    private sealed class DerivedUser : BaseUser
    {
        [Inject]
        public LevelsModel? Own { get; set; }
    }

    private sealed class PingService
    {
        [Inject]
        public PongService? Pong { get; set; }
    }

    private sealed class PongService
    {
        [Inject]
        public PingService? Ping { get; set; }
    }

    private sealed class ReadOnlyUser
    {
        [Inject]
        public LevelsModel? Model => null;
    }
}
