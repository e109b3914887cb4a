using Tarvisk.Core.Types;

namespace Tarvisk.NetworkClient;

public interface ISender
{
    GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent);

    void SetBaseUrl(string url);
}
