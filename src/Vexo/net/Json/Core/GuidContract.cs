/*
 * Writes Guids as hyphenated text of 36 characters and reads Guid text or Base64.
 */
using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class GuidContract
{
    public static void WriteStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => StringContract.WriteFastStr(json, ((Guid)value!).ToString("D"));

    /// <summary>Guid text when longer than 30 characters, otherwise 16 bytes of Base64.</summary>
    public static object CreateGuid(object? node)
    {
        var text = (string)node!;
        // Sixteen bytes make 24 Base64 characters, while Guid text has at least 32, so the length
        // tells them apart.
        return text.Length > 30 ? Guid.Parse(text) : new Guid(Convert.FromBase64String(text));
    }
}
