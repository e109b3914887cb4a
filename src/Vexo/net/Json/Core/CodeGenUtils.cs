using System.Linq.Expressions;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tarvisk.Core.Json.Core;

/// <summary>Compiled accessors, so that the per-value path never walks reflection.</summary>
public static class CodeGenUtils
{
    public static GenericCreator MakeCreator(Type type)
    {
        if (type.IsValueType)
        {
            throw new JsonException("Unable to generate object creator for value type " + type.FullName);
        }

        var ctor = type.GetConstructor(BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
        if (ctor != null)
        {
            return Expression.Lambda<GenericCreator>(Expression.New(ctor)).Compile();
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
            if (method == null)
            {
                continue;
            }

            var collection = Expression.Parameter(typeof(object), "collection");
            var item = Expression.Parameter(typeof(object), "item");
            var call = Expression.Call(
                Expression.Convert(collection, collectionType),
                method,
                Expression.Convert(item, itemType));
            return Expression.Lambda<GenericItemAdder>(call, collection, item).Compile();
        }

        throw new JsonException("Unable to find add item method for collection type " + collectionType.FullName);
    }

    public static GenericGetter MakeFieldGetter(Type type, FieldInfo field)
    {
        RefuseValueType(type, "getter");
        var instance = Expression.Parameter(typeof(object), "instance");
        var read = Expression.Field(Expression.Convert(instance, field.DeclaringType!), field);
        return Expression.Lambda<GenericGetter>(Expression.Convert(read, typeof(object)), instance).Compile();
    }

    public static GenericGetter MakeFieldGetterT(Type type, FieldInfo field)
    {
        RefuseValueType(type, "getter");
        return field.GetValue;
    }

    public static GenericGetter MakePropertyGetter(Type type, PropertyInfo property, MethodInfo getMethod)
    {
        RefuseValueType(type, "getter");
        var instance = Expression.Parameter(typeof(object), "instance");
        var read = Expression.Call(Expression.Convert(instance, property.DeclaringType!), getMethod);
        return Expression.Lambda<GenericGetter>(Expression.Convert(read, typeof(object)), instance).Compile();
    }

    public static GenericGetter MakePropertyGetterT(Type type, MethodInfo getMethod)
    {
        RefuseValueType(type, "getter");
        return instance => getMethod.Invoke(instance, null);
    }

    public static GenericSetter MakeFieldSetter(Type type, FieldInfo field)
    {
        RefuseValueType(type, "setter");
        if (field.IsInitOnly)
        {
            // Expression trees cannot assign a readonly field.
            return field.SetValue;
        }

        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(object), "value");
        var assign = Expression.Assign(
            Expression.Field(Expression.Convert(instance, field.DeclaringType!), field),
            Expression.Convert(value, field.FieldType));
        return Expression.Lambda<GenericSetter>(assign, instance, value).Compile();
    }

    public static GenericSetter MakePropertySetter(Type type, PropertyInfo property, MethodInfo setMethod)
    {
        RefuseValueType(type, "setter");
        var instance = Expression.Parameter(typeof(object), "instance");
        var value = Expression.Parameter(typeof(object), "value");
        var call = Expression.Call(
            Expression.Convert(instance, property.DeclaringType!),
            setMethod,
            Expression.Convert(value, property.PropertyType));
        return Expression.Lambda<GenericSetter>(call, instance, value).Compile();
    }

    private static readonly string[] AddMethodNames = ["Add", "Enqueue", "Push", "AddLast"];

    private static void RefuseValueType(Type type, string what)
    {
        if (type.IsValueType)
        {
            throw new JsonException("Unable to generate " + what + " for value type " + type.FullName);
        }
    }
}
