/*
 * Injects views as they register and pairs each with a mediator if its class has a complete
 * binding. RegisterView makes the mediator, injects it with the view as an extra value, stores it
 * and then calls OnRegister; RemoveView undoes the pairing and calls OnRemove.
 */
namespace Vexo.Engine.Ioc;

/// <summary>
/// Injects each view that registers (its own [Inject] properties, when it has any) and makes one mediator per live
/// view instance, found by the view's exact class. Main thread only.
/// </summary>
internal sealed class MediationBinder : IMediationBinder
{
    private readonly InjectionBinder _injectionBinder;
    private readonly Dictionary<Type, MediationBinding> _bindings = new();
    /// <summary>
    /// Compared by reference, so two views that are equal by Equals still get separate mediators.
    /// </summary>
    private readonly Dictionary<object, Mediator> _mediators = new(ReferenceEqualityComparer.Instance);

    public MediationBinder(InjectionBinder injectionBinder)
    {
        _injectionBinder = injectionBinder;
    }

    public IMediationBinding Bind<TView>() where TView : class
    {
        if (_bindings.ContainsKey(typeof(TView)))
        {
            throw new InjectionException($"{TypeNames.Of(typeof(TView))} already has a mediator binding; unbind it before binding it again.");
        }

        var binding = new MediationBinding(typeof(TView));
        _bindings.Add(typeof(TView), binding);
        return binding;
    }

    /// <summary>
    /// Mediators already made stay registered until their views are removed.
    /// </summary>
    public void Unbind<TView>() where TView : class => _bindings.Remove(typeof(TView));

    public void RegisterView(object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_mediators.ContainsKey(view))
        {
            return;
        }

        _injectionBinder.InternalInjector.Inject(view);
        // The lookup uses the runtime class, so a subclass of a bound view gets no mediator,
        // though it has been injected by now.
        if (!_bindings.TryGetValue(view.GetType(), out var binding) || binding.Create is null)
        {
            return;
        }

        var mediator = binding.Create();
        _injectionBinder.InternalInjector.Inject(mediator, [(binding.AbstractionType, view)]);
        // Stored after injection, so a failed injection registers nothing, and before OnRegister,
        // so GetMediator already finds it there.
        _mediators.Add(view, mediator);
        mediator.OnRegister();
    }

    public void RemoveView(object view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (_mediators.Remove(view, out var mediator))
        {
            mediator.OnRemove();
        }
    }

    public Mediator? GetMediator(object view) => _mediators.GetValueOrDefault(view);
}
