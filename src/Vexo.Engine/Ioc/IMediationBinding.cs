namespace Vexo.Engine.Ioc;

/// <summary>A view class, the type under which its view is injected into the mediator, and the mediator class.</summary>
public interface IMediationBinding
{
    Type ViewType { get; }

    /// <summary>The type the mediator is injected with the view as: the view class itself unless set.</summary>
    Type AbstractionType { get; }

    /// <summary>The mediator class, or null until <see cref="To{TMediator}"/>.</summary>
    Type? MediatorType { get; }

    IMediationBinding To<TMediator>() where TMediator : Mediator, new();

    /// <summary>Injects the view as a class or interface it derives from or implements.</summary>
    IMediationBinding ToAbstraction<TAbstraction>();
}
