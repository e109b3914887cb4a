/*
 * Builds type names for messages, calling itself for each generic argument so that nested generics
 * are spelled out too.
 */
namespace Vexo.Engine.Ioc;

/// <summary>Readable type names for error texts: <c>Signal&lt;Int32, String&gt;</c> rather than <c>Signal`2</c>.</summary>
internal static class TypeNames
{
    public static string Of(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }

        var name = type.Name;
        // A generic type's own name may lack the tick, as when nested in a generic class; it is
        // then used whole.
        var tick = name.IndexOf('`', StringComparison.Ordinal);
        var plain = tick < 0 ? name : name[..tick];
        return plain + "<" + string.Join(", ", type.GetGenericArguments().Select(Of)) + ">";
    }

    public static string Of(Type type, string? name) => name is null ? Of(type) : $"{Of(type)} named \"{name}\"";
}
