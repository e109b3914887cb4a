namespace Tarvisk.NetworkClient.Transport;

/// <summary>What came back: the (inflated) body, the headers (first of a repeated name wins) and the HTTP status.</summary>
public sealed class NetworkClientResponseModel
{
    public byte[]? RawBytes { get; set; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The HTTP status; 0 when no HTTP answer arrived.</summary>
    public int StatusCode { get; set; }
}
