using System.Text.Json;
using Tarvisk.Core;

namespace Vexo.Net.Service;

/// <summary>
/// Where the login servers are and the secrets shared with them. Both are settings, never built in: the packed
/// settings text ("loginUrls", a comma-joined list of absolute addresses, next to "key", "iv" and "salt") with the
/// environment taking precedence. Without a complete set the game plays offline as a guest.
/// </summary>
public sealed class NetworkSettings
{
    public const string LoginUrlsVariable = "VEXO_LOGIN_URLS";

    private NetworkSettings(IReadOnlyList<string> loginUrls, ProtocolSecrets? secrets)
    {
        LoginUrls = loginUrls;
        Secrets = secrets;
    }

    public IReadOnlyList<string> LoginUrls { get; }

    public ProtocolSecrets? Secrets { get; }

    public bool IsConfigured => LoginUrls.Count > 0 && Secrets != null;

    public static NetworkSettings Offline { get; } = new([], null);

    /// <summary>A malformed set is logged (never with its values) and leaves the game offline.</summary>
    public static NetworkSettings Load(string? packedJson, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        try
        {
            var urls = environment(LoginUrlsVariable);
            if (string.IsNullOrEmpty(urls) && !string.IsNullOrWhiteSpace(packedJson))
            {
                using var document = JsonDocument.Parse(packedJson);
                if (document.RootElement.ValueKind == JsonValueKind.Object
                    && document.RootElement.TryGetProperty("loginUrls", out var value) && value.ValueKind == JsonValueKind.String)
                {
                    urls = value.GetString();
                }
            }

            return new NetworkSettings(SplitUrls(urls), ProtocolSecrets.Load(packedJson, environment));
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
}
