using System.Globalization;
using System.Text.Json;
using Tarvisk.Core;
using Tarvisk.NetworkClient.Transport;

namespace Vexo.Net.Service;

/// <summary>
/// Where the login servers are and the secrets shared with them. Both are settings, never built in: the packed
/// settings text ("loginUrls", a comma-joined list of absolute addresses, next to "key", "iv" and "salt") with the
/// environment taking precedence. Without a complete set the game plays offline as a guest. "maxAnswerBytes" bounds
/// every answer body, before and after inflation.
/// </summary>
public sealed class NetworkSettings
{
    public const string LoginUrlsVariable = "VEXO_LOGIN_URLS";
    public const string MaxAnswerBytesVariable = "VEXO_MAX_ANSWER_BYTES";

    private NetworkSettings(IReadOnlyList<string> loginUrls, ProtocolSecrets? secrets, long maxAnswerBytes)
    {
        LoginUrls = loginUrls;
        Secrets = secrets;
        MaxAnswerBytes = maxAnswerBytes;
    }

    public IReadOnlyList<string> LoginUrls { get; }

    /// <summary>The largest answer body the client accepts.</summary>
    public long MaxAnswerBytes { get; }

    public ProtocolSecrets? Secrets { get; }

    public bool IsConfigured => LoginUrls.Count > 0 && Secrets != null;

    public static NetworkSettings Offline { get; } = new([], null, RestClient.DefaultMaxResponseBytes);

    /// <summary>A malformed set is logged (never with its values) and leaves the game offline.</summary>
    public static NetworkSettings Load(string? packedJson, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        try
        {
            var urls = environment(LoginUrlsVariable);
            var limit = environment(MaxAnswerBytesVariable);
            if (!string.IsNullOrWhiteSpace(packedJson))
            {
                using var document = JsonDocument.Parse(packedJson);
                if (document.RootElement.ValueKind == JsonValueKind.Object)
                {
                    urls = string.IsNullOrEmpty(urls) ? Text(document.RootElement, "loginUrls", false) : urls;
                    limit ??= Text(document.RootElement, "maxAnswerBytes", true);
                }
            }

            return new NetworkSettings(SplitUrls(urls), ProtocolSecrets.Load(packedJson, environment), ParseLimit(limit));
        }
        catch (Exception e) when (e is FormatException or JsonException)
        {
            Vexo.Core.Log.Error("The network settings are unusable; playing offline: " + (e is JsonException ? "not valid JSON" : e.Message));
            return Offline;
        }
    }

    /// <summary>The list split at commas, empty pieces dropped.</summary>
    public static IReadOnlyList<string> SplitUrls(string? text)
        => (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string? Text(JsonElement root, string name, bool number)
        => !root.TryGetProperty(name, out var value) ? null
            : value.ValueKind == JsonValueKind.String ? value.GetString()
            : number && value.ValueKind == JsonValueKind.Number ? value.GetRawText()
            : null;

    private static long ParseLimit(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return RestClient.DefaultMaxResponseBytes;
        }

        return long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var limit) && limit is > 0 and <= int.MaxValue
            ? limit
            : throw new FormatException("maxAnswerBytes must be a whole number of bytes from 1 to " + int.MaxValue + ".");
    }
}
