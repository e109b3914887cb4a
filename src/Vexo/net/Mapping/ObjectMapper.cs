/*
 * Copies members between unlike objects by reflection. Map fetches a cached member table for each
 * of the two types, looks up the MappingPair registered for them, then walks the source members:
 * the pair may rename, ignore or specially convert one, and Convert adapts the value before it is
 * set. Bind registers a pair and belongs before the first Map that relies on it; without a pair,
 * equal names decide. The member tables are shared state, built and cleared under SyncRoot.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Vexo.Core;

namespace Vexo.Net.Mapping;

/// <summary>
/// Copies member values between objects of different classes by member name (messages into models, models into
/// rows and back), converting the few value kinds that differ between them.
/// </summary>
public static class ObjectMapper
{
    /// <summary>Serialises the member tables and the pair registry across the threads that map.</summary>
    public static readonly object SyncRoot = new();

    /// <summary>
    /// One member table per type, built on first use. GetProperties hands out the stored table
    /// itself and callers read it outside the lock, so a table must not change once added.
    /// </summary>
    private static readonly Dictionary<Type, Dictionary<string, MapperProperty>> PropertyDict = new();

    /// <summary>
    /// The pair is registered first, and the configuration is attached only after the callback
    /// returns, so a callback that throws leaves its settings unattached.
    /// </summary>
    public static void Bind<TSource, TTarget>(Action<MappingConfig<TSource, TTarget>> configure)
    {
        ArgumentNullException.ThrowIfNull(configure);
        var pair = MappingPair.Add(typeof(TSource), typeof(TTarget));
        var config = new MappingConfig<TSource, TTarget>();
        configure(config);
        pair.SetConfig(config);
    }

    /// <summary>
    /// Members are written one at a time in source table order, so a failure midway leaves the
    /// target partly filled. Source members without a counterpart are skipped silently.
    /// </summary>
    public static void Map(object source, object target)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(target);
        var sourceProps = GetProperties(source.GetType());
        var targetProps = GetProperties(target.GetType());
        var pair = MappingPair.Get(source.GetType(), target.GetType());

        foreach (var sourceProp in sourceProps.Values)
        {
            // The rename is looked up by source name, but the ignore check uses the resulting
            // target name.
            var targetName = pair?.GetPropertyName(sourceProp.Name) ?? sourceProp.Name;
            if (!targetProps.TryGetValue(targetName, out var targetProp) || pair != null && pair.IsInIgnore(targetName))
            {
                continue;
            }

            try
            {
                targetProp.SetValue(target, Convert(source, sourceProps, sourceProp, targetProp, pair));
            }
            catch (Exception ex)
            {
                // Reflection wraps an exception thrown by a setter, so the log takes the inner
                // message; the rethrow passes on the exception as caught.
                var reason = ex is TargetInvocationException { InnerException: { } inner } ? inner : ex;
                Log.Info("Can't map " + targetProp.Name + ":" + targetProp.PropertyType.Name + " with " + sourceProp.Name + ":"
                    + sourceProp.PropertyType.Name + " >> " + reason.Message);
                throw;
            }
        }
    }

    /// <summary>A new <typeparamref name="T"/>, filled from <paramref name="data"/> when there is any.</summary>
    public static T Map<T>(object? data)
        where T : new()
    {
        var result = new T();
        if (data != null)
        {
            Map(data, result);
        }

        return result;
    }

    /// <summary>
    /// A null item still yields a fresh T, so the result has as many entries as the input, in the
    /// same order.
    /// </summary>
    public static List<T> MapList<T>(IEnumerable data)
        where T : new()
    {
        ArgumentNullException.ThrowIfNull(data);
        var result = new List<T>();
        foreach (var item in data)
        {
            result.Add(Map<T>(item));
        }

        return result;
    }

    /// <summary>
    /// Drops the bindings and the member tables together; tables rebuild on demand, but bindings
    /// must be registered again.
    /// </summary>
    public static void RemoveAllBindings()
    {
        lock (SyncRoot)
        {
            PropertyDict.Clear();
            MappingPair.Clear();
        }
    }

    public static void MapBindField()
    {
    }

    public static Dictionary<string, MapperProperty> GetProperties(Type type)
    {
        lock (SyncRoot)
        {
            if (!PropertyDict.TryGetValue(type, out var table))
            {
                table = ConvertProps(type);
                PropertyDict.Add(type, table);
            }

            return table;
        }
    }

    // Writable public properties in the platform's order, then public fields; read-only properties take no part.
    private static Dictionary<string, MapperProperty> ConvertProps(Type type)
    {
        // Names match case-sensitively, and TryAdd keeps the first entry, so a property wins over
        // a field of the same name.
        var table = new Dictionary<string, MapperProperty>(StringComparer.Ordinal);
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            // CanWrite is also true for a non-public setter; indexers are left out because they
            // need arguments.
            if (property.CanWrite && property.GetIndexParameters().Length == 0)
            {
                table.TryAdd(property.Name, new MapperProperty(property));
            }
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            table.TryAdd(field.Name, new MapperProperty(field));
        }

        return table;
    }

    /// <summary>
    /// The first matching rule wins: custom mapper, same type, int-based enum, SecureInt, then the
    /// general conversions.
    /// </summary>
    private static object? Convert(object source, Dictionary<string, MapperProperty> sourceProps, MapperProperty sourceProp, MapperProperty targetProp, MappingPair? pair)
    {
        var value = sourceProp.GetValue(source);
        var custom = pair?.GetCustomMapper(sourceProp.Name);
        // TypeName names another source member, whose value is passed to the custom action along
        // with this value as culture-free text. If the source has no such member, the ordinary
        // rules apply.
        if (custom != null && sourceProps.TryGetValue(custom.TypeName, out var steering))
        {
            var text = value == null ? null : System.Convert.ToString(value, CultureInfo.InvariantCulture);
            return custom.MapperAction(steering.GetValue(source), text);
        }

        var from = sourceProp.PropertyType;
        var to = targetProp.PropertyType;
        if (from == to)
        {
            return value;
        }

        // Unboxing an enum as its underlying int is allowed, so GiftType.Custom leaves as 5.
        if (from.IsEnum && Enum.GetUnderlyingType(from) == typeof(int))
        {
            return value == null ? null : (int)value;
        }

        // SecureInt pairs are handled before the general int rule, which would otherwise send the
        // value to Convert.ToInt32.
        if (to == typeof(int) && from == typeof(SecureInt))
        {
            return (int)(SecureInt)value!;
        }

        if (to == typeof(SecureInt) && from == typeof(int))
        {
            return new SecureInt((int)value!);
        }

        // Null becomes 0, "7" becomes 7, 2.5 rounds to the even 2, and a value out of range
        // throws.
        if (to == typeof(int))
        {
            return System.Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }

        if (to == typeof(short))
        {
            return System.Convert.ToInt16(value, CultureInfo.InvariantCulture);
        }

        if (to == typeof(long))
        {
            return System.Convert.ToInt64(value, CultureInfo.InvariantCulture);
        }

        if (to == typeof(bool))
        {
            return System.Convert.ToBoolean(value, CultureInfo.InvariantCulture);
        }

        if (to == typeof(string))
        {
            return System.Convert.ToString(value, CultureInfo.InvariantCulture);
        }

        // No rule applied, so the value goes on unchanged and the setter must accept its type.
        return value;
    }
}
