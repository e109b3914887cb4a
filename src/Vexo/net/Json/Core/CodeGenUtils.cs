using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvisk.Core.Json.Core;

/// <summary>
/// The accessors of the members the serializer reads and writes. They call the members through reflection: a type is
/// described once, usually while the game starts, and building compiled code for each member would cost far more
/// there (each compiled accessor is its own method for the just-in-time compiler) than the calls ever save.
/// </summary>
public static class CodeGenUtils
{
    private const BindingFlags Unwrapped = BindingFlags.DoNotWrapExceptions;

    public static GenericCreator MakeCreator(Type type)
    {
        if (type.IsValueType)
        {
            throw new JsonException("Unable to generate object creator for value type " + type.FullName);
        }

        var ctor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (ctor != null)
        {
            return () => ctor.Invoke(Unwrapped, null, null, null);
        }

        // No public parameterless constructor: every field zero or null, no constructor run.
        return () => RuntimeHelpers.GetUninitializedObject(type);
    }

    public static GenericItemAdder MakeItemAdder(Type collectionType, Type itemType)
    {
        if (collectionType.IsValueType)
        {
            throw new JsonException("Unable to generate item adder for value type " + collectionType.FullName);
        }

        foreach (var name in AddMethodNames)
        {
            var method = collectionType.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, [itemType]);
            if (method != null)
            {
                return (collection, item) => method.Invoke(collection, Unwrapped, null, [Unboxed(item, itemType)], null);
            }
        }

        throw new JsonException("Unable to find add item method for collection type " + collectionType.FullName);
    }

    public static GenericGetter MakeFieldGetter(Type type, FieldInfo field)
    {
        RefuseValueType(type, "getter");
        return field.GetValue;
    }

    public static GenericGetter MakePropertyGetter(Type type, PropertyInfo property, MethodInfo getMethod)
    {
        RefuseValueType(type, "getter");
        return instance => getMethod.Invoke(instance, Unwrapped, null, null, null);
    }

    public static GenericSetter MakeFieldSetter(Type type, FieldInfo field)
    {
        RefuseValueType(type, "setter");
        var fieldType = field.FieldType;
        return (instance, value) => field.SetValue(instance, Unboxed(value, fieldType));
    }

    public static GenericSetter MakePropertySetter(Type type, PropertyInfo property, MethodInfo setMethod)
    {
        RefuseValueType(type, "setter");
        var propertyType = property.PropertyType;
        return (instance, value) => setMethod.Invoke(instance, Unwrapped, null, [Unboxed(value, propertyType)], null);
    }

    private static readonly string[] AddMethodNames = ["Add", "Enqueue", "Push", "AddLast"];

    /// <summary>
    /// The value as a typed assignment would take it: reflection alone would read a null as a value type's default and
    /// widen a number of another type, where the assignment refuses both; an enum and its underlying number pass
    /// either way, as unboxing lets them.
    /// </summary>
    private static object? Unboxed(object? value, Type type)
    {
        var target = Nullable.GetUnderlyingType(type) ?? type;
        if (!target.IsValueType || (value is null && target != type) || value?.GetType() == target)
        {
            return value;
        }

        if (value is not null && Underlying(value.GetType()) == Underlying(target))
        {
            return target.IsEnum ? Enum.ToObject(target, value) : Convert.ChangeType(value, target, System.Globalization.CultureInfo.InvariantCulture);
        }

        throw new InvalidCastException($"Unable to cast {(value is null ? "null" : "an object of type '" + value.GetType().FullName + "'")} to type '{type.FullName}'.");
    }

    private static Type Underlying(Type type) => type.IsEnum ? Enum.GetUnderlyingType(type) : type;

    private static void RefuseValueType(Type type, string what)
    {
        if (type.IsValueType)
        {
            throw new JsonException("Unable to generate " + what + " for value type " + type.FullName);
        }
    }
}
