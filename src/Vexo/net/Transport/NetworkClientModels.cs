namespace Tarvisk.NetworkClient.Transport;

/// <summary>One framed request of the game or login channel: headers in insertion order and the body.</summary>
public sealed class NetworkClientRequestModel
{
    public List<KeyValuePair<string, string>> Headers { get; } = new();

    public byte[] Body { get; set; } = [];
}

/// <summary>What came back: the (inflated) body, the headers (first of a repeated name wins) and the HTTP status.</summary>
public sealed class NetworkClientResponseModel
{
    public byte[]? RawBytes { get; set; }

    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The HTTP status; 0 when no HTTP answer arrived.</summary>
    public int StatusCode { get; set; }
}

/// <summary>The transport one sender posts through.</summary>
public interface INetworkClient
{
    NetworkClientResponseModel Execute(NetworkClientRequestModel request);

    void ExecuteAsync(NetworkClientRequestModel request);

    void SetBaseUrl(string url);
}
