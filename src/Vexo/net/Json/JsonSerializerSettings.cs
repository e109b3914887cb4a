namespace Tarvisk.Core.Json;

/// <summary>How one write of the serializer treats type names.</summary>
public sealed class JsonSerializerSettings
{
    public JsonSerializerSettings(bool skipRootTypeName)
    {
        SkipRootTypeName = skipRootTypeName;
    }

    /// <summary>Whether the elements of a root collection of abstract elements go without "$type".</summary>
    public bool SkipRootTypeName { get; }

    public TypeNameHandling TypeNameHandling { get; set; } = TypeNameHandling.Auto;

    public void SetTypeNameHandling(TypeNameHandling handling) => TypeNameHandling = handling;
}
