namespace Vexo.Engine.Ioc;

/// <summary>The registry of what each type (and name) gives when it is injected or asked for.</summary>
public interface IInjectionBinder
{
    /// <summary>The injector that fills objects from these bindings.</summary>
    IInjector Injector { get; }

    /// <summary>Starts a binding for a key; a key already bound under the same name must be unbound first, or asking for it fails.</summary>
    IInjectionBinding Bind<TKey>();

    /// <inheritdoc cref="Bind{TKey}"/>
    IInjectionBinding Bind(Type key);

    /// <summary>Removes the key (under that name) from its binding; the binding's other keys stay. Unknown keys are ignored.</summary>
    void Unbind<TKey>(string? name = null);

    /// <inheritdoc cref="Unbind{TKey}"/>
    void Unbind(Type key, string? name = null);

    /// <summary>Whether the key is bound under that name.</summary>
    bool HasBinding(Type key, string? name = null);

    /// <summary>The instance the key gives (made and injected when needed); throws <see cref="InjectionException"/> when it is not bound.</summary>
    T GetInstance<T>(string? name = null);

    /// <inheritdoc cref="GetInstance{T}"/>
    object GetInstance(Type key, string? name = null);
}
