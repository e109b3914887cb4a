namespace Tarvisk.NetworkClient;

/// <summary>
/// Brings the client to an open session for a request (authentication, then session). Runs under the manager's
/// login lock. A failed exchange queues its failure for the request's handler through <paramref name="queueResult"/>.
/// </summary>
public interface ILoginFlow
{
    void Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult);

    /// <summary>The login of a statistics batch: no maintenance clock, and its queued answers carry no handler.</summary>
    void LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult);
}
