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
    internal static List<Type> HeldCollections(IEnumerable<Type> owners) =>
        HeldFieldTypes(owners, IsWarmedCollection);

    private static List<Type> HeldFieldTypes(IEnumerable<Type> owners, Func<Type, bool> wanted)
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
                if (wanted(field.FieldType))
                {
                    held.Add(field.FieldType);
                }
            }
        }

        return held.ToList();
    }

    /// <summary>The framework's lists over value types that the types' fields hold.</summary>
    internal static List<Type> HeldLists(IEnumerable<Type> owners) =>
        HeldFieldTypes(owners, IsValueTypeList);

    /// <summary>
    /// Adds the default item to a new list of the type, goes through it both ways a caller does and empties it: no
    /// equality is asked, so no game code runs. False when the type is no list over a value type or a call failed.
    /// </summary>
    internal static bool FillOnce(Type list) => UseIf(IsValueTypeList(list), () =>
    {
        var instance = (System.Collections.IList)Activator.CreateInstance(list)!;
        instance.Add(Default(list.GetGenericArguments()[0]));
        var enumerator = list.GetMethod("GetEnumerator", Type.EmptyTypes)!.Invoke(instance, null)!;
        var type = enumerator.GetType();
        while ((bool)type.GetMethod("MoveNext")!.Invoke(enumerator, null)!)
        {
            _ = type.GetProperty("Current")!.GetValue(enumerator);
        }

        type.GetMethod("Dispose")!.Invoke(enumerator, null);
        foreach (var item in instance)
        {
            _ = item;
        }

        _ = instance[0];
        instance.Clear();
    });

    /// <summary>The framework's dictionaries and sets that the types' fields hold keyed by a struct of the game's.</summary>
    internal static List<Type> HeldStructKeyed(IEnumerable<Type> owners) =>
        HeldFieldTypes(owners, IsStructKeyed);

    /// <summary>
    /// Adds a few default keys (or items) to a new collection of the type that compares them with a throwaway
    /// comparer, so that it grows, looks one up and takes one out: the collection's code over the key is the same
    /// whatever compares, and the key's own equality, which is the game's, never runs. False when the type is no
    /// such collection or a call failed.
    /// </summary>
    internal static bool FillWithOwnComparer(Type collection) => UseIf(IsStructKeyed(collection), () =>
    {
        var arguments = collection.GetGenericArguments();
        var comparer = Activator.CreateInstance(typeof(Unequal<>).MakeGenericType(arguments[0]))!;
        var instance = Activator.CreateInstance(collection, comparer)!;
        var key = Default(arguments[0]);
        if (arguments.Length == 2)
        {
            var set = collection.GetMethod("set_Item", arguments)!;
            for (var i = 0; i < 5; i++)
            {
                set.Invoke(instance, [key, Default(arguments[1])]);
            }

            collection.GetMethod("TryGetValue", [arguments[0], arguments[1].MakeByRefType()])!.Invoke(instance, [key, null]);
            collection.GetMethod("ContainsKey", [arguments[0]])!.Invoke(instance, [key]);
        }
        else
        {
            var add = collection.GetMethod("Add", [arguments[0]])!;
            for (var i = 0; i < 5; i++)
            {
                add.Invoke(instance, [key]);
            }

            collection.GetMethod("Contains", [arguments[0]])!.Invoke(instance, [key]);
        }

        collection.GetMethod("Remove", [arguments[0]])!.Invoke(instance, [key]);
    });

    /// <summary>Code over value types that the board's first moves and its first picture reach: the count of the
    /// distinct objects of a move's group, and the draw order's sort.</summary>
    private static void UseValueTypeCode() => UseIf(true, () =>
    {
        _ = new List<Guid> { Guid.Empty, Guid.Empty }.Distinct().Count();
        Vexo.Engine.Drawing.DrawingWarmup.Run();
    });

    /// <summary>Code over value types that the map's templates and its atlas reach when first built: the points
    /// kept of a list, the keys of a clip's curve, the sizes of the glyphs readied with the atlas.</summary>
    private static void UseMapValueTypeCode() => UseIf(true, () =>
    {
        List<System.Numerics.Vector3> points = [default, default];
        _ = points.Where(static p => p.Y >= 0f).ToList();
        _ = points.ToArray().Where(static p => p.Y >= 0f).ToList();
        _ = new (float, float)[] { default, default }.Select(static _ => default(Vexo.Engine.Animation.Keyframe)).ToArray();
        var sizes = new SortedSet<int> { 2, 1 };
        _ = sizes.ToArray();
        foreach (var size in sizes)
        {
            _ = size;
        }
    });

    private static bool IsStructKeyed(Type type)
    {
        if (type is not { IsConstructedGenericType: true, ContainsGenericParameters: false } || IsWarmedCollection(type))
        {
            return false;
        }

        var definition = type.GetGenericTypeDefinition();
        return (definition == typeof(Dictionary<,>) || definition == typeof(HashSet<>)) && type.GetGenericArguments()[0].IsValueType;
    }

    /// <summary>Tells every key apart from every other, so that no key's own equality is asked.</summary>
    private sealed class Unequal<T> : IEqualityComparer<T>
    {
        public bool Equals(T? x, T? y) => false;

        public int GetHashCode(T obj) => 0;
    }

    private static bool IsValueTypeList(Type type) =>
        type is { IsConstructedGenericType: true, ContainsGenericParameters: false }
        && type.GetGenericTypeDefinition() == typeof(List<>)
        && type.GetGenericArguments()[0].IsValueType;

    /// <summary>
    /// Adds the default key (or item), looks it up and takes it out again on a new collection of the type; only the
    /// framework's code runs. False when the type is none of the warmed collections or a call failed.
    /// </summary>
    internal static bool UseOnce(Type collection) => UseIf(IsWarmedCollection(collection), () =>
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
    });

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

    /// <summary>Runs the use when it applies; false when it does not or failed, and the code is then compiled at
    /// its first use, as before.</summary>
    private static bool UseIf(bool applies, Action use)
    {
        if (!applies)
        {
            return false;
        }

        try
        {
            use();
            return true;
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            return false;
        }
    }

    private static object? Default(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;
}
