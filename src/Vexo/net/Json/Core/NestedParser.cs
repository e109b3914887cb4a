namespace Tarvisk.Core.Json.Core;

/// <summary>The setters and creator of a concrete type named by "$type".</summary>
public sealed class NestedParser
{
    public NestedParser(Type type, Dictionary<string, Setter> setters, GenericCreator ctor)
    {
        Type = type;
        Setters = setters;
        Ctor = ctor;
    }

    public Type Type { get; }

    public Dictionary<string, Setter> Setters { get; }

    public GenericCreator Ctor { get; }
}
