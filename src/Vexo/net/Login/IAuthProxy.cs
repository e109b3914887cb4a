namespace Tarvisk.NetworkClient;

/// <summary>The login-server channel.</summary>
public interface IAuthProxy
{
    AuthModel Authentication(ClientInfoModel clientInfo);
}
