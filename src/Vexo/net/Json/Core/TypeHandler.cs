namespace Tarvisk.Core.Json.Core;

/// <summary>Turns a read value tree into a value of <see cref="Type"/>.</summary>
public sealed class TypeHandler
{
    public TypeHandler(Type type)
    {
        Type = type;
    }

    public Type Type { get; }

    /// <summary>Whether a null node reads as null: classes and nullable value types.</summary>
    public bool IsNullableType { get; internal set; }

    /// <summary>Set once the handler is built; a handler under construction is reachable by its own items.</summary>
    public GenericParser? Parse { get; internal set; }
}
