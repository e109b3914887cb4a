/*
 * Answers questions about types and members through reflection: whether a type descends from
 * another, and what name or description belongs to the member that a lambda such as x => x.Name
 * reads. The lambda methods pass their expression to ReadMember and take the answer from the
 * member it finds.
 */
using System.ComponentModel;
using System.Linq.Expressions;
using System.Reflection;

namespace Tarvisk.Core;

public static class ReflectionTools
{
    /// <summary>
    /// Whether <paramref name="derived"/> or one of its bases is <paramref name="baseType"/>, comparing generic
    /// instances by their definition. A type counts as its own subclass; the root object type never matches.
    /// </summary>
    public static bool IsSubclassOfRawGeneric(Type? derived, Type baseType)
    {
        ArgumentNullException.ThrowIfNull(baseType);
        var current = derived;
        while (current != null && current != typeof(object))
        {
            // A closed generic type is reduced to its open definition, so baseType must be the
            // open definition too; a closed one matches nothing. The walk follows base classes, so
            // an interface that the type implements is not found.
            var step = current.IsGenericType ? current.GetGenericTypeDefinition() : current;
            if (step == baseType)
            {
                return true;
            }

            current = current.BaseType;
        }

        return false;
    }

    public static string? GetMemberName<T>(Expression<Func<T>> expression) => ReadMember(expression)?.Name;

    public static string? GetMemberName<TSource, T>(Expression<Func<TSource, T>> expression) => ReadMember(expression)?.Name;

    public static string GetDescription<T>(Expression<Func<T>> expression) => DescriptionOf(ReadMember(expression));

    public static string GetDescription<TSource, T>(Expression<Func<TSource, T>> expression) => DescriptionOf(ReadMember(expression));

    private static MemberInfo? ReadMember(LambdaExpression expression)
    {
        ArgumentNullException.ThrowIfNull(expression);
        var body = expression.Body;
        // The compiler wraps a value-type member in a conversion when the lambda returns object;
        // one such layer is removed to reach the member.
        if (body is UnaryExpression { NodeType: ExpressionType.Convert or ExpressionType.ConvertChecked } convert)
        {
            body = convert.Operand;
        }

        // A body that is no member access, such as a method call, gives null, which becomes a null
        // name or an empty description.
        return (body as MemberExpression)?.Member;
    }

    private static string DescriptionOf(MemberInfo? member)
        => member?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? string.Empty;
}
