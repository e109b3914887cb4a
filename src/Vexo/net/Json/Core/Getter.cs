namespace Tarvisk.Core.Json.Core;

/// <summary>One written member of a class: its key and how to read it.</summary>
public sealed class Getter
{
    public Getter(string name, string propertyName, Type type, bool isField, GenericGetter get)
    {
        Name = name;
        PropertyName = propertyName;
        Type = type;
        IsField = isField;
        Get = get;
    }

    public string Name { get; }

    public string PropertyName { get; }

    /// <summary>The declared type, or the concrete type fixed from a sample for an abstract property.</summary>
    public Type Type { get; private set; }

    public bool IsField { get; }

    public GenericGetter Get { get; }

    public SerializationConstraints? SerializationConstraints { get; init; }

    public bool IsTypeChanged { get; private set; }

    internal void ChangeType(Type concrete)
    {
        Type = concrete;
        IsTypeChanged = true;
    }
}
