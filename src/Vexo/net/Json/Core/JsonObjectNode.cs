namespace Tarvisk.Core.Json.Core;

/// <summary>A read JSON object: its pairs in document order, repeated keys kept.</summary>
public sealed class JsonObjectNode : List<KeyValuePair<string, object?>>
{
}
