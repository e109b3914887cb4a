using System.Collections.Concurrent;
using System.Diagnostics;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Core.Frame;
using Vexo.Net.Push;
using Vexo.Net.Service;

namespace Vexo.Tests.App.Online;

/// <summary>
/// A reachable game server for a start in the headless host: the game's real network client over a channel that
/// answers from the test's script and records every request. Each frame waits for the client's worker to finish
/// what it was handed before the answers are delivered, so a frame-stepped test sees them in a fixed frame. A
/// request can be held until the test releases it.
/// </summary>
internal sealed class FakeGameServer : INetworkService, IGameProxy, ILoginFlow, IUpdateHandler, IDisposable
{
    private readonly ManualResetEventSlim _release = new(false);
    private int _held;

    private bool _isStarted;

    public FakeGameServer() => NetManager = NewClient();

    /// <summary>The answer to each request; null answers with a failure.</summary>
    public Func<IRequest, GameResponseModel?> Answer { get; set; } = _ => null;

    /// <summary>Which requests are held unanswered until <see cref="Release"/> (the client's queue waits behind them).</summary>
    public Func<IRequest, bool> Holds { get; set; } = _ => false;

    public ConcurrentQueue<IRequest> Sent { get; } = new();

    /// <summary>What the held requests are answered with once released; a failure when not set.</summary>
    public GameResponseModel? HeldAnswer { get; set; }

    /// <summary>The client of the current start; each start of the game gets a new one.</summary>
    public NetworkManager NetManager { get; private set; }

    public bool IsOnline => true;

    public bool IsReachable => true;

    public bool IsUpdating { get; set; }

    public bool IsRegistered { get; set; }

    int IGameProxy.MaxAttempts => 0;

    int IGameProxy.IntervalSeconds => 0;

    /// <summary>The requests of one kind sent so far.</summary>
    public List<T> SentOf<T>() => Sent.OfType<T>().ToList();

    public static GameResponseModel Success(IResponse response)
    {
        var result = new GameResponseModel { Method = response.MethodName, Status = 1 };
        result.Responses.Add(response);
        return result;
    }

    public static GameResponseModel Failure(int method) => new() { Method = method, HasError = true, Status = 500 };

    public void Initialize()
    {
        if (_isStarted)
        {
            NetManager.Dispose();
            NetManager = NewClient();
            IsRegistered = false;
            IsUpdating = false;
        }

        _isStarted = true;
        NetManager.StartNetworkThread();
        UpdateNotifier.Instance!.Register(this);
    }

    public void OnUpdate()
    {
        var clock = Stopwatch.StartNew();
        while (NetManager.InFlightRequests > Volatile.Read(ref _held))
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "the network worker answered what it was handed");
            Thread.Sleep(1);
        }

        while (NetManager.PendingResults > 0)
        {
            NetManager.ProcessMessage();
        }
    }

    /// <summary>Lets the held requests be answered, late.</summary>
    public void Release() => _release.Set();

    public void Dispose()
    {
        _release.Set();
        NetManager.Dispose();
    }

    private NetworkManager NewClient() =>
        new(this, this, new ClientInfoModel("3", "1.0", "install", AuthType.Guest), new MessageCache(), new LogDispatcher(false), []);

    GameResponseModel IGameProxy.Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
    {
        Sent.Enqueue(request);
        if (!Holds(request))
        {
            return Answer(request) ?? Failure(RequestMessageCache.GetMethod(request));
        }

        Interlocked.Increment(ref _held);
        _release.Wait();
        Interlocked.Decrement(ref _held);
        return HeldAnswer ?? Failure(RequestMessageCache.GetMethod(request));
    }

    ResponseInfo ILoginFlow.Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
        clientInfo.CurrentClientStatus = ClientStatus.Logged;
        return new ResponseInfo(1, true);
    }

    void ILoginFlow.LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
    {
    }
}
