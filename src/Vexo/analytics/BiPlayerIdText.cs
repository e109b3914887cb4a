using System.Text;
using System.Text.Json;

namespace Vexo.Analytics;

/// <summary>
/// Puts the player id into the text of a row stored before the id was known. Only the record's own player member
/// "pl" holds the placeholder; the same characters inside a name, an e-mail or a language stay as they are, and the
/// id is written as a JSON string, escaped.
/// </summary>
internal static class BiPlayerIdText
{
    private const string PlayerIdKey = "pl";

    /// <summary>The text with the top-level "pl" placeholder replaced; unchanged when it has none or is no JSON.</summary>
    public static string Fill(string json, string playerId)
    {
        var bytes = Encoding.UTF8.GetBytes(json);
        if (!TryFindPlaceholder(bytes, out var start, out var length))
        {
            return json;
        }

        var value = JsonSerializer.Serialize(playerId);
        return Encoding.UTF8.GetString(bytes, 0, start) + value
            + Encoding.UTF8.GetString(bytes, start + length, bytes.Length - start - length);
    }

    // The byte range of the placeholder string token, quotes included.
    private static bool TryFindPlaceholder(byte[] bytes, out int start, out int length)
    {
        start = length = 0;
        var reader = new Utf8JsonReader(bytes);
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType != JsonTokenType.PropertyName || reader.CurrentDepth != 1
                    || !reader.ValueTextEquals(PlayerIdKey))
                {
                    continue;
                }

                if (!reader.Read() || reader.TokenType != JsonTokenType.String
                    || !reader.ValueTextEquals(BiEventsProcessor.PlayerIdPlaceholder))
                {
                    return false;
                }

                start = (int)reader.TokenStartIndex;
                length = (int)(reader.BytesConsumed - reader.TokenStartIndex);
                return true;
            }
        }
        catch (JsonException)
        {
            // A row the processor wrote itself is always JSON; anything else is sent as it stands.
        }

        return false;
    }
}
