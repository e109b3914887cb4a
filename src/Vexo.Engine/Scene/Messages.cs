/*
 * Delivers a message by finding a method by name on each component's runtime type and invoking it
 * through reflection. Send handles one object; Broadcast and SendUpwards repeat it down the
 * children or up the parents and merge the results. Candidate methods are cached per type and
 * name, but the choice among them is made on each call because it depends on the value.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Vexo.Core;

namespace Vexo.Engine.Scene;

/// <summary>Calls methods by name on the components of objects (the engine's named messages).</summary>
internal static class Messages
{
    private const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    // Method lookups never change for a type, so the cache is a fixed table that only grows.
    private static readonly ConcurrentDictionary<(Type Type, string Name), MethodInfo[]> s_methods = new();

    public static bool Send(SceneObject target, string methodName, object? value)
    {
        ArgumentNullException.ThrowIfNull(methodName);
        if (target.IsDestroyed || !target.ActiveInHierarchy)
        {
            return false;
        }

        var received = false;
        // Walks a copy, because a called method may add or remove components; the check below
        // skips those that an earlier call destroyed.
        foreach (var component in target.Components.ToArray())
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            var method = FindMethod(component.GetType(), methodName, value);
            if (method is null)
            {
                continue;
            }

            // Set before the call, so a method that throws still counts as received; its exception
            // is logged and the loop goes on.
            received = true;
            try
            {
                method.Invoke(component, method.GetParameters().Length == 0 ? null : [value]);
            }
            catch (TargetInvocationException ex)
            {
                Log.Error($"Exception in message {methodName} on '{target.Name}': {ex.InnerException ?? ex}");
            }
        }

        return received;
    }

    public static bool Broadcast(SceneObject target, string methodName, object? value)
    {
        var received = Send(target, methodName, value);
        foreach (var child in target.Transform.Children.ToArray())
        {
            received |= Broadcast(child.SceneObject, methodName, value);
        }

        return received;
    }

    /// <summary>
    /// Activity is checked per object, so an inactive target is passed over while its active
    /// ancestors still receive the message.
    /// </summary>
    public static bool SendUpwards(SceneObject target, string methodName, object? value)
    {
        var received = false;
        for (var t = target.Transform; t is not null; t = t.Parent)
        {
            received |= Send(t.SceneObject, methodName, value);
        }

        return received;
    }

    private static MethodInfo? FindMethod(Type type, string name, object? value)
    {
        var candidates = s_methods.GetOrAdd((type, name), static key => FindCandidates(key.Type, key.Name));
        foreach (var m in candidates)
        {
            var parameters = m.GetParameters();
            if (parameters.Length == 0 && value is null)
            {
                return m;
            }

            // Null fits a reference type or a nullable value type, but not a plain int. Other
            // values must already be of the parameter's type: a boxed int 5 does not fit a float
            // parameter.
            if (parameters.Length == 1 && (value is null
                    ? !parameters[0].ParameterType.IsValueType || Nullable.GetUnderlyingType(parameters[0].ParameterType) is not null
                    : parameters[0].ParameterType.IsInstanceOfType(value)))
            {
                return m;
            }
        }

        // A receiver that takes no parameter also accepts a message that carries one.
        foreach (var m in candidates)
        {
            if (m.GetParameters().Length == 0)
            {
                return m;
            }
        }

        return null;
    }

    private static MethodInfo[] FindCandidates(Type type, string name)
    {
        var list = new List<MethodInfo>();
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(Flags | BindingFlags.DeclaredOnly))
            {
                // The walk goes from the most derived type up, which also reaches private methods
                // of base classes. An override is met first and shares its base definition with
                // the method it overrides, so only the override is listed.
                if (m.Name == name && !m.IsGenericMethodDefinition && m.GetParameters().Length <= 1 &&
                    !list.Exists(existing => existing.GetBaseDefinition() == m.GetBaseDefinition()))
                {
                    list.Add(m);
                }
            }
        }

        return list.ToArray();
    }
}
