namespace Vexo.Engine.Ioc;

/// <summary>
/// One binding of the injection binder, built fluently: one or more keys, what they give (a class made per request,
/// a singleton of that class, or a value) and an optional name. A binding without <see cref="To{T}"/> or
/// <see cref="ToValue"/> gives its first key's own class.
/// </summary>
public interface IInjectionBinding
{
    /// <summary>The keys this binding answers, in the order they were added.</summary>
    IReadOnlyList<Type> Keys { get; }

    /// <summary>The binding name, or null for the default binding of its keys.</summary>
    string? Name { get; }

    /// <summary>Whether every request gets the same instance (a singleton or a value).</summary>
    bool IsSingleton { get; }

    /// <summary>Adds another key; every key of one binding gives the same singleton.</summary>
    IInjectionBinding Bind<TKey>();

    /// <summary>The class made for this binding; it must be assignable to every key.</summary>
    IInjectionBinding To<TClass>() where TClass : class;

    /// <summary>
    /// The class made for this binding, made by calling <paramref name="factory"/> (for a class that needs
    /// constructor arguments); the result is injected like any made object. With <see cref="ToSingleton"/> the
    /// factory runs once, at the first request.
    /// </summary>
    IInjectionBinding ToFactory<TClass>(Func<TClass> factory) where TClass : class;

    /// <summary>Makes one instance, on the first request, and gives it to every later request.</summary>
    IInjectionBinding ToSingleton();

    /// <summary>Gives this very object to every request; the object is not injected.</summary>
    IInjectionBinding ToValue(object value);

    /// <summary>Moves the binding under a name; injections ask for it with <c>[Inject(name)]</c>.</summary>
    IInjectionBinding ToName(string name);
}
