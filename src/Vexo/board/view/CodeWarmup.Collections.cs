using System.Collections.Concurrent;
using System.Reflection;

namespace Vexo.Board.View;

/// <summary>
/// The framework's collections that the warmed types hold over value types (a dictionary keyed by an enum): no
/// precompiled image holds their code for those types, so their first lookups compiled it on the main thread in an
/// effect's first frames. Readied ahead for given type arguments, such code stayed at its first, unoptimised tier
/// (it was never recompiled once hot, and frames got slower), so each is instead used once, on a collection of its
/// own, by the warm-up's thread: code reached by a call is recompiled as usual.
/// </summary>
public static partial class CodeWarmup
{
    /// <summary>The closed generic collections of the framework over value types that the types' fields hold.</summary>
    internal static List<Type> HeldCollections(IEnumerable<Type> owners)
    {
        const BindingFlags fields = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        var held = new HashSet<Type>();
        foreach (var owner in owners)
        {
            if (owner.ContainsGenericParameters)
            {
                continue;
            }

            foreach (var field in owner.GetFields(fields))
            {
                if (IsWarmedCollection(field.FieldType))
                {
                    held.Add(field.FieldType);
                }
            }
        }

        return held.ToList();
    }

    /// <summary>
    /// Adds the default key (or item), looks it up and takes it out again on a new collection of the type; only the
    /// framework's code runs. False when the type is none of the warmed collections or a call failed.
    /// </summary>
    internal static bool UseOnce(Type collection)
    {
        if (!IsWarmedCollection(collection))
        {
            return false;
        }

        try
        {
            var arguments = collection.GetGenericArguments();
            var item = Default(arguments[0]);
            var instance = Activator.CreateInstance(collection)!;
            if (arguments.Length == 2)
            {
                collection.GetMethod("set_Item", arguments)!.Invoke(instance, [item, Default(arguments[1])]);
                collection.GetMethod("TryGetValue", [arguments[0], arguments[1].MakeByRefType()])!.Invoke(instance, [item, null]);
                collection.GetMethod("ContainsKey", [arguments[0]])!.Invoke(instance, [item]);
                var remove = collection.GetMethod("Remove", [arguments[0]]) ?? collection.GetMethod("TryRemove", [arguments[0], arguments[1].MakeByRefType()]);
                remove!.Invoke(instance, remove.GetParameters().Length == 1 ? [item] : [item, null]);
            }
            else
            {
                collection.GetMethod("Add", [arguments[0]])!.Invoke(instance, [item]);
                collection.GetMethod("Contains", [arguments[0]])!.Invoke(instance, [item]);
                collection.GetMethod("Remove", [arguments[0]])!.Invoke(instance, [item]);
            }

            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Compiled at its first use, as before.
            return false;
        }
    }

    /// <summary>A dictionary or set of the framework keyed by a value type whose equality is the framework's own
    /// (an enum, a number, a framework struct): using it once runs no game code.</summary>
    private static bool IsWarmedCollection(Type type)
    {
        if (type is not { IsConstructedGenericType: true, ContainsGenericParameters: false })
        {
            return false;
        }

        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(Dictionary<,>) && definition != typeof(ConcurrentDictionary<,>) && definition != typeof(HashSet<>))
        {
            return false;
        }

        var key = type.GetGenericArguments()[0];
        return key.IsEnum || key.IsPrimitive || (key.IsValueType && key.Assembly == typeof(object).Assembly);
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
