namespace Tarvisk.Core.Json.Core;

/// <summary>One read member of a class: its key, the handler of its declared type and how to store it.</summary>
public sealed class Setter
{
    public Setter(string name, TypeHandler handler, GenericSetter set)
    {
        Name = name;
        Handler = handler;
        Set = set;
    }

    public string Name { get; }

    public TypeHandler Handler { get; }

    public GenericSetter Set { get; }
}
