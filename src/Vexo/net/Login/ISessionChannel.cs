namespace Tarvisk.NetworkClient;

/// <summary>What the login needs of the game channel: its address and the session opening.</summary>
public interface ISessionChannel
{
    SessionResponseModel OpenSession(ClientInfoModel clientInfo);

    /// <summary>Validates the address; a bad one throws and ends the login.</summary>
    void SetBaseUrl(string url);
}
