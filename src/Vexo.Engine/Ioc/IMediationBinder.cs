namespace Vexo.Engine.Ioc;

/// <summary>
/// Binds view classes to mediator classes and keeps one mediator per live view. Views call
/// <see cref="RegisterView"/> when they are created and <see cref="RemoveView"/> when they are destroyed.
/// </summary>
public interface IMediationBinder
{
    /// <summary>Starts the binding of a view class; a view class is bound once.</summary>
    IMediationBinding Bind<TView>() where TView : class;

    void Unbind<TView>() where TView : class;

    /// <summary>
    /// Makes, injects and registers the mediator bound to the view's exact class. A view of an unbound class, or
    /// one already registered, gets nothing.
    /// </summary>
    void RegisterView(object view);

    /// <summary>Removes the view's mediator (<see cref="Mediator.OnRemove"/>); a view without one is ignored.</summary>
    void RemoveView(object view);

    /// <summary>The mediator of a registered view, or null.</summary>
    Mediator? GetMediator(object view);
}
