namespace Tarvisk.NetworkClient;

/// <summary>Turns one send into the final result: waits, resends and re-logins.</summary>
public interface IRetryDriver
{
    GameResponseModel Send(Func<GameResponseModel> sendStep, Action reLogin, QueueRequestModel request, ClientInfoModel clientInfo);
}
