using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class JsonCore
{
    public static string SerializeStr(object? value, JsonSerializerSettings settings, StringBuilder? buffer)
        => new Json2WriterStrT(buffer, settings).Serialize(value).ToString();

    /// <summary>
    /// Reads <paramref name="json"/> into <paramref name="type"/>. The text comes from outside (server bodies,
    /// cached files), so every failure, whatever the platform raised, reaches the caller as a <see cref="JsonException"/>.
    /// </summary>
    public static object? DeserializeStr(string? json, Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        try
        {
            var node = new JsonReaderStr(json, 0).Parse();
            return TypeUtils.Cast(TypeUtils.GetTypeHandler(type), node);
        }
        catch (JsonException)
        {
            throw;
        }
        catch (Exception ex)
        {
            throw new JsonException("Unable to read JSON into type " + type.FullName + ": " + ex.Message, ex);
        }
    }
}
