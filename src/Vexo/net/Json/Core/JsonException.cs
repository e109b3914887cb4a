namespace Tarvisk.Core.Json.Core;

/// <summary>The serializer's own error: a type it cannot prepare, or text it cannot read.</summary>
public class JsonException : System.Runtime.Serialization.SerializationException
{
    public JsonException(string message)
        : base(message)
    {
    }

    public JsonException(string message, Exception? innerException)
        : base(message, innerException)
    {
    }
}
