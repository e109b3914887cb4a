using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class ArrayContract
{
    public static void WriteStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => StringContract.WriteFastStr(json, Convert.ToBase64String((byte[])value!));

    public static object CreateByteArray(object? node) => Convert.FromBase64String((string)node!);

    /// <summary>The writer of an enumerable type, or null where none is made (bit arrays and stacks).</summary>
    public static JsonWriter? MakeWriterStr(Type type, object? sample)
    {
        if (type == typeof(BitArray) || type == typeof(Stack) || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Stack<>))
        {
            return null;
        }

        var elementType = ElementTypeOf(type);
        if (elementType == null)
        {
            return WriteUntyped;
        }

        if (elementType.IsAbstract || elementType.IsInterface)
        {
            return WriteAbstractElements;
        }

        var element = Json2WriterStrT.GetWriter(elementType);
        return (json, value, settings) =>
        {
            RuntimeHelpers.EnsureSufficientExecutionStack();
            json.Append('[');
            var first = true;
            foreach (var each in (IEnumerable)value!)
            {
                if (!first)
                {
                    json.Append(',');
                }

                first = false;
                element(json, each, settings);
            }

            json.Append(']');
        };
    }

    /// <summary>The element type of an array, or the item type of the first generic enumerable it is.</summary>
    public static Type? ElementTypeOf(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IEnumerable<>))
        {
            return type.GetGenericArguments()[0];
        }

        var enumerable = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IEnumerable<>));
        return enumerable?.GetGenericArguments()[0];
    }

    // Each element by the writer of its own type, named in "$type" unless the list is the root and the settings skip it.
    private static void WriteAbstractElements(StringBuilder json, object? value, JsonSerializerSettings settings)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var isRoot = json.Length == 0;
        json.Append('[');
        var first = true;
        foreach (var each in (IEnumerable)value!)
        {
            if (!first)
            {
                json.Append(',');
            }

            first = false;
            var type = each?.GetType() ?? throw new JsonException("A null element can't be written in a list of abstract elements");
            var writer = Json2WriterStrT.GetRawWriter(type, each);
            if (isRoot && settings.SkipRootTypeName)
            {
                writer(json, each, settings);
            }
            else
            {
                writer(json, new JsonObjectDescriptor(each, TypeUtils.GetFullTypeName(type)), settings);
            }
        }

        json.Append(']');
    }

    private static void WriteUntyped(StringBuilder json, object? value, JsonSerializerSettings settings)
    {
        json.Append('[');
        var first = true;
        foreach (var each in (IEnumerable)value!)
        {
            if (!first)
            {
                json.Append(',');
            }

            first = false;
            StringContract.WriteEscaped(json, Convert.ToString(each, CultureInfo.InvariantCulture));
        }

        json.Append(']');
    }
}
