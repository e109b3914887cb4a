namespace Tarvisk.Core.Json.Core;

/// <summary>Wraps a value so that the object writer puts "$type" with <see cref="RequiredType"/> first.</summary>
public sealed class JsonObjectDescriptor
{
    public JsonObjectDescriptor(object obj, string? requiredType)
    {
        Obj = obj;
        RequiredType = requiredType;
    }

    public object Obj { get; }

    public string? RequiredType { get; }
}
