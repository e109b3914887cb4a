using System.Collections.Concurrent;
using System.Diagnostics;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Net.Push;
using Vexo.Net.Service;

namespace Vexo.Tests.Player.Services;

/// <summary>
/// A network service whose client is the real manager, logged in at once, over a game channel that answers from a
/// script and records every request it is given.
/// </summary>
internal sealed class ScriptedNetwork : INetworkService, IGameProxy, ILoginFlow
{
    public ScriptedNetwork()
    {
        NetManager = new NetworkManager(this, this, new ClientInfoModel("3", "1.0", "install", AuthType.Guest), new MessageCache(),
            new LogDispatcher(false), []);
        NetManager.StartNetworkThread();
    }

    /// <summary>The answer to each request; by default a failure without network.</summary>
    public Func<IRequest, GameResponseModel> Answer { get; set; } = r => new GameResponseModel { Method = RequestMessageCache.GetMethod(r), HasError = true };

    public ConcurrentQueue<IRequest> Sent { get; } = new();

    public NetworkManager NetManager { get; }

    public bool IsOnline { get; set; } = true;

    /// <summary>The device's network; the servers are reachable when it is up and <see cref="IsOnline"/>.</summary>
    public bool HasNetwork { get; set; } = true;

    public bool IsReachable => IsOnline && HasNetwork;

    public int MaxAttempts => 0;

    public int IntervalSeconds => 0;

    public static GameResponseModel Success(int method, params IResponse[] responses)
    {
        var result = new GameResponseModel { Method = method, Status = 1 };
        result.Responses.AddRange(responses);
        return result;
    }

    public void Initialize()
    {
    }

    /// <summary>Pumps frames until the condition holds; the manager's worker is a real thread, so this is bounded in real time.</summary>
    public void PumpUntil(Func<bool> done, string what)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(10), "timed out waiting until " + what);
            NetManager.ProcessMessage();
            Thread.Sleep(1);
        }
    }

    GameResponseModel IGameProxy.Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
    {
        Sent.Enqueue(request);
        return Answer(request);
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
