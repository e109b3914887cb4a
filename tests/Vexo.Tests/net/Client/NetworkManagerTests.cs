using System.Collections.Concurrent;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient;
using Vexo.Core;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Vexo.Tests.Net.Client;

public class NetworkManagerTests
{
    private sealed class FakeGameProxy : IGameProxy
    {
        public Func<IRequest, GameResponseModel> Answer { get; set; } = _ => Result(104, 1, new ProfileResponseDto());

        public ConcurrentQueue<(IRequest Request, bool Silent, int Thread)> Sent { get; } = new();

        public int MaxAttempts => 2;

        public int IntervalSeconds => 5;

        public GameResponseModel Send(IRequest request, ClientInfoModel clientInfo, Type? responseType, bool isSilent)
        {
            Sent.Enqueue((request, isSilent, Environment.CurrentManagedThreadId));
            return Answer(request);
        }
    }

    /// <summary>Logs in at once, or fails the way an authentication exchange does.</summary>
    private sealed class FakeLogin : ILoginFlow
    {
        public int? FailWith { get; set; }

        public ResponseInfo Login(QueueRequestModel request, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
        {
            if (FailWith is { } status)
            {
                return new ResponseInfo(status, false);
            }

            clientInfo.CurrentClientStatus = ClientStatus.Logged;
            return new ResponseInfo(1, true);
        }

        public void LoginStatistics(BaseRawStatisticsRequestModel batch, ClientInfoModel clientInfo, Action<QueueResponseModel> queueResult)
            => clientInfo.CurrentClientStatus = ClientStatus.Logged;
    }

    private readonly FakeGameProxy _proxy = new();
    private readonly FakeLogin _login = new();
    private readonly MessageCache _cache = new();
    private readonly LogDispatcher _logger = new(true);
    private readonly NetworkManager _manager;
    private readonly List<string> _lines = new();

    public NetworkManagerTests()
    {
        _manager = new NetworkManager(_proxy, _login, new ClientInfoModel("3", "1.0", "install", AuthType.Guest), _cache, _logger, [1, 101]);
        _logger.OnLog += (_, e) => _lines.Add(e.LogEvent.Type + " " + e.LogEvent.Source);
    }

    private static GameResponseModel Result(int method, int status, params IResponse[] responses)
    {
        var result = new GameResponseModel { Method = method, Status = status, HasError = status != 1 };
        result.Responses.AddRange(responses);
        return result;
    }

    private void WaitForResults(int count)
    {
        for (var i = 0; i < 500 && _manager.PendingResults < count; i++)
        {
            Thread.Sleep(10);
        }

        Assert.Equal(count, _manager.PendingResults);
    }

    private List<string> LogLines()
    {
        for (var i = 0; i < LogDispatcher.Capacity; i++)
        {
            _logger.DispatchMessages();
        }

        return _lines;
    }

    [Fact]
    public void Dispose_ends_the_worker_after_the_request_being_sent_and_sends_nothing_queued_after()
    {
        var sent = 0;
        _proxy.Answer = _ =>
        {
            Interlocked.Increment(ref sent);
            return Result(104, 1, new ProfileResponseDto());
        };
        _manager.StartNetworkThread();
        _manager.Send<ProfileResponseDto>(new ProfileRequestDto(), (_, _) => { });
        WaitForResults(1);

        _manager.Dispose();
        _manager.Send<ProfileResponseDto>(new ProfileRequestDto(), (_, _) => { });

        Assert.False(_manager.IsWorkerRunning);
        Assert.Equal(1, Volatile.Read(ref sent));
    }

    [Fact]
    public void The_main_answer_reaches_its_handler_and_pushes_their_subscribers_in_one_frame_in_server_order()
    {
        var calls = new List<string>();
        _manager.Subscribe<BonusResponseDto>((r, _) => calls.Add("push " + r!.Text));
        Assert.Equal(typeof(BonusResponseDto), _cache.GetTypeFor(12));
        _proxy.Answer = _ => Result(104, 1, new BonusResponseDto { Text = "a" }, new ProfileResponseDto(), new BonusResponseDto { Text = "b" });
        _manager.StartNetworkThread();

        _manager.Send<ProfileResponseDto>(new ProfileRequestDto(), (r, info) => calls.Add($"main {r!.MethodName} {info.IsSuccess} {info.StatusCode}"));
        WaitForResults(1);
        _manager.ProcessMessage();

        Assert.Equal(["push a", "main 104 True 1", "push b"], calls);
    }

    [Fact]
    public void A_batch_without_the_main_method_logs_its_errors_and_calls_the_handler_once_with_none()
    {
        var error = new ErrorResponseDto { Errors = [new ErrorResponseRecord { Code = 7, Message = "bad level", Exception = "x" }] };
        _proxy.Answer = _ => Result(104, 536, error);
        var calls = new List<(IResponse?, int, bool)>();
        _manager.StartNetworkThread();

        _manager.Send<ProfileResponseDto>(new ProfileRequestDto(), (r, info) => calls.Add((r, info.StatusCode, info.IsSuccess)));
        WaitForResults(1);
        _manager.ProcessMessage();

        Assert.Equal([(null, 536, false)], calls);
        var lines = LogLines();
        Assert.Contains("Info Response status: 536", lines);
        Assert.Contains("Warn Code: '7', message: 'bad level', exception: 'x'", lines);
    }

    [Fact]
    public void Without_a_handler_the_main_answer_goes_to_subscribers_of_its_type()
    {
        var pushed = 0;
        _manager.Subscribe<ProfileResponseDto>((_, _) => pushed++);
        _manager.StartNetworkThread();

        _manager.Send(new ProfileRequestDto());
        WaitForResults(1);
        _manager.ProcessMessage();

        Assert.Equal(1, pushed);
    }

    [Fact]
    public void Queued_requests_are_sent_in_order_on_the_worker_and_handed_out_one_per_frame()
    {
        var order = new List<string>();
        _manager.Send<ProfileResponseDto>(new ProfileRequestDto(), (_, _) => order.Add("first"));
        _manager.SendSilent(new UserAuthRequestDto());
        _manager.StartNetworkThread();
        WaitForResults(2);

        Assert.Equal([false, true], _proxy.Sent.Select(s => s.Silent));
        Assert.Single(_proxy.Sent.Select(s => s.Thread).Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, _proxy.Sent.First().Thread);
        _manager.ProcessMessage();
        Assert.Equal(1, _manager.PendingResults);
        Assert.Equal(["first"], order);
        _manager.ProcessMessage();
        Assert.Equal(0, _manager.PendingResults);
    }

    [Fact]
    public void A_request_whose_login_fails_is_not_sent_and_its_handler_gets_the_failure()
    {
        _login.FailWith = 404;
        var calls = new List<(IResponse?, int, bool)>();
        _manager.StartNetworkThread();

        _manager.Send<ProfileResponseDto>(new ProfileRequestDto(), (r, info) => calls.Add((r, info.StatusCode, info.IsSuccess)));
        WaitForResults(1);
        _manager.ProcessMessage();

        Assert.Empty(_proxy.Sent);
        Assert.Equal([(null, 404, false)], calls);
    }

    [Fact]
    public void A_failure_while_processing_is_logged_and_the_worker_takes_the_next_request()
    {
        using var log = new LogCapture();
        _proxy.Answer = r => r is UserAuthRequestDto ? throw new InvalidOperationException("boom") : Result(104, 1, new ProfileResponseDto());
        _manager.StartNetworkThread();

        _manager.Send(new UserAuthRequestDto());
        _manager.Send(new ProfileRequestDto());
        WaitForResults(1);

        Assert.Equal(2, _proxy.Sent.Count);
        Assert.True(log.Contains(LogLevel.Error, "Exception in the NetManager: boom"));
    }

    [Fact]
    public void Asynchronous_sends_bypass_the_queue_and_run_on_the_pool()
    {
        var got = 0;
        _manager.SendAsync<ProfileResponseDto>(new ProfileRequestDto(), (r, _) => got += r == null ? 0 : 1);
        _manager.SendSilentAsync(new ProfileRequestDto());
        WaitForResults(2);

        Assert.Contains(_proxy.Sent, s => s.Silent);
        Assert.All(_proxy.Sent, s => Assert.NotEqual(Environment.CurrentManagedThreadId, s.Thread));
        _manager.ProcessMessage();
        _manager.ProcessMessage();
        Assert.Equal(1, got);
    }

    [Fact]
    public void A_throwing_handler_costs_only_its_own_call()
    {
        using var log = new LogCapture();
        var calls = new List<string>();
        _manager.Subscribe<BonusResponseDto>((r, _) => throw new InvalidOperationException("subscriber " + r!.Text));
        _manager.Subscribe<BonusResponseDto>((r, _) => calls.Add("push " + r!.Text));
        _manager.QueueResponse(new QueueResponseModel(104,
            [new ProfileResponseDto(), new BonusResponseDto { Text = "A" }, new BonusResponseDto { Text = "B" }],
            (_, _) => throw new InvalidOperationException("main handler"), new ResponseInfo(1, true)));
        _manager.QueueStatisticsResponse(new StatsQueueResponseModel((_, _) => calls.Add("statistics"), new ResponseInfo(1, true), null));

        _manager.ProcessMessage();

        Assert.Equal(["push A", "push B", "statistics"], calls);
        var errors = log.Messages(LogLevel.Error);
        Assert.Single(errors, e => e.StartsWith("Exception in the NetManager: System.InvalidOperationException: main handler", StringComparison.Ordinal));
        Assert.Equal(2, errors.Count(e => e.StartsWith("Exception in the NetManager: System.InvalidOperationException: subscriber", StringComparison.Ordinal)));
    }
}
