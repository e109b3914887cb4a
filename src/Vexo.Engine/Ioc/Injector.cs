/*
 * Fills an object's marked properties by reflection. Each type is scanned once and the result
 * cached; every property found is then resolved and set in turn. Resolving tries the caller's
 * extra values first and then the binder, which may make and inject further objects before it
 * returns, so one call can recurse through a whole object graph.
 */
using System.Reflection;

namespace Vexo.Engine.Ioc;

/// <summary>
/// Fills <see cref="InjectAttribute"/> properties, the inherited ones included. Extra values (a signal's payload)
/// are matched by exact type against unnamed properties before the bindings are asked.
/// </summary>
internal sealed class Injector : IInjector
{
    /// <summary>
    /// Static, so all injectors share one cache; this is why access to it is locked.
    /// </summary>
    private static readonly Dictionary<Type, InjectedProperty[]> s_properties = new();

    private readonly InjectionBinder _binder;

    public Injector(InjectionBinder binder)
    {
        _binder = binder;
    }

    public void Inject(object target) => Inject(target, []);

    internal void Inject(object target, IReadOnlyList<(Type Type, object? Value)> extras)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var property in PropertiesOf(target.GetType()))
        {
            property.Info.SetValue(target, Resolve(target, property, extras));
        }
    }

    private object? Resolve(object target, InjectedProperty property, IReadOnlyList<(Type Type, object? Value)> extras)
    {
        var type = property.Info.PropertyType;
        if (property.Name is null)
        {
            // The first exact match wins, even with a null value. An extra typed as a class does
            // not fill a property typed as its interface; that property goes on to the bindings.
            foreach (var (extraType, value) in extras)
            {
                if (extraType == type)
                {
                    return value;
                }
            }
        }

        if (!_binder.TryGetBinding(type, property.Name, out var binding))
        {
            throw new InjectionException(
                $"No binding for {TypeNames.Of(type, property.Name)}, needed by {TypeNames.Of(target.GetType())}.{property.Info.Name}.");
        }

        return _binder.GetInstance(binding);
    }

    private static InjectedProperty[] PropertiesOf(Type type)
    {
        lock (s_properties)
        {
            if (!s_properties.TryGetValue(type, out var found))
            {
                // A scan that throws caches nothing, so the same error comes back at the next
                // injection of the type.
                found = Scan(type);
                s_properties.Add(type, found);
            }

            return found;
        }
    }

    // Walks the hierarchy so that private injected properties of a base class are found too; an overriding
    // property shadows its base declaration.
    private static InjectedProperty[] Scan(Type type)
    {
        var result = new List<InjectedProperty>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // DeclaredOnly makes each level report just its own properties, and the walk supplies the
        // base ones, since reflection on a derived type omits private base properties.
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var info in t.GetProperties(flags))
            {
                var inject = info.GetCustomAttribute<InjectAttribute>();
                // The walk starts at the most derived class, so the first marked property of a
                // name is kept and later ones are dropped.
                if (inject is null || !seen.Add(info.Name))
                {
                    continue;
                }

                // SetMethod also returns non-public setters, so a private setter is enough.
                if (info.SetMethod is null)
                {
                    throw new InjectionException($"{TypeNames.Of(type)}.{info.Name} is marked [Inject] but has no setter.");
                }

                result.Add(new InjectedProperty(info, inject.Name));
            }
        }

        return result.ToArray();
    }

    private readonly record struct InjectedProperty(PropertyInfo Info, string? Name);
}
