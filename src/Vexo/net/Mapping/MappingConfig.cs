using System.Linq.Expressions;
using System.Reflection;

namespace Vexo.Net.Mapping;

/// <summary>What one <see cref="ObjectMapper.Bind{TSource, TTarget}"/> call configures for a class pair.</summary>
public sealed class MappingConfig<TSource, TTarget>
{
    private readonly Dictionary<string, string> _bindingFields = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CustomMapper> _customMappers = new(StringComparer.Ordinal);
    private readonly HashSet<string> _ignoreFields = new(StringComparer.Ordinal);

    /// <summary>The source member's value goes to the target member of another name.</summary>
    public MappingConfig<TSource, TTarget> Bind(Expression<Func<TSource, object?>> source, Expression<Func<TTarget, object?>> target)
    {
        var sourceName = GetMemberInfo(source).Name;
        var targetName = GetMemberInfo(target).Name;
        if (!string.Equals(sourceName, targetName, StringComparison.Ordinal))
        {
            _bindingFields[sourceName] = targetName;
        }

        return this;
    }

    /// <summary>The target member keeps its value.</summary>
    public MappingConfig<TSource, TTarget> Ignore(Expression<Func<TTarget, object?>> member)
    {
        _ignoreFields.Add(GetMemberInfo(member).Name);
        return this;
    }

    /// <summary>The source member is converted by <paramref name="mapper"/>, steered by another source member.</summary>
    public MappingConfig<TSource, TTarget> AddCustomMapper(
        Expression<Func<TSource, object?>> member,
        Expression<Func<TSource, object?>> steering,
        Func<object?, string?, object?> mapper)
    {
        _customMappers.Add(GetMemberInfo(member).Name, new CustomMapper(GetMemberInfo(steering).Name, mapper));
        return this;
    }

    public IReadOnlyDictionary<string, string> GetBindingFields() => _bindingFields;

    public IReadOnlyDictionary<string, CustomMapper> GetCustomMappers() => _customMappers;

    public IReadOnlySet<string> GetIgnoreFields() => _ignoreFields;

    public static MemberInfo GetMemberInfo(LambdaExpression expression)
    {
        var body = expression.Body;
        if (body is UnaryExpression { NodeType: ExpressionType.Convert or ExpressionType.ConvertChecked } convert)
        {
            body = convert.Operand;
        }

        return (body as MemberExpression)?.Member ?? throw new ArgumentException("Expression is not a MemberExpression", nameof(expression));
    }
}
