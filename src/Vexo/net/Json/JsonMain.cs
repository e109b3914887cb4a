using System.Text;
using Tarvisk.Core.Json.Core;

namespace Tarvisk.Core.Json;

/// <summary>The one entry of the serializer: compact one-line JSON out, typed objects in.</summary>
public static class JsonMain
{
    public static JsonSerializerSettings DefaultSettings { get; } = new(false);

    /// <summary>Receives the serializer's warnings; empty unless the embedding program sets it.</summary>
    public static Action<string>? WarningOccured { get; set; }

    public static string ToJsonStr(object? value, JsonSerializerSettings? settings = null, StringBuilder? buffer = null)
        => JsonCore.SerializeStr(value, settings ?? DefaultSettings, buffer);

    public static object? FromJsonStr(string? json, Type type) => JsonCore.DeserializeStr(json, type);

    public static T? FromJsonStr<T>(string? json) => (T?)JsonCore.DeserializeStr(json, typeof(T));

    /// <summary>
    /// The top-level objects inside an outer bracket, by brace counting from the second character. Braces inside
    /// strings count too; an object cut off by the end of the text is not yielded.
    /// </summary>
    public static IEnumerable<string> SplitJson(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        return Split(json);
    }

    public static void RaiseWarningOccured(string message) => WarningOccured?.Invoke(message);

    private static IEnumerable<string> Split(string json)
    {
        var depth = 0;
        var start = -1;
        for (var i = 1; i < json.Length; i++)
        {
            var c = json[i];
            if (c == '{')
            {
                if (depth == 0)
                {
                    start = i;
                }

                depth++;
            }
            else if (c == '}' && depth > 0)
            {
                depth--;
                if (depth == 0)
                {
                    yield return json.Substring(start, i - start + 1);
                }
            }
        }
    }
}
