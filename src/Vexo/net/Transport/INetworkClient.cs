namespace Tarvisk.NetworkClient.Transport;

/// <summary>The transport one sender posts through.</summary>
public interface INetworkClient
{
    NetworkClientResponseModel Execute(NetworkClientRequestModel request);

    void ExecuteAsync(NetworkClientRequestModel request);

    void SetBaseUrl(string url);
}
