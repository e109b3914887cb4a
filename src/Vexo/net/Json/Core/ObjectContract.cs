/*
 * Builds the writers and parsers for classes that are handled as JSON objects. MakeWriterStr turns
 * each getter from TypeUtils into a member writer once, and the returned delegate then runs them
 * in order, passing along whether a comma is due. MakeObjectParser creates an instance and lets
 * Fill store the pairs through the type's setters. For an abstract type or interface, the concrete
 * class is found at read time from the "$type" pair through GetNestedParser, which caches accepted
 * names.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class ObjectContract
{
    /// <summary>
    /// GetNestedParser holds this lock while TypeUtils.GetSetters may take HandlerBuildingLock.
    /// Code that takes the two in the opposite order could deadlock.
    /// </summary>
    public static readonly object SyncRoot = new();

    private static readonly ConcurrentDictionaryCustom<string, NestedParser> Customs = new();

    public static JsonWriter MakeWriterStr(Type type, object? sample)
    {
        if (type.IsValueType)
        {
            throw new InvalidOperationException("should be class");
        }

        // ToArray runs MakeGetterWriterStr now, so a member without a usable writer fails while
        // the writer is built, and the reflection work isn't repeated for each value.
        var members = TypeUtils.GetGetters(type).Select(g => MakeGetterWriterStr(g, sample)).ToArray();
        return (json, value, settings) =>
        {
            // Nested objects recurse through this delegate; a very deep or cyclic graph ends in a
            // catchable exception instead of a stack overflow that kills the process.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            var instance = value!;
            string? typeName = null;
            // A descriptor wraps a member value whose declared type was abstract. It is always
            // unwrapped, but "$type" is written only under TypeNameHandling.Auto.
            if (value is JsonObjectDescriptor descriptor)
            {
                instance = descriptor.Obj;
                if (settings.TypeNameHandling == TypeNameHandling.Auto)
                {
                    typeName = descriptor.RequiredType;
                }
            }

            json.Append('{');
            var comma = false;
            if (typeName != null)
            {
                json.Append("\"$type\":");
                StringContract.WriteFastStr(json, typeName);
                comma = true;
            }

            foreach (var member in members)
            {
                // Each member returns whether the next one needs a comma. A skipped null member
                // hands back the flag it received, so no stray comma appears.
                comma = member(json, instance, comma, settings);
            }

            json.Append('}');
        };
    }

    public static MemberWriter MakeGetterWriterStr(Getter getter, object? sample)
    {
        if (getter.Type.IsAbstract || getter.Type.IsInterface)
        {
            // The concrete type comes from the root value whose writing built this class's writer.
            var held = sample == null || getter.IsField ? null : getter.Get(sample);
            // Fields are refused even when a sample exists; only a property with a non-null sample
            // value can settle its concrete type.
            if (held == null)
            {
                throw new JsonException("No sample value fixes the concrete type of member " + getter.PropertyName + " of type " + getter.Type.FullName);
            }

            getter.ChangeType(held.GetType());
        }

        // The member's constraints are in force only while its writer is built, because
        // TypeUtils.GetGetters consults that context; disposal ends them before the delegate is
        // ever called.
        using (ConstrainedSerializationContext.Acquire(getter.SerializationConstraints))
        {
            var type = getter.Type;
            var writer = Json2WriterStrT.GetRawWriter(type, null);
            var prefix = "\"" + getter.Name + "\":";
            var commaPrefix = "," + prefix;
            var get = getter.Get;
            if (Nullable.GetUnderlyingType(type) != null || !type.IsValueType)
            {
                // Set only when the declared type was replaced by the sample's; the value then
                // travels in a descriptor so that its writer can name the type.
                var typeName = getter.IsTypeChanged ? TypeUtils.GetFullTypeName(type) : null;
                return (json, instance, commaNeeded, settings) =>
                {
                    var value = get(instance);
                    if (value == null)
                    {
                        // Null members are left out altogether, not written as null.
                        return commaNeeded;
                    }

                    json.Append(commaNeeded ? commaPrefix : prefix);
                    writer(json, typeName == null ? value : new JsonObjectDescriptor(value, typeName), settings);
                    return true;
                };
            }

            return (json, instance, commaNeeded, settings) =>
            {
                json.Append(commaNeeded ? commaPrefix : prefix);
                writer(json, get(instance), settings);
                return true;
            };
        }
    }

    public static GenericParser MakeObjectParser(Type type)
    {
        if (!type.IsAbstract && !type.IsInterface)
        {
            // Setters and creator are looked up once, when the parser is built. A "$type" pair is
            // not consulted for a concrete type.
            var setters = TypeUtils.GetSetters(type);
            var creator = TypeUtils.GetCreator(type);
            return node => Fill(creator(), setters, (JsonObjectNode)node!);
        }

        return node =>
        {
            var pairs = (JsonObjectNode)node!;
            foreach (var pair in pairs)
            {
                // The pair may stand anywhere in the object, since the whole node has been read
                // before filling begins.
                if (pair.Key == "$type")
                {
                    var nested = GetNestedParser((string)pair.Value!, type);
                    return Fill(nested.Ctor(), nested.Setters, pairs);
                }
            }

            throw new ArgumentException("No \"$type\" for the abstract type " + type.FullName, string.Empty);
        };
    }

    private static object Fill(object instance, Dictionary<string, Setter> setters, JsonObjectNode pairs)
    {
        foreach (var pair in pairs)
        {
            // Keys are matched with exact case and unknown ones, including "$type", are passed
            // over. Members without a pair keep what the creator gave them.
            if (setters.TryGetValue(pair.Key, out var setter))
            {
                setter.Set(instance, TypeUtils.Cast(setter.Handler, pair.Value));
            }
        }

        return instance;
    }

    /// <summary>
    /// The concrete type named by "$type". The name comes from outside, so it must name a loaded type that can
    /// stand where <paramref name="declared"/> is asked for; no library is loaded because a text named it. Only
    /// accepted types are kept, under the spellings the writer uses, so texts full of odd names cannot grow the cache.
    /// </summary>
    private static NestedParser GetNestedParser(string name, Type declared)
    {
        // The cache is keyed by name alone, so the type must be checked again against this
        // caller's declared type.
        if (Customs.TryGetValue(name, out var cached) && declared.IsAssignableFrom(cached.Type))
        {
            return cached;
        }

        var type = ResolveType(name) ?? throw new TypeLoadException("Unable to find the type named by \"$type\": " + name);
        if (type.IsAbstract || type.IsInterface || type.IsValueType)
        {
            throw new JsonException("\"$type\" names a type that can't be made: " + name);
        }

        if (!declared.IsAssignableFrom(type))
        {
            throw new JsonException("\"$type\" " + name + " is not a " + declared.FullName);
        }

        lock (SyncRoot)
        {
            // Another thread may have added the name between the first lookup and taking the lock.
            if (Customs.TryGetValue(name, out cached))
            {
                return cached;
            }

            var nested = new NestedParser(type, TypeUtils.GetSetters(type), TypeUtils.GetCreator(type));
            // "A.B,Lib" without the space still resolves, but is not cached because it differs
            // from the written form "A.B, Lib".
            if (name == TypeUtils.GetFullTypeName(type) || name == type.FullName)
            {
                Customs.TryAdd(name, nested);
            }

            return nested;
        }
    }

    /// <summary>Whether a "$type" spelling is in the cache.</summary>
    internal static bool IsTypeNameCached(string name) => Customs.TryGetValue(name, out _);

    private static Type? ResolveType(string name)
    {
        var comma = name.IndexOf(',');
        if (comma < 0)
        {
            // A name without a library is sought in this library first, then in the core library;
            // null means not found.
            return typeof(ObjectContract).Assembly.GetType(name) ?? typeof(object).Assembly.GetType(name);
        }

        var typeName = name[..comma].Trim();
        var libraryName = name[(comma + 1)..].Trim();
        // Only libraries already loaded are searched, by simple name. The text after the first
        // comma must therefore be that name alone, with no version behind it.
        var library = AppDomain.CurrentDomain.GetAssemblies().FirstOrDefault(a => a.GetName().Name == libraryName);
        return library?.GetType(typeName);
    }
}
