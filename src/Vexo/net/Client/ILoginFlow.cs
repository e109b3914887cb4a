using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>
/// Brings the client to an open session for a request (authentication, then session). Runs under the manager's
/// login lock. The other messages of the login answers are queued as pushes through <c>queueResult</c>; they never
/// carry the request's handler.
/// </summary>
public interface ILoginFlow
{
    /// <summary>
    /// Logs in for a game request. When the client is not logged in afterwards, the result is what the request's
    /// handler is told: the status of the exchange that failed, or -1 when none failed (maintenance, an answer
    /// without a token or session id, a method that opens no session).
    /// </summary>
    ResponseInfo Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult);

    /// <summary>The login of a statistics batch: no maintenance clock, and its queued answers carry no handler.</summary>
    void LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult);
}
