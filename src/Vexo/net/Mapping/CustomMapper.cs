namespace Vexo.Net.Mapping;

/// <summary>
/// Converts one source member: <see cref="MapperAction"/> gets the value of the source member named
/// <see cref="TypeName"/> and the converted member's value as text, and gives the target's value.
/// </summary>
public sealed class CustomMapper
{
    public CustomMapper(string typeName, Func<object?, string?, object?> mapperAction)
    {
        TypeName = typeName;
        MapperAction = mapperAction;
    }

    public string TypeName { get; }

    public Func<object?, string?, object?> MapperAction { get; }
}
