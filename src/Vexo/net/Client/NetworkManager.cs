using System.Globalization;
using Tarvisk.Core.Types;
using Tarvisk.NetworkClient.Transport;
using Vexo.Net.Messages;
using Vexo.Net.Push;

namespace Tarvisk.NetworkClient;

/// <summary>
/// The game-server client's façade. Requests come from any thread; login and sending run on one worker thread
/// (or on pool items for the asynchronous sends); results and pushes reach their handlers on the main thread, at
/// most one batch per frame, during <see cref="ProcessMessage"/>. No lock is held while a handler runs.
/// </summary>
public sealed class NetworkManager : IDisposable
{
    private readonly ILoginFlow _login;
    private readonly ClientInfoModel _clientInfo;
    private readonly IGameProxy _gameProxy;
    private readonly IDispatcher _messageDispatcher = new MessageDispatcher();
    private readonly IMessageCache _messageCache;
    private readonly IRetryDriver _gameHelper;
    private readonly StatisticsProxy? _statisticsProxy;
    private readonly Queue<QueueRequestModel> _queueRequest = new();
    private readonly Queue<QueueResponseModel> _queueResponse = new();
    private readonly Queue<StatsQueueResponseModel> _statsQueueResponse = new();
    private readonly Lock _requestSyncRoot = new();
    private readonly Lock _responseSyncRoot = new();
    private readonly Lock _statsResponseSyncRoot = new();
    private readonly Lock _authSyncRoot = new();
    private readonly Thread _mainThread;
    private readonly ManualResetEvent _gameEventWaiter = new(false);
    private volatile bool _disposed;
    private int _inFlight;

    public NetworkManager(IGameProxy gameProxy, ILoginFlow authProxy, ClientInfoModel clientInfo, IMessageCache messageCache,
        ILogDispatcher logger, IReadOnlyList<int> nonRepeatableMethods, IRetryDriver? retryDriver = null, StatisticsProxy? statisticsProxy = null)
    {
        _gameProxy = gameProxy ?? throw new ArgumentNullException(nameof(gameProxy));
        _login = authProxy ?? throw new ArgumentNullException(nameof(authProxy));
        _clientInfo = clientInfo ?? throw new ArgumentNullException(nameof(clientInfo));
        _messageCache = messageCache ?? throw new ArgumentNullException(nameof(messageCache));
        Logger = logger ?? throw new ArgumentNullException(nameof(logger));
        ArgumentNullException.ThrowIfNull(nonRepeatableMethods);
        _clientInfo.CurrentClientStatus = ClientStatus.NonAuthenticated;
        _gameHelper = retryDriver ?? new GameProxyHelper(gameProxy.MaxAttempts, gameProxy.IntervalSeconds * 1000, nonRepeatableMethods);
        _statisticsProxy = statisticsProxy;
        _mainThread = new Thread(WorkerLoop) { IsBackground = true, Name = "Game network worker" };
    }

    public ILogDispatcher Logger { get; }

    /// <summary>Game requests handed over whose result is not yet queued for the main thread.</summary>
    internal int InFlightRequests => Volatile.Read(ref _inFlight);

    /// <summary>Result batches waiting for the main thread.</summary>
    internal int PendingResults
    {
        get
        {
            lock (_responseSyncRoot)
            {
                return _queueResponse.Count;
            }
        }
    }

    public void Send(IRequest request) => Enqueue(new QueueRequestModel(request, null, null, false));

    public void Send<T>(IRequest request, MessageHandler<T> handler)
        where T : class, IResponse
        => Enqueue(new QueueRequestModel(request, typeof(T), Wrap(handler), false));

    public void SendSilent(IRequest request) => Enqueue(new QueueRequestModel(request, null, null, true));

    public void SendAsync(IRequest request) => Post(new QueueRequestModel(request, null, null, false));

    public void SendAsync<T>(IRequest request, MessageHandler<T> handler)
        where T : class, IResponse
        => Post(new QueueRequestModel(request, typeof(T), Wrap(handler), false));

    public void SendSilentAsync(IRequest request) => Post(new QueueRequestModel(request, null, null, true));

    /// <summary>Sends a statistics batch on a pool item; the handler gets its result on the main thread.</summary>
    public void SendAsync(BaseRawStatisticsRequestModel rawMessage, StatisticsMessageHandler? callback)
    {
        var request = new StatisticsQueueRequestModel(rawMessage, callback);
        ThreadPool.QueueUserWorkItem(_ => ProcessStatisticsGuarded(request));
    }

    /// <summary>Main thread: pushes of type T go to the handler, and T is understood in every answer.</summary>
    public void Subscribe<T>(MessageHandler<T> handler)
        where T : class, IResponse, new()
    {
        _messageDispatcher.Subscribe(handler);
        _messageCache.Register(typeof(T), new T().MethodName);
    }

    public void Unsubscribe<T>(MessageHandler<T> handler)
        where T : class, IResponse
        => _messageDispatcher.Unsubscribe(handler);

    public void StartNetworkThread() => _mainThread.Start();

    /// <summary>How long <see cref="Dispose"/> waits for the request being sent to finish.</summary>
    internal static TimeSpan StopWait { get; set; } = TimeSpan.FromSeconds(2);

    /// <summary>Removes every push subscription and ends the worker thread once the request it is sending (if any)
    /// is done; requests still queued are not sent.</summary>
    public void Dispose()
    {
        _messageDispatcher.UnsubscribeAll();
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _gameEventWaiter.Set();
        if (_mainThread.IsAlive && _mainThread.ManagedThreadId != Environment.CurrentManagedThreadId && !_mainThread.Join(StopWait))
        {
            ClientLog.Error(Logger, "The game network worker did not stop within " + StopWait.TotalSeconds + " s.", null);
        }
    }

    /// <summary>Whether the worker thread is running.</summary>
    internal bool IsWorkerRunning => _mainThread.IsAlive;

    /// <summary>
    /// Main thread, once per frame: one log line, one game result batch, one statistics result. A handler's
    /// exception is logged and ends only that handler's call.
    /// </summary>
    public void ProcessMessage()
    {
        Logger.DispatchMessages();
        if (TryTake(_queueResponse, _responseSyncRoot, out var batch))
        {
            Deliver(batch);
        }

        if (TryTake(_statsQueueResponse, _statsResponseSyncRoot, out var stats) && stats.Callback != null)
        {
            HandlerGuard.Run(() => stats.Callback(stats.Model, stats.ClientInfo));
        }
    }

    /// <summary>Hands a result batch to the main thread (login answers use it too).</summary>
    public void QueueResponse(QueueResponseModel batch)
    {
        ArgumentNullException.ThrowIfNull(batch);
        lock (_responseSyncRoot)
        {
            _queueResponse.Enqueue(batch);
        }
    }

    /// <summary>Hands a statistics result to the main thread.</summary>
    public void QueueStatisticsResponse(StatsQueueResponseModel result)
    {
        ArgumentNullException.ThrowIfNull(result);
        lock (_statsResponseSyncRoot)
        {
            _statsQueueResponse.Enqueue(result);
        }
    }

    private static Action<IResponse?, ResponseInfo> Wrap<T>(MessageHandler<T> handler)
        where T : class, IResponse
    {
        ArgumentNullException.ThrowIfNull(handler);
        return (response, info) => handler(response as T, info);
    }

    private void Enqueue(QueueRequestModel request)
    {
        Interlocked.Increment(ref _inFlight);
        lock (_requestSyncRoot)
        {
            _queueRequest.Enqueue(request);
        }

        _gameEventWaiter.Set();
    }

    private void Post(QueueRequestModel request)
    {
        Interlocked.Increment(ref _inFlight);
        ThreadPool.QueueUserWorkItem(_ => ProcessGuarded(request));
    }

    private void WorkerLoop()
    {
        while (_gameEventWaiter.WaitOne() && !_disposed)
        {
            while (!_disposed)
            {
                QueueRequestModel next;
                lock (_requestSyncRoot)
                {
                    // Reset under the lock, so a request queued meanwhile sets the event again after this.
                    if (!_queueRequest.TryDequeue(out next!))
                    {
                        _gameEventWaiter.Reset();
                        break;
                    }
                }

                ProcessGuarded(next);
            }
        }
    }

    private void ProcessGuarded(QueueRequestModel request)
    {
        try
        {
            ProcessRequest(request);
        }
        catch (Exception e)
        {
            ClientLog.Error(Logger, "Exception in the NetManager: " + e.Message, e);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private void ProcessStatisticsGuarded(StatisticsQueueRequestModel request)
    {
        try
        {
            ProcessStatistics(request);
        }
        catch (Exception e)
        {
            ClientLog.Error(Logger, "Exception in the NetManager: " + e.Message, e);
            QueueStatisticsResponse(new StatsQueueResponseModel(request.Callback, new ResponseInfo(ClientStatusCodes.Failure, false), null));
        }
    }

    private void ProcessStatistics(StatisticsQueueRequestModel request)
    {
        lock (_authSyncRoot)
        {
            _login.LoginStatistics(request.RawRequest, _clientInfo, QueueResponse);
        }

        if (!_clientInfo.IsLogged || _statisticsProxy == null)
        {
            Logger.AddLog(LogType.Info, "Response status: Statistics request failed. Client is logged out.", null);
            QueueStatisticsResponse(new StatsQueueResponseModel(request.Callback, new ResponseInfo(ClientStatusCodes.Failure, false), null));
            return;
        }

        var model = _statisticsProxy.SendRaw(request.RawRequest, _clientInfo);
        if (model.StatusCode != 200)
        {
            Logger.AddLog(LogType.Info, "Response status: Statistics request failed. Network error.", null);
        }

        QueueStatisticsResponse(new StatsQueueResponseModel(request.Callback, new ResponseInfo(model.StatusCode, model.StatusCode == 200), model));
    }

    // Every request's handler is called exactly once: with the login's failure, or with the request's own result
    // (or the failure of the re-login its retries asked for).
    private void ProcessRequest(QueueRequestModel request)
    {
        var login = Login(request);
        if (!_clientInfo.IsLogged)
        {
            QueueResponse(new QueueResponseModel(RequestMessageCache.GetMethod(request.Request), [], request.Callback, login));
            return;
        }

        ResponseInfo? reLoginFailure = null;
        var result = _gameHelper.Send(
            () => _gameProxy.Send(request.Request, _clientInfo, request.Type, request.IsSilent),
            () =>
            {
                var again = Login(request);
                reLoginFailure = _clientInfo.IsLogged ? null : again;
            },
            request,
            _clientInfo);
        if (result.Status != 1)
        {
            Logger.AddLog(LogType.Info, "Response status: " + result.Status.ToString(CultureInfo.InvariantCulture), null);
        }

        QueueResponse(new QueueResponseModel(result.Method, result.Responses.ToList(), request.Callback, reLoginFailure ?? result.ToResponseInfo()));
    }

    private ResponseInfo Login(QueueRequestModel request)
    {
        lock (_authSyncRoot)
        {
            return _login.Login(request, _clientInfo, QueueResponse);
        }
    }

    private static bool TryTake<T>(Queue<T> queue, Lock gate, out T item)
    {
        lock (gate)
        {
            return queue.TryDequeue(out item!);
        }
    }

    private void Deliver(QueueResponseModel batch)
    {
        var mainSeen = false;
        foreach (var response in batch.Responses)
        {
            mainSeen |= response.MethodName == batch.MainMethod;
            HandlerGuard.Run(() => Route(response, batch));
        }

        if (!mainSeen && batch.Callback != null)
        {
            HandlerGuard.Run(() => batch.Callback(null, batch.ClientInfo));
        }
    }

    private void Route(IResponse response, QueueResponseModel batch)
    {
        if (response is ErrorResponseDto error)
        {
            foreach (var record in error.Errors ?? [])
            {
                Logger.AddLog(LogType.Warn, string.Format(CultureInfo.InvariantCulture, "Code: '{0}', message: '{1}', exception: '{2}'",
                    record.Code, record.Message, record.Exception), null);
            }

            return;
        }

        if (response.MethodName == batch.MainMethod && batch.Callback != null)
        {
            batch.Callback(response, batch.ClientInfo);
            return;
        }

        _messageDispatcher.Dispatch(response, batch.ClientInfo);
    }
}
