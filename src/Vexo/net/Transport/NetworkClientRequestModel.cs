namespace Tarvisk.NetworkClient.Transport;

/// <summary>One framed request of the game or login channel: headers in insertion order and the body.</summary>
public sealed class NetworkClientRequestModel
{
    public List<KeyValuePair<string, string>> Headers { get; } = new();

    public byte[] Body { get; set; } = [];
}
