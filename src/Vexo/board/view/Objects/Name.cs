namespace Vexo.Board.View.Objects;

/// <summary>An authoring label on a field or type; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = false)]
public sealed class Name : Attribute
{
    public Name(object? name)
    {
        Value = name;
    }

    public object? Value { get; set; }
}
