using System.Globalization;
using System.Text;

namespace Tarvisk.NetworkClient;

/// <summary>Splits an answer body (a JSON array of messages) into (method id, message text) pairs.</summary>
public static class MessageSplitter
{
    private const string MethodPattern = "\"m\":";

    /// <remarks>
    /// Braces are counted wherever they stand, also inside strings, as the server frames its answers the same
    /// way; an unfinished object at the end is dropped.
    /// </remarks>
    public static List<KeyValuePair<int, string>> SplitJson(byte[] body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var text = Encoding.UTF8.GetString(body);
        var messages = new List<KeyValuePair<int, string>>();
        var depth = 0;
        var start = -1;
        for (var i = 1; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '{')
            {
                if (start < 0)
                {
                    start = i;
                }

                depth++;
            }
            else if (c == '}')
            {
                depth--;
                if (depth == 0 && start >= 0)
                {
                    var message = text.Substring(start, i - start + 1);
                    messages.Add(new(MethodOf(message), message));
                    start = -1;
                }
            }
        }

        return messages;
    }

    private static int MethodOf(string message)
    {
        var from = 0;
        while ((from = message.IndexOf(MethodPattern, from, StringComparison.Ordinal)) >= 0)
        {
            var digits = from + MethodPattern.Length;
            var end = digits;
            while (end < message.Length && char.IsAsciiDigit(message[end]))
            {
                end++;
            }

            if (end > digits && int.TryParse(message.AsSpan(digits, end - digits), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
            {
                return id;
            }

            from = digits;
        }

        throw new FormatException("An answer message carries no method id.");
    }
}
