using Tarvisk.Core.Types;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>One game request waiting for the worker.</summary>
public sealed class QueueRequestModel
{
    public QueueRequestModel(IRequest request, Type? type, Action<IResponse?, ResponseInfo>? callback, bool isSilent)
    {
        Request = request ?? throw new ArgumentNullException(nameof(request));
        Type = type;
        Callback = callback;
        IsSilent = isSilent;
    }

    public Action<IResponse?, ResponseInfo>? Callback { get; }

    public bool IsSilent { get; }

    public IRequest Request { get; }

    /// <summary>The response class the caller expects, or none.</summary>
    public Type? Type { get; }
}

/// <summary>One result batch for the main thread.</summary>
public sealed class QueueResponseModel
{
    public QueueResponseModel(int mainMethod, IReadOnlyList<IResponse> responses, Action<IResponse?, ResponseInfo>? callback, ResponseInfo clientInfo)
    {
        MainMethod = mainMethod;
        Responses = responses;
        Callback = callback;
        ClientInfo = clientInfo;
    }

    public int MainMethod { get; }

    public IReadOnlyList<IResponse> Responses { get; }

    public Action<IResponse?, ResponseInfo>? Callback { get; }

    public ResponseInfo ClientInfo { get; }
}

public sealed class StatsQueueResponseModel
{
    public StatsQueueResponseModel(StatisticsMessageHandler? callback, ResponseInfo clientInfo, StatisticsResponseModel? model)
    {
        Callback = callback;
        ClientInfo = clientInfo;
        Model = model;
    }

    public StatisticsMessageHandler? Callback { get; }

    public ResponseInfo ClientInfo { get; }

    public StatisticsResponseModel? Model { get; }
}

/// <summary>The game server's channel: one exchange, with its retry action set.</summary>
public interface IGameProxy
{
    int MaxAttempts { get; }

    int IntervalSeconds { get; }

    GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent);
}

/// <summary>
/// Brings the client to an open session for a request (authentication, then session). Runs under the manager's
/// login lock. A failed exchange queues its failure for the request's handler through <paramref name="queueResult"/>.
/// </summary>
public interface ILoginFlow
{
    void Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult);
}

/// <summary>Turns one send into the final result: waits, resends and re-logins.</summary>
public interface IRetryDriver
{
    GameResponseModel Send(Func<GameResponseModel> sendStep, Action reLogin, QueueRequestModel request, ClientInfoModel clientInfo);
}

/// <summary>Sends once and takes the first result as final.</summary>
public sealed class SingleAttempt : IRetryDriver
{
    public GameResponseModel Send(Func<GameResponseModel> sendStep, Action reLogin, QueueRequestModel request, ClientInfoModel clientInfo) => sendStep();
}
