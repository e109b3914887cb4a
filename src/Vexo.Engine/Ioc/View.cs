using Vexo.Core;
using Vexo.Engine.Scene;

namespace Vexo.Engine.Ioc;

/// <summary>
/// A scene component that registers itself with its context when it is created, so that the context makes the
/// mediator bound to its class, and removes itself when it is destroyed, so that the mediator is removed. Its
/// context is that of the nearest <see cref="ContextView"/> on its object or above it, else the first context.
/// Views hold controls only; behaviour toward models, services and signals lives in their mediators.
/// </summary>
public class View : Component
{
    private Context? _context;

    /// <summary>Whether a view that found no context by its start is reported.</summary>
    protected virtual bool RequiresContext => true;

    /// <summary>Whether the view registers itself at its creation (else its owner calls <see cref="RegisterWithContext"/>).</summary>
    protected virtual bool AutoRegisterWithContext => true;

    /// <summary>Whether the view is registered with a context.</summary>
    public bool IsRegisteredWithContext => _context is not null;

    protected internal override void Awake()
    {
        if (AutoRegisterWithContext)
        {
            RegisterWithContext();
        }
    }

    /// <summary>A view created before it was placed under its context view gets a second chance here.</summary>
    protected internal override void Start()
    {
        if (!AutoRegisterWithContext || IsRegisteredWithContext)
        {
            return;
        }

        RegisterWithContext();
        if (!IsRegisteredWithContext && RequiresContext)
        {
            Log.Warning($"View {GetType().Name} on '{Name}' found no context to register with.");
        }
    }

    protected internal override void OnDestroy()
    {
        var context = _context;
        _context = null;
        context?.MediationBinder.RemoveView(this);
    }

    /// <summary>Passes the view up to its context, which makes and registers its mediator; once only.</summary>
    protected void RegisterWithContext()
    {
        if (IsRegisteredWithContext)
        {
            return;
        }

        var context = GetComponentInParent<ContextView>(includeInactive: true)?.Context ?? Context.FirstContext;
        if (context is null)
        {
            return;
        }

        _context = context;
        context.MediationBinder.RegisterView(this);
    }
}
