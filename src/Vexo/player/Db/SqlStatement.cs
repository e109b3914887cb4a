namespace TarviskCore.Net.DataBase;

/// <summary>One SQL statement with <c>?</c> placeholders and the values bound to them in order.</summary>
public sealed class SqlStatement
{
    public SqlStatement(string sql, object?[] @params)
    {
        ArgumentNullException.ThrowIfNull(sql);
        Sql = sql;
        Params = @params ?? [];
    }

    public string Sql { get; }

    public object?[] Params { get; }
}
