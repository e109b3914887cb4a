using System.Text;

namespace Tarvisk.Core.Json.Core;

public static class StringContract
{
    public static void WriteStringStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => WriteEscaped(json, ((string)value!).AsSpan());

    public static void WriteCharArrayStr(StringBuilder json, object? value, JsonSerializerSettings settings)
        => WriteEscaped(json, ((char[])value!).AsSpan());

    public static void WriteCharStr(StringBuilder json, object? value, JsonSerializerSettings settings)
    {
        var c = (char)value!;
        WriteEscaped(json, new ReadOnlySpan<char>(in c));
    }

    /// <summary>Text that needs no escape (Guid, Base64), between quotes.</summary>
    public static void WriteFastStr(StringBuilder json, string text) => json.Append('"').Append(text).Append('"');

    /// <summary>
    /// Only NUL, the C control escapes, the quote and the backslash are escaped; every other character, '/' and
    /// non-ASCII included, is copied as it is. Unescaped runs go in one append.
    /// </summary>
    public static void WriteEscaped(StringBuilder json, ReadOnlySpan<char> text)
    {
        json.Append('"');
        var runStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var escape = EscapeOf(text[i]);
            if (escape == null)
            {
                continue;
            }

            json.Append(text[runStart..i]).Append(escape);
            runStart = i + 1;
        }

        json.Append(text[runStart..]).Append('"');
    }

    public static object CreateString(object? node) => (string)node!;

    public static object CreateChar(object? node) => ((string)node!)[0];

    public static object CreateCharArray(object? node) => ((string)node!).ToCharArray();

    private static string? EscapeOf(char c) => c switch
    {
        '\0' => "\\0",
        '\a' => "\\a",
        '\b' => "\\b",
        '\t' => "\\t",
        '\n' => "\\n",
        '\v' => "\\v",
        '\f' => "\\f",
        '\r' => "\\r",
        '"' => "\\\"",
        '\\' => "\\\\",
        _ => null,
    };
}
