using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Net.Push;

namespace Vexo.Net.Service;

/// <summary>
/// The client without configured servers: no request leaves the device. Each request's handler gets the failure of
/// a login that found no network (status 0, not successful), so callers take their no-internet path; statistics
/// batches fail as logged out.
/// </summary>
internal sealed class OfflineChannel : IGameProxy, ILoginFlow
{
    public const int NoNetwork = 0;

    public int MaxAttempts => 0;

    public int IntervalSeconds => 0;

    public GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
        => new() { Method = RequestMessageCache.GetMethod(request), Status = NoNetwork, HasError = true, ErrorMessage = "Offline" };

    public ResponseInfo Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
        => new(NoNetwork, false);

    public void LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
    }
}
