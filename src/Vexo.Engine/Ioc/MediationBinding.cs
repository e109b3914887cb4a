/*
 * Ties a view type to the mediator made for it and to the type the view is injected as, which is
 * the view's own type until ToAbstraction replaces it.
 */
namespace Vexo.Engine.Ioc;

internal sealed class MediationBinding : IMediationBinding
{
    public MediationBinding(Type viewType)
    {
        ViewType = viewType;
        AbstractionType = viewType;
    }

    public Type ViewType { get; }

    public Type AbstractionType { get; private set; }

    public Type? MediatorType { get; private set; }

    internal Func<Mediator>? Create { get; private set; }

    public IMediationBinding To<TMediator>() where TMediator : Mediator, new()
    {
        MediatorType = typeof(TMediator);
        // Each call makes a new mediator; until To runs, this and MediatorType stay null.
        Create = static () => new TMediator();
        return this;
    }

    public IMediationBinding ToAbstraction<TAbstraction>()
    {
        // Checked before the assignment, so a refused type leaves AbstractionType unchanged.
        if (!typeof(TAbstraction).IsAssignableFrom(ViewType))
        {
            throw new InjectionException($"{TypeNames.Of(ViewType)} cannot be injected as {TypeNames.Of(typeof(TAbstraction))}: it does not derive from or implement it.");
        }

        AbstractionType = typeof(TAbstraction);
        return this;
    }
}
