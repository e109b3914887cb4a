/*
 * Builds writers and parsers for dictionary types. Both find the key and value types through the
 * generic IDictionary interface, but move entries through the untyped IDictionary, so a type needs
 * both to be written. Parsing checks Count after each Add; if an Add has no effect, a static flag
 * is set and the pairs are added again through a typed interface.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class DictionaryContract
{
    /// <summary>
    /// Goes from 0 to 1 and stays there; nothing in this class sets it back. It reports the state
    /// and limits the warning to one, and does not choose the path for later parses.
    /// </summary>
    private static int _emergencyMode;

    public static bool IsEmergencyMode => Volatile.Read(ref _emergencyMode) != 0;

    public static JsonWriter MakeWriterStr(Type type)
    {
        var generic = GenericInterfaceOf(type)
            ?? throw new JsonException("Unable to generate JSON writer for collection of type " + type.FullName);
        var arguments = generic.GetGenericArguments();
        var stringKeys = arguments[0] == typeof(string);
        // Null marks string keys, which go straight to StringContract; other keys use the writer
        // of their type between added quotes, so the int 5 becomes "5".
        var key = stringKeys ? null : Json2WriterStrT.GetWriter(arguments[0]);
        var value = Json2WriterStrT.GetWriter(arguments[1]);
        return (json, dictionary, settings) =>
        {
            // Deeply nested or self-containing values raise a catchable exception here instead of
            // ending the process with a stack overflow.
            RuntimeHelpers.EnsureSufficientExecutionStack();
            json.Append('{');
            var first = true;
            var entries = ((IDictionary)dictionary!).GetEnumerator();
            while (entries.MoveNext())
            {
                if (!first)
                {
                    json.Append(',');
                }

                first = false;
                if (key == null)
                {
                    StringContract.WriteStringStr(json, entries.Key, settings);
                }
                else
                {
                    json.Append('"');
                    key(json, entries.Key, settings);
                    json.Append('"');
                }

                json.Append(':');
                value(json, entries.Value, settings);
            }

            json.Append('}');
        };
    }

    public static GenericParser MakeDictionaryParser(Type type)
    {
        // An interface cannot be instantiated, so IDictionary is read into a Dictionary<object,
        // object>.
        var concrete = type == typeof(IDictionary) ? typeof(Dictionary<object, object>) : type;
        var creator = TypeUtils.GetCreator(concrete);
        var generic = GenericInterfaceOf(concrete);
        // Without a generic interface there are no handlers: keys stay strings and values stay as
        // the reader left them.
        var key = generic == null ? null : TypeUtils.GetTypeHandler(generic.GetGenericArguments()[0]);
        var value = generic == null ? null : TypeUtils.GetTypeHandler(generic.GetGenericArguments()[1]);
        var keyTypeName = key?.Type.FullName ?? typeof(string).FullName;
        var name = ToDictionaryName(key, value);
        return node =>
        {
            var pairs = (JsonObjectNode)node!;
            var dictionary = (IDictionary)creator();
            var added = 0;
            foreach (var pair in pairs)
            {
                var k = key == null ? pair.Key : TypeUtils.Cast(key, pair.Key);
                var v = value == null ? pair.Value : TypeUtils.Cast(value, pair.Value);
                // A repeated JSON key makes Dictionary.Add throw; the warning names the key type
                // and the exception goes on to the caller.
                try
                {
                    dictionary.Add(k!, v);
                }
                catch (Exception ex)
                {
                    JsonMain.RaiseWarningOccured(keyTypeName + "\r\n" + ex.Message);
                    throw;
                }

                added++;
                // The count must grow by one per pair, from an empty start: if the third Add
                // leaves Count at 2, added is 3 and the fallback takes over.
                if (dictionary.Count != added)
                {
                    if (Interlocked.Exchange(ref _emergencyMode, 1) == 0)
                    {
                        JsonMain.RaiseWarningOccured("IDictionary.Add() method stopped working and emergency mode will be used: " + name);
                    }

                    return ParseDictionaryInEmergencyMode(dictionary, pairs, key, value, name);
                }
            }

            return dictionary;
        };
    }

    public static string ToDictionaryName(TypeHandler? key, TypeHandler? value)
        => string.Format("Dictionary<{0},{1}>", key?.Type.Name ?? "null", value?.Type.Name ?? "null");

    // Kept for a platform whose untyped Add silently stopped adding: fill again through the typed add.
    private static IDictionary ParseDictionaryInEmergencyMode(IDictionary dictionary, JsonObjectNode pairs, TypeHandler? key, TypeHandler? value, string name)
    {
        // The match goes by the dictionary's run-time type; only int keys with long or int values
        // have a fallback.
        Action<object?, object?> add = dictionary switch
        {
            IDictionary<int, long> intLong => (k, v) => intLong.Add((int)k!, (long)v!),
            IDictionary<int, int> intInt => (k, v) => intInt.Add((int)k!, (int)v!),
            _ => throw new ApplicationException("Emergency parser for the type is not supported: " + name),
        };
        var start = dictionary.Count;
        var added = 0;
        foreach (var pair in pairs)
        {
            add(key == null ? pair.Key : TypeUtils.Cast(key, pair.Key), value == null ? pair.Value : TypeUtils.Cast(value, pair.Value));
            added++;
            if (dictionary.Count != start + added)
            {
                throw new ApplicationException(name + ".Add() stopped working");
            }
        }

        return dictionary;
    }

    public static Type? GenericInterfaceOf(Type type)
    {
        // GetInterfaces does not include the type itself, so IDictionary<,> is tested first. Null
        // means there is no generic form, as with Hashtable.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(IDictionary<,>))
        {
            return type;
        }

        return type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
    }
}
