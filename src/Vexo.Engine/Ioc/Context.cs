using Vexo.Engine.Scene;

namespace Vexo.Engine.Ioc;

/// <summary>
/// The injection context: the three binders and the shared event dispatcher, each injectable
/// (<see cref="IInjectionBinder"/>, <see cref="ICommandBinder"/>, <see cref="IMediationBinder"/>, and
/// <see cref="IEventDispatcher"/> named <see cref="ContextKeys.ContextDispatcher"/>), and the context view, named
/// <see cref="ContextKeys.ContextView"/>. An unnamed <see cref="IEventDispatcher"/> is a new dispatcher per request.
/// With <see cref="ContextStartupFlags.Automatic"/> the constructor calls the virtual <see cref="Launch"/>, before a
/// derived constructor body has run; the application's context is made with manual launch.
/// </summary>
public class Context
{
    private static Context? s_firstContext;

    private readonly InjectionBinder _injectionBinder = new();

    public Context(SceneObject? contextView, ContextStartupFlags flags = ContextStartupFlags.Automatic)
    {
        ContextView = contextView;
        CommandBinder = new CommandBinder(_injectionBinder);
        MediationBinder = new MediationBinder(_injectionBinder);
        Dispatcher = new EventDispatcher();

        _injectionBinder.Bind<IInjectionBinder>().ToValue(_injectionBinder);
        _injectionBinder.Bind<ICommandBinder>().ToValue(CommandBinder);
        _injectionBinder.Bind<IMediationBinder>().ToValue(MediationBinder);
        _injectionBinder.Bind<IEventDispatcher>().To<EventDispatcher>();
        _injectionBinder.Bind<IEventDispatcher>().ToValue(Dispatcher).ToName(ContextKeys.ContextDispatcher);
        if (contextView is not null)
        {
            _injectionBinder.Bind<SceneObject>().ToValue(contextView).ToName(ContextKeys.ContextView);
        }

        FirstContext ??= this;
        if (flags != ContextStartupFlags.ManualLaunch)
        {
            Launch();
        }
    }

    /// <summary>The first context made in the process: the application's root context. A context whose view
    /// object has been destroyed is first no longer, even when its view lost track of it.</summary>
    public static Context? FirstContext
    {
        get => s_firstContext is { ContextView.IsDestroyed: true } ? null : s_firstContext;
        private set => s_firstContext = value;
    }

    /// <summary>The scene object of the component that owns the context (the root object), or null.</summary>
    public SceneObject? ContextView { get; }

    public IInjectionBinder InjectionBinder => _injectionBinder;

    public ICommandBinder CommandBinder { get; }

    public IMediationBinder MediationBinder { get; }

    /// <summary>The event dispatcher shared by the whole context.</summary>
    public IEventDispatcher Dispatcher { get; }

    /// <summary>Starts the application; the base does nothing. A derived context dispatches its start signal here.</summary>
    public virtual void Launch()
    {
    }

    /// <summary>Forgets the first context once it is gone, so that the next one made takes its place.</summary>
    internal static void ClearFirstContext(Context context)
    {
        if (ReferenceEquals(FirstContext, context))
        {
            FirstContext = null;
        }
    }
}
