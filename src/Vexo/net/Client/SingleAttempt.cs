namespace Tarvisk.NetworkClient;

/// <summary>Sends once and takes the first result as final.</summary>
public sealed class SingleAttempt : IRetryDriver
{
    public GameResponseModel Send(Func<GameResponseModel> sendStep, Action reLogin, QueueRequestModel request, ClientInfoModel clientInfo) => sendStep();
}
