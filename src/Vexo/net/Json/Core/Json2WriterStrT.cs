/*
 * Turns a value into JSON text by finding, or building, a writer delegate for its type. Write
 * picks the writer by run-time type through GetObjWriter, while GetWriter serves declared types
 * and adds a null check. Both end in GetRawWriter, which builds under the lock and publishes
 * finished writers to caches that are read without it. ChooseWriter matches a type to its contract
 * class, and a contract such as DictionaryContract calls back into GetWriter for the types it
 * contains.
 */
using System.Collections;
using System.Text;

namespace Tarvisk.Core.Json.Core;

/// <summary>
/// One write: the buffer and the settings. The writers themselves are built once per type, under
/// <see cref="WriterMakerLock"/>, and shared by every write on every thread.
/// </summary>
public sealed class Json2WriterStrT
{
    /// <summary>
    /// Building a type may ask for the writers of the types inside it; the same thread can enter
    /// this lock again, so such nested builds do not block.
    /// </summary>
    public static readonly object WriterMakerLock = new();

    private static readonly ConcurrentDictionaryCustom<Type, JsonWriter> TypeToWriter = new();
    private static readonly ConcurrentDictionaryCustom<Type, JsonWriter> TypeToObjWriter = new();
    private static readonly ConcurrentDictionaryCustom<Type, JsonWriter> TypeToRawWriter = new();
    private static readonly ConcurrentDictionaryCustom<SerializationConstraints, JsonWriter> TypeToConstrainedWriter = new();
    /// <summary>
    /// Touched only under WriterMakerLock. Unlike TypeToRawWriter, it may hold a forwarding writer
    /// for a type still being built.
    /// </summary>
    private static readonly Dictionary<Type, JsonWriter> TypeToRawWriterImpl = new();
    private static readonly Dictionary<SerializationConstraints, JsonWriter> TypeToConstrainedWriterImpl = new();

    private readonly JsonSerializerSettings _settings;

    public Json2WriterStrT(StringBuilder? json, JsonSerializerSettings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        Json = json ?? new StringBuilder();
        _settings = settings;
    }

    public StringBuilder Json { get; }

    public void Write(object? value)
    {
        if (value == null)
        {
            NullContract.WriteStr(Json);
            return;
        }

        GetObjWriter(value)(Json, value, _settings);
    }

    public StringBuilder Serialize(object? value)
    {
        Write(value);
        return Json;
    }

    /// <summary>The writer of an element or value: null-safe for classes and nullable value types.</summary>
    public static JsonWriter GetWriter(Type type)
    {
        if (TypeToWriter.TryGetValue(type, out var writer))
        {
            return writer;
        }

        var raw = GetRawWriter(type, null);
        // Only these types can arrive as null; a boxed int or other plain value type cannot, so
        // its raw writer serves unwrapped.
        if (Nullable.GetUnderlyingType(type) != null || !type.IsValueType)
        {
            writer = (json, value, settings) =>
            {
                if (value == null)
                {
                    NullContract.WriteStr(json);
                }
                else
                {
                    raw(json, value, settings);
                }
            };
        }
        else
        {
            writer = raw;
        }

        // Two threads may get here together; the map keeps the first writer and the other caller
        // still uses its own.
        TypeToWriter.TryAdd(type, writer);
        return writer;
    }

    /// <summary>The writer of a root value, by its run-time type, built with the value as sample.</summary>
    public static JsonWriter GetObjWriter(object value)
    {
        var type = value.GetType();
        if (TypeToObjWriter.TryGetValue(type, out var writer))
        {
            return writer;
        }

        // The value serves as a sample only when this type's raw writer still has to be built;
        // later values reuse the writer.
        writer = GetRawWriter(type, value);
        TypeToObjWriter.TryAdd(type, writer);
        return writer;
    }

    public static JsonWriter GetRawWriter(Type type, object? sample)
    {
        // While something is skipped, the merged constraints for this type are the cache key;
        // otherwise the type alone is.
        var constraints = ConstrainedSerializationContext.IsAnythingSkipped()
            ? ConstrainedSerializationContext.GetCurrentConstraints(type)
            : null;
        if (Published(type, constraints, out var writer))
        {
            return writer;
        }

        lock (WriterMakerLock)
        {
            // Another thread may have published the writer while this one waited for the lock.
            if (Published(type, constraints, out writer))
            {
                return writer;
            }

            // A hit here means this thread is already building the same key further up the stack:
            // for a class Node with a Node member, the inner request gets the forwarding writer.
            var hit = constraints != null ? TypeToConstrainedWriterImpl.TryGetValue(constraints, out writer) : TypeToRawWriterImpl.TryGetValue(type, out writer);
            if (hit)
            {
                return writer!;
            }

            // A forwarding writer stands in while this type is built, so a class holding itself terminates.
            JsonWriter? real = null;
            // By the time it runs the real writer is published, so it needs no sample (and keeps none alive).
            JsonWriter forward = (json, value, settings) => (real ??= GetRawWriter(type, null))(json, value, settings);
            SetImpl(type, constraints, forward);
            try
            {
                writer = MakeRawWriter(type, sample);
            }
            catch
            {
                // A forwarding writer left behind would be handed to later callers and, when run,
                // would find only itself and recurse without end.
                RemoveImpl(type, constraints);
                throw;
            }

            // From here the forwarding writer calls the finished one directly, without a lookup.
            // Publishing follows the build, as other threads read that map without this lock.
            real = writer;
            SetImpl(type, constraints, writer);
            if (constraints != null)
            {
                TypeToConstrainedWriter.SetValue(constraints, writer);
            }
            else
            {
                TypeToRawWriter.TryAdd(type, writer);
            }

            return writer;
        }
    }

    public static JsonWriter MakeRawWriter(Type type, object? sample)
    {
        // A boxed int? holding a value is a boxed int, so the underlying type's writer fits both.
        var t = Nullable.GetUnderlyingType(type) ?? type;
        JsonWriter? writer;
        try
        {
            writer = ChooseWriter(t, sample);
        }
        catch (Exception ex)
        {
            // Names the type that failed. A failing inner type is wrapped again by the types being
            // built around it, so the message shows the path.
            throw new JsonException(string.Format("Unexpected error during JSON writer generation for type {0}:\r\n{1}", t.FullName, ex.Message), ex);
        }

        return writer ?? throw new JsonException("Unable to generate JSON writer for unsupported type " + t.FullName);
    }

    /// <summary>
    /// Order matters: string, char[], byte[] and dictionaries are enumerable too, so they are
    /// tested before the general IEnumerable case, and other classes and interfaces come last. Null
    /// is returned when nothing matches, as for a non-enumerable struct with no case of its own;
    /// MakeRawWriter turns that into an exception.
    /// </summary>
    private static JsonWriter? ChooseWriter(Type t, object? sample)
    {
        if (t == typeof(string))
        {
            return StringContract.WriteStringStr;
        }

        if (t == typeof(char[]))
        {
            return StringContract.WriteCharArrayStr;
        }

        if (t == typeof(char))
        {
            return StringContract.WriteCharStr;
        }

        if (t == typeof(Guid))
        {
            return GuidContract.WriteStr;
        }

        if (t == typeof(bool))
        {
            return BoolContract.WriteStr;
        }

        if (t == typeof(int) || t == typeof(long) || t == typeof(byte) || t == typeof(short)
            || t == typeof(sbyte) || t == typeof(ushort) || t == typeof(uint) || t == typeof(ulong))
        {
            return NumberContract.WriteIntStr;
        }

        if (t == typeof(double) || t == typeof(float))
        {
            return NumberContract.WriteDoubleStr;
        }

        if (t == typeof(decimal))
        {
            return NumberContract.WriteDecimalStr;
        }

        if (t == typeof(DateTime))
        {
            return DateTimeContract.WriteStr;
        }

        if (t == typeof(TimeSpan))
        {
            return DateTimeContract.WriteTimeSpanStr;
        }

        if (t.IsEnum)
        {
            return EnumContract.WriteEnumStr;
        }

        if (t == typeof(byte[]))
        {
            return ArrayContract.WriteStr;
        }

        if (typeof(IDictionary).IsAssignableFrom(t))
        {
            return DictionaryContract.MakeWriterStr(t);
        }

        if (typeof(IEnumerable).IsAssignableFrom(t))
        {
            return ArrayContract.MakeWriterStr(t, sample);
        }

        if (t.IsClass || t.IsInterface)
        {
            return ObjectContract.MakeWriterStr(t, sample);
        }

        return null;
    }

    private static bool Published(Type type, SerializationConstraints? constraints, out JsonWriter writer)
    {
        // On a miss the out value is null despite its declared type, so look at the result first.
        var hit = constraints != null ? TypeToConstrainedWriter.TryGetValue(constraints, out var found) : TypeToRawWriter.TryGetValue(type, out found);
        writer = found!;
        return hit;
    }

    private static void SetImpl(Type type, SerializationConstraints? constraints, JsonWriter writer)
    {
        if (constraints != null)
        {
            TypeToConstrainedWriterImpl[constraints] = writer;
        }
        else
        {
            TypeToRawWriterImpl[type] = writer;
        }
    }

    private static void RemoveImpl(Type type, SerializationConstraints? constraints)
    {
        if (constraints != null)
        {
            TypeToConstrainedWriterImpl.Remove(constraints);
        }
        else
        {
            TypeToRawWriterImpl.Remove(type);
        }
    }
}
