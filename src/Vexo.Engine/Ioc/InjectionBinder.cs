using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.ExceptionServices;

namespace Vexo.Engine.Ioc;

/// <summary>
/// Bindings keyed by (type, name). Singletons are made lazily on first request, by their class's parameterless
/// constructor or by the binding's factory; a made object is injected right after it is made, and a singleton is
/// stored before that so that two singletons may inject each other. A key bound twice under one name without an
/// unbind between is reported when it is asked for.
/// </summary>
internal sealed class InjectionBinder : IInjectionBinder
{
    // Bindings by key; the name is read at lookup, so a binding may be named after its keys were given.
    private readonly Dictionary<Type, List<InjectionBinding>> _bindings = new();

    // Bindings being made right now (per-request ones, and factories, which run before their singleton is stored): a
    // cycle among them would otherwise recurse until the stack overflows.
    private readonly HashSet<InjectionBinding> _making = new();

    private readonly Injector _injector;

    public InjectionBinder()
    {
        _injector = new Injector(this);
    }

    public IInjector Injector => _injector;

    internal Injector InternalInjector => _injector;

    public IInjectionBinding Bind<TKey>() => Bind(typeof(TKey));

    public IInjectionBinding Bind(Type key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var binding = new InjectionBinding(this);
        AddKey(binding, key);
        return binding;
    }

    public void Unbind<TKey>(string? name = null) => Unbind(typeof(TKey), name);

    public void Unbind(Type key, string? name = null)
    {
        if (!_bindings.TryGetValue(key, out var list))
        {
            return;
        }

        foreach (var binding in list.FindAll(b => b.Name == name))
        {
            binding.RemoveKey(key);
            list.Remove(binding);
        }
    }

    public bool HasBinding(Type key, string? name = null) =>
        _bindings.TryGetValue(key, out var list) && list.Exists(b => b.Name == name);

    public T GetInstance<T>(string? name = null) => (T)GetInstance(typeof(T), name);

    public object GetInstance(Type key, string? name = null)
    {
        if (!TryGetBinding(key, name, out var binding))
        {
            throw new InjectionException($"No binding for {TypeNames.Of(key, name)}.");
        }

        return GetInstance(binding);
    }

    internal bool TryGetBinding(Type key, string? name, [NotNullWhen(true)] out InjectionBinding? binding)
    {
        binding = null;
        if (!_bindings.TryGetValue(key, out var list))
        {
            return false;
        }

        foreach (var candidate in list)
        {
            if (candidate.Name != name)
            {
                continue;
            }

            if (binding is not null)
            {
                throw new InjectionException($"{TypeNames.Of(key, name)} is bound twice; unbind it before binding it again.");
            }

            binding = candidate;
        }

        return binding is not null;
    }

    internal object GetInstance(InjectionBinding binding)
    {
        if (binding.Instance is not null)
        {
            return binding.Instance;
        }

        if (binding.IsSingleton)
        {
            var singleton = binding.Factory is null ? Make(binding.TypeToMake) : MakeGuarded(binding);
            binding.Instance = singleton;
            try
            {
                _injector.Inject(singleton);
            }
            catch
            {
                binding.Instance = null;
                throw;
            }

            return singleton;
        }

        return MakeGuarded(binding, inject: true);
    }

    internal void AddKey(InjectionBinding binding, Type key)
    {
        if (!_bindings.TryGetValue(key, out var list))
        {
            list = new List<InjectionBinding>();
            _bindings.Add(key, list);
        }

        list.Add(binding);
        binding.AddKeyUnchecked(key);
    }

    internal void Discard(InjectionBinding binding)
    {
        foreach (var key in binding.Keys)
        {
            if (_bindings.TryGetValue(key, out var list))
            {
                list.Remove(binding);
            }
        }
    }

    private object MakeGuarded(InjectionBinding binding, bool inject = false)
    {
        if (!_making.Add(binding))
        {
            throw new InjectionException($"Circular injection: making {TypeNames.Of(binding.TypeToMake)} needs another new {TypeNames.Of(binding.TypeToMake)}.");
        }

        try
        {
            var made = binding.Factory is { } factory
                ? factory() ?? throw new InjectionException($"The factory of {TypeNames.Of(binding.TypeToMake)} returned null.")
                : Make(binding.TypeToMake);
            if (inject)
            {
                _injector.Inject(made);
            }

            return made;
        }
        finally
        {
            _making.Remove(binding);
        }
    }

    private static object Make(Type type)
    {
        if (type.IsAbstract || type.IsInterface)
        {
            throw new InjectionException($"Cannot make {TypeNames.Of(type)}: it is abstract; bind it to a class or a value.");
        }

        try
        {
            return Activator.CreateInstance(type, nonPublic: true)!; // a class type never yields null here
        }
        catch (MissingMethodException)
        {
            throw new InjectionException($"Cannot make {TypeNames.Of(type)}: it has no parameterless constructor.");
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            ExceptionDispatchInfo.Throw(e.InnerException);
            throw;
        }
    }
}
