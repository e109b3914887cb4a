/*
 * Works out by reflection how each type is read and which members are written, and caches the
 * results. For reading, GetTypeHandler has BuildParser choose a parser; for a class that leads to
 * GetSetters, which asks for the handler of every member type and so recurses. Cast later runs the
 * finished parser on a node. For writing, ObjectContract calls GetGetters, whose cache depends on
 * the constraints in force at that moment. Handlers are built under one lock, while the member
 * lists, creators and adders may be built twice by racing threads.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Tarvisk.Core.Attributes;

namespace Tarvisk.Core.Json.Core;

/// <summary>
/// Everything the serializer works out once per type: handlers, member lists with their keys, creators and item
/// adders. Built under <see cref="HandlerBuildingLock"/>, read through the concurrent caches.
/// </summary>
public static class TypeUtils
{
    /// <summary>
    /// Re-entrant for the thread that holds it, which the recursion from GetTypeHandler through
    /// GetSetters and back needs.
    /// </summary>
    public static readonly object HandlerBuildingLock = new();

    private static readonly ConcurrentDictionaryCustom<Type, GenericCreator> TypeToCreator = new();
    private static readonly ConcurrentDictionaryCustom<Type, GenericItemAdder> TypeToAdder = new();
    /// <summary>
    /// Holds handlers from the moment their build starts, so Parse may still be null.
    /// TypeToTypeHandler receives them only when finished.
    /// </summary>
    private static readonly ConcurrentDictionaryCustom<Type, TypeHandler> TypeToTypeHandlerImpl = new();
    private static readonly ConcurrentDictionaryCustom<Type, TypeHandler> TypeToTypeHandler = new();
    private static readonly ConcurrentDictionaryCustom<Type, Dictionary<string, Setter>> TypeToSetters = new();
    private static readonly ConcurrentDictionaryCustom<Type, List<Getter>> TypeToGetters = new();
    /// <summary>
    /// The constraints include the type, so one key is enough to tell apart lists for different
    /// types.
    /// </summary>
    private static readonly ConcurrentDictionaryCustom<SerializationConstraints, List<Getter>> ConstrainedKeyToGetters = new();

    /// <summary>
    /// Finished handlers are returned without locking. Otherwise the lookup is repeated under the
    /// lock, as another thread may have completed the handler during the wait.
    /// </summary>
    public static TypeHandler GetTypeHandler(Type type)
    {
        if (TypeToTypeHandler.TryGetValue(type, out var handler))
        {
            return handler;
        }

        lock (HandlerBuildingLock)
        {
            if (TypeToTypeHandler.TryGetValue(type, out handler))
            {
                return handler;
            }

            // Registered but unfinished while this thread holds the lock: a build under way further up this
            // stack, as for a class holding a member of its own class. Its parser is looked up when it runs.
            if (TypeToTypeHandlerImpl.TryGetValue(type, out handler))
            {
                return handler;
            }

            handler = new TypeHandler(type);
            // Must come before the build: for a class Node with a member Next of type Node, the
            // nested call finds this entry instead of recursing without end.
            TypeToTypeHandlerImpl.TryAdd(type, handler);
            try
            {
                BuildTypeHandler(handler, type);
            }
            catch
            {
                // Without the removal, later calls would receive a handler whose Parse was never
                // set; now they try the build again and meet the real error.
                TypeToTypeHandlerImpl.TryRemove(type);
                throw;
            }

            // Published last, so that threads reading without the lock see only handlers that have
            // a parser.
            TypeToTypeHandler.TryAdd(type, handler);
            return handler;
        }
    }

    /// <summary>The registered handler even while it is being built, so a class can hold a list of itself.</summary>
    public static TypeHandler GetTypeHandlerImpl(Type type)
        => TypeToTypeHandlerImpl.TryGetValue(type, out var handler) ? handler : GetTypeHandler(type);

    public static void BuildTypeHandler(TypeHandler handler, Type type)
    {
        // The && binds before the ||. string and int? give true; int and an interface such as
        // IList give false, and Cast then refuses null for them.
        handler.IsNullableType = !type.IsValueType && !type.IsInterface || Nullable.GetUnderlyingType(type) != null;
        handler.Parse = BuildParser(type);
    }

    /// <summary>
    /// The tests run from specific to general and their order matters, since many types satisfy
    /// several of them. Only the delegate is chosen here; no node is read.
    /// </summary>
    public static GenericParser BuildParser(Type type)
    {
        // int? shares the parser of int, because Cast has already answered a null node.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        if (t == typeof(int))
        {
            return NumberContract.CreateInt;
        }

        if (t == typeof(long))
        {
            return NumberContract.CreateLong;
        }

        if (t == typeof(bool))
        {
            return BoolContract.CreateBool;
        }

        // Enums are value types as well, so this test must precede the general one for value
        // types.
        if (t.IsEnum)
        {
            return EnumContract.MakeEnumParser(t);
        }

        if (t == typeof(string))
        {
            return StringContract.CreateString;
        }

        if (t == typeof(char))
        {
            return StringContract.CreateChar;
        }

        if (t == typeof(Guid))
        {
            return GuidContract.CreateGuid;
        }

        if (t == typeof(DateTime))
        {
            return DateTimeContract.CreateDateTime;
        }

        if (t == typeof(TimeSpan))
        {
            return DateTimeContract.CreateTimeSpan;
        }

        // Takes the value types not named above, such as double, decimal and byte.
        if (t.IsValueType)
        {
            return NumberContract.MakeValueParser(t);
        }

        // char[] and byte[] have parsers of their own and must be caught before the general array
        // case.
        if (t == typeof(char[]))
        {
            return StringContract.CreateCharArray;
        }

        if (t == typeof(byte[]))
        {
            return ArrayContract.CreateByteArray;
        }

        // Arrays implement IList, so they would fall into the collection branch if this test came
        // later.
        if (t.IsArray)
        {
            return CollectionContract.CreateArray(t);
        }

        // IDictionary extends ICollection; testing it after the collections would send
        // dictionaries to the list parser.
        if (t == typeof(IDictionary) || typeof(IDictionary).IsAssignableFrom(t))
        {
            return DictionaryContract.MakeDictionaryParser(t);
        }

        // These bare interfaces can't be instantiated and name no item type, so they get a parser
        // that needs no target type.
        if (t == typeof(IList) || t == typeof(ICollection) || t == typeof(IEnumerable))
        {
            return CollectionContract.MakeListParser();
        }

        if (typeof(IList).IsAssignableFrom(t) || typeof(ICollection).IsAssignableFrom(t))
        {
            return CollectionContract.MakeCollectionParser(t);
        }

        // Interfaces and abstract classes that reach this point get a parser that demands a
        // "$type" pair.
        return ObjectContract.MakeObjectParser(t);
    }

    /// <summary>
    /// The single gate between a node and its parser: null is settled here from IsNullableType, so
    /// parsers are called only with a non-null node.
    /// </summary>
    public static object? Cast(TypeHandler handler, object? node)
    {
        if (node == null)
        {
            if (handler.IsNullableType)
            {
                return null;
            }

            throw new JsonException("Null can't be read into the non-nullable type " + handler.Type.FullName);
        }

        // Parse is looked up at this moment, not when the setter was made, because a
        // self-referring type's handler was still unfinished then.
        var parse = handler.Parse ?? throw new JsonException("Handler of type " + handler.Type.FullName + " is not built");
        return parse(node);
    }

    /// <summary>
    /// Maps each JSON key to the member it fills. The MemberSerialization mode is not consulted, so
    /// non-public members can be read even where GetGetters would not write them.
    /// </summary>
    public static Dictionary<string, Setter> GetSetters(Type type)
    {
        if (type.IsValueType)
        {
            throw new JsonException("Unable to generate setter for value type " + type.FullName);
        }

        if (TypeToSetters.TryGetValue(type, out var cached))
        {
            return cached;
        }

        // Reflection doesn't return private fields of base classes with these flags, so only the
        // type's own private fields take part.
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var setters = new Dictionary<string, Setter>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(all))
        {
            var key = FilterField(field, false);
            if (key == null)
            {
                continue;
            }

            // Fields and properties share one set of keys. A field marked with the name "Id"
            // beside a property Id stops the build rather than letting one hide the other.
            if (setters.ContainsKey(key))
            {
                throw Ambiguous(key, type, "field setter");
            }

            setters.Add(key, new Setter(key, GetTypeHandler(field.FieldType), CodeGenUtils.MakeFieldSetter(type, field)));
        }

        foreach (var property in type.GetProperties(all))
        {
            var setMethod = SetMethodOf(property);
            // Read-only properties and indexers are skipped. As backing fields are filtered out
            // too, a get-only auto-property is not filled at all.
            if (setMethod == null || property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            var key = FilterProperty(property, false);
            if (key == null)
            {
                continue;
            }

            if (setters.ContainsKey(key))
            {
                throw Ambiguous(key, type, "property setter");
            }

            var set = CodeGenUtils.MakePropertySetter(type, property, setMethod);
            setters.Add(key, new Setter(key, GetTypeHandler(property.PropertyType), set));
        }

        // Stored only once complete, so other threads can't read a half-filled dictionary. If
        // another thread stored first, this equivalent one is still returned.
        TypeToSetters.TryAdd(type, setters);
        return setters;
    }

    /// <summary>
    /// Returns the members to write, fields before properties, which is also their order in the
    /// JSON text.
    /// </summary>
    public static List<Getter> GetGetters(Type type)
    {
        if (type.IsValueType)
        {
            throw new JsonException("Unable to generate getter for value type " + type.FullName);
        }

        // The same type can need different cache entries depending on where it is being written;
        // null here selects the plain per-type cache.
        var constraints = ConstrainedSerializationContext.IsAnythingSkipped()
            ? ConstrainedSerializationContext.GetCurrentConstraints(type)
            : null;
        if (constraints != null ? ConstrainedKeyToGetters.TryGetValue(constraints, out var cached) : TypeToGetters.TryGetValue(type, out cached))
        {
            return cached;
        }

        // The attribute is also found on base classes; without one, the mode is OptOut.
        var mode = type.GetCustomAttribute<JsonObjectAttribute>(true)?.MemberSerialization ?? Json.MemberSerialization.OptOut;
        // OptOut takes public members, marked or not; OptIn takes any visibility but requires
        // JsonAttribute; Fields takes any visibility without a mark, and properties as well as
        // fields.
        var (flags, onlyMarked) = mode switch
        {
            Json.MemberSerialization.OptOut => (BindingFlags.Public, false),
            Json.MemberSerialization.OptIn => (BindingFlags.Public | BindingFlags.NonPublic, true),
            Json.MemberSerialization.Fields => (BindingFlags.Public | BindingFlags.NonPublic, false),
            _ => throw new ArgumentOutOfRangeException(nameof(type), mode, "MemberSerialization"),
        };
        flags |= BindingFlags.Instance;
        var nonPublic = (flags & BindingFlags.NonPublic) != 0;

        var getters = new List<Getter>();
        // Keys differ by case, so "Id" and "id" can stand side by side in one object.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var field in type.GetFields(flags))
        {
            var key = FilterField(field, onlyMarked);
            if (key == null)
            {
                continue;
            }

            if (!keys.Add(key))
            {
                throw Ambiguous(key, type, "field getter");
            }

            getters.Add(new Getter(
                key,
                field.Name,
                field.FieldType,
                true,
                CodeGenUtils.MakeFieldGetter(type, field)));
        }

        foreach (var property in type.GetProperties(flags))
        {
            // With nonPublic false, a public property whose get accessor is private yields null
            // and is skipped.
            var getMethod = property.GetGetMethod(nonPublic);
            if (getMethod == null || property.GetIndexParameters().Length > 0)
            {
                continue;
            }

            var key = FilterProperty(property, onlyMarked);
            if (key == null)
            {
                continue;
            }

            if (!keys.Add(key))
            {
                throw Ambiguous(key, type, "property getter");
            }

            getters.Add(new Getter(
                key,
                property.Name,
                property.PropertyType,
                false,
                CodeGenUtils.MakePropertyGetter(type, property, getMethod)));
        }

        if (constraints != null)
        {
            ConstrainedKeyToGetters.TryAdd(constraints, getters);
            // Returns the list that won the race, so that callers share one set of Getter objects.
            return ConstrainedKeyToGetters.TryGetValue(constraints, out var first) ? first : getters;
        }

        TypeToGetters.TryAdd(type, getters);
        // Sharing the published list matters because ObjectContract.MakeGetterWriterStr may change
        // the type held by a Getter.
        return TypeToGetters.TryGetValue(type, out var published) ? published : getters;
    }

    /// <summary>
    /// Gives the field's JSON key, or null to leave it out. JsonIgnoreAttribute wins even if the
    /// field also carries JsonAttribute.
    /// </summary>
    public static string? FilterField(FieldInfo field, bool onlyMarked)
    {
        // Backing fields of auto-properties travel through their property.
        if (field.IsDefined(typeof(CompilerGeneratedAttribute), false) || Attribute.IsDefined(field, typeof(JsonIgnoreAttribute), true))
        {
            return null;
        }

        return GetMemberName(Attribute.GetCustomAttribute(field, typeof(JsonAttribute), true) as JsonAttribute, field.Name, onlyMarked);
    }

    /// <summary>
    /// Follows the same rule as FilterField, without the check for compiler-generated members, so
    /// auto-properties pass.
    /// </summary>
    public static string? FilterProperty(PropertyInfo property, bool onlyMarked)
    {
        if (Attribute.IsDefined(property, typeof(JsonIgnoreAttribute), true))
        {
            return null;
        }

        return GetMemberName(Attribute.GetCustomAttribute(property, typeof(JsonAttribute), true) as JsonAttribute, property.Name, onlyMarked);
    }

    /// <summary>
    /// For a member UserId, an attribute naming "id" gives "id" and an attribute without a name
    /// gives "UserId". With no attribute the result is "UserId", or null when onlyMarked is set.
    /// </summary>
    public static string? GetMemberName(JsonAttribute? attribute, string memberName, bool onlyMarked)
    {
        if (attribute == null)
        {
            return onlyMarked ? null : memberName;
        }

        return string.IsNullOrEmpty(attribute.PropertyName) ? memberName : attribute.PropertyName;
    }

    /// <summary>
    /// Takes no lock of its own: racing threads may each make a creator, and the cache keeps the
    /// first. A failure is not cached, so the next call tries again.
    /// </summary>
    public static GenericCreator GetCreator(Type type)
    {
        if (TypeToCreator.TryGetValue(type, out var creator))
        {
            return creator;
        }

        try
        {
            creator = CodeGenUtils.MakeCreator(type);
        }
        catch (Exception ex)
        {
            // Adds the type's name to the message and keeps the cause as the inner exception.
            throw new JsonException(string.Format("Failed to generate object creator for type {0}:\r\n{1}", type.FullName, ex.Message), ex);
        }

        TypeToCreator.TryAdd(type, creator);
        return creator;
    }

    /// <summary>
    /// The cache key is the collection type alone, so itemType counts only on the first successful
    /// call; callers must pass the same item type for a given collection.
    /// </summary>
    public static GenericItemAdder GetItemAdder(Type collectionType, Type itemType)
    {
        if (TypeToAdder.TryGetValue(collectionType, out var adder))
        {
            return adder;
        }

        try
        {
            adder = CodeGenUtils.MakeItemAdder(collectionType, itemType);
        }
        catch (Exception ex)
        {
            throw new JsonException(string.Format("Failed to generate collection item inserter for type {0}:\r\n{1}", collectionType.FullName, ex.Message), ex);
        }

        TypeToAdder.TryAdd(collectionType, adder);
        return adder;
    }

    /// <summary>
    /// Type A.B in library Lib gives "A.B, Lib", with no version. ObjectContract.ResolveType splits
    /// this form at the comma, so the two must change together.
    /// </summary>
    public static string GetFullTypeName(Type type) => type.FullName + ", " + type.Assembly.GetName().Name;

    // A private set accessor of a base class is reached only through the declaring type.
    private static MethodInfo? SetMethodOf(PropertyInfo property)
    {
        if (property.SetMethod != null)
        {
            return property.SetMethod;
        }

        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // For Id declared in Base with a private set, the property seen through Derived has no
        // SetMethod; asking Base itself finds it. A property with no set accessor still ends as
        // null.
        return property.DeclaringType?.GetProperty(property.Name, declared)?.SetMethod;
    }

    /// <summary>
    /// Builds the exception without throwing it; callers throw, which lets the compiler see that
    /// the path ends there.
    /// </summary>
    private static JsonException Ambiguous(string key, Type type, string where)
        => new(string.Format("Found ambigous JSON name '{0}' in the type {1} on {2} generation", key, type.FullName, where));
}
