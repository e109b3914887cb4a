using Tarvisk.NetworkClient;
using TarviskCore.Net.DataBase;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Core.Timing;
using Vexo.Engine;
using Tarvisk.Core.Json;
using Vexo.Engine.Device;
using Vexo.Net.Push;
using KeyValuePair = Tarvisk.Core.Types.KeyValuePair;

namespace Vexo.Analytics;

/// <summary>
/// Store and forward of BI events: records are gathered for two seconds, written to the local database in one
/// transaction, and the unsent rows go out in batches of at most <see cref="MaxBatchRows"/> on the statistics channel.
/// One store step and one batch at most are outstanding. Main thread only; the database units run on the database
/// worker.
/// </summary>
public sealed class BiEventsProcessor : IBiEventsProcessor
{
    /// <summary>Seconds of quiet after the last record before the pending records are stored.</summary>
    public const float StoreDelaySeconds = 2f;

    /// <summary>The lazy-action slot run when the internet reachability changes.</summary>
    public const int InternetActionKind = 5;

    /// <summary>The most rows one batch carries; after a long offline spell the rest follow batch by batch.</summary>
    public const int MaxBatchRows = 500;

    /// <summary>Stands for the player id in rows stored before the id was known.</summary>
    public const string PlayerIdPlaceholder = "{0}";

    private const string ConnectName = "CONNECT";
    private const string DisconnectName = "DISCONNECT";

    private readonly Action<BaseRawStatisticsRequestModel, StatisticsMessageHandler> _send;
    private readonly SQLRunner _sqlManager;
    private readonly IStoreTimer _timer;
    private readonly Func<bool> _isReachable;
    private readonly Func<bool> _isEditor;
    private readonly List<BiEventTable> _events = new();
    private readonly List<IBiEvent> _tmpEvents = new();
    private readonly List<BiEventTable> _sendEvents = new();
    private readonly BiMessageTypeConverter _messageTypeConverter = new();
    private readonly bool _isVerbose;
    private bool _isSending;
    private bool _isDataBaseInProcess;
    private bool _isNeedProcessNewEvents;
    private bool _areTablesReady;
    private string? _playerId;

    public BiEventsProcessor(NetworkManager netManager, bool isVerbose)
        : this(Sender(netManager), isVerbose, SQLRunner.GetInstance(), new TimeoutStoreTimer(),
            () => Application.InternetReachability != InternetReachability.NotReachable, () => Application.IsEditor)
    {
    }

    internal BiEventsProcessor(Action<BaseRawStatisticsRequestModel, StatisticsMessageHandler> send, bool isVerbose,
        SQLRunner sqlManager, IStoreTimer timer, Func<bool> isReachable, Func<bool> isEditor)
    {
        _send = send;
        _isVerbose = isVerbose;
        _sqlManager = sqlManager;
        _timer = timer;
        _isReachable = isReachable;
        _isEditor = isEditor;
    }

    public event Action<List<BiSessionTable>>? OnInitComplete;

    /// <summary>The event rows of this run not yet accepted by the server, in key order.</summary>
    internal IReadOnlyList<BiEventTable> Events => _events;

    internal bool IsSending => _isSending;

    public void Init()
    {
        List<BiSessionTable>? sessions = null;
        List<BiEventTable>? stored = null;
        _sqlManager.AsyncCall(() =>
        {
            var connection = RequireConnection();
            CreateTables(connection);
            sessions = connection.Table<BiSessionTable>().OrderBy(s => s.Id).ToList();
            stored = connection.Table<BiEventTable>().OrderBy(e => e.Id).ToList();
        }, () =>
        {
            _areTablesReady = true;
            _events.AddRange(stored!);
            OnInitComplete?.Invoke(sessions!);
            if (_events.Count > 0)
            {
                Process();
            }
        }, () =>
        {
            // Without the start report the core would hold every event for the run: open the session anyway, with
            // no stale sessions to close, and let the later store steps try the database again.
            Log.Error("Bi: the event tables could not be read; a new session starts and storing is tried again.");
            OnInitComplete?.Invoke(new List<BiSessionTable>());
        });
    }

    public void AddEvent(IBiEvent evt) => AddEvent(evt, false);

    public void AddEvent(IBiEvent evt, bool forse)
    {
        ArgumentNullException.ThrowIfNull(evt);
        _tmpEvents.Add(evt);
        if (_isVerbose)
        {
            // The record's text carries the player, device and session ids, so only its kind is logged.
            Log.Info(string.Format("<color=orange>{0}: {1}</color>", evt.EventName, evt.GetType().Name));
        }

        if (forse)
        {
            AddEvents(new List<IBiEvent>(_tmpEvents));
            return;
        }

        _timer.Cancel(AddEvents);
        _timer.Start(AddEvents, StoreDelaySeconds, new List<IBiEvent>(_tmpEvents));
    }

    public void SetPlayerId(string? playerUid) => _playerId = playerUid;

    private void AddEvents(List<IBiEvent> events)
    {
        if (_isDataBaseInProcess)
        {
            return;
        }

        _isDataBaseInProcess = true;
        _timer.Cancel(AddEvents);
        _tmpEvents.Clear();

        var playerId = _playerId;
        var rows = new List<BiEventTable>(events.Count);
        var createTables = !_areTablesReady;
        _sqlManager.AsyncCall(() => StoreRows(events, playerId, rows, createTables), () =>
        {
            _areTablesReady = true;
            _events.AddRange(rows);
            EndStoreStep();
            Process();
        }, () =>
        {
            // The transaction was rolled back: keep the records pending, ahead of newer ones, for the next step.
            Log.Error("Bi: " + events.Count + " events could not be stored; they are kept for the next try.");
            _tmpEvents.InsertRange(0, events);
            _isDataBaseInProcess = false;
        });
    }

    private void EndStoreStep()
    {
        _isDataBaseInProcess = false;
        if (_tmpEvents.Count > 0)
        {
            AddEvents(new List<IBiEvent>(_tmpEvents));
        }
    }

    private void StoreRows(List<IBiEvent> events, string? playerId, List<BiEventTable> rows, bool createTables)
    {
        var connection = RequireConnection();
        if (createTables)
        {
            // The start could not make or read the tables; each step tries again until one succeeds.
            CreateTables(connection);
        }

        connection.BeginTransaction();
        try
        {
            string? lastSession = null;
            long lastTime = 0;
            foreach (var evt in events)
            {
                var row = new BiEventTable
                {
                    SessionId = evt.SessionId ?? "",
                    EventName = evt.EventName ?? "",
                    IsValid = true,
                    MethodId = _messageTypeConverter[evt.GetType()],
                };
                var placeholder = false;
                if (evt.PlayerId is null)
                {
                    if (playerId is not null)
                    {
                        evt.PlayerId = playerId;
                    }
                    else
                    {
                        row.IsValid = false;
                        evt.PlayerId = PlayerIdPlaceholder;
                        placeholder = true;
                    }
                }

                row.EventData = JsonMain.ToJsonStr(evt);
                if (placeholder)
                {
                    // A failed step stores the record again later, when the id may be known.
                    evt.PlayerId = null;
                }

                connection.InsertOrReplace(row);
                rows.Add(row);

                switch (evt.EventName)
                {
                    case ConnectName:
                        connection.Insert(new BiSessionTable
                        {
                            SessionId = evt.SessionId ?? "",
                            SessionStartDate = evt.ClientTs ?? 0,
                            LastEventDate = evt.ClientTs ?? 0,
                        });
                        break;
                    case DisconnectName:
                        connection.Execute("delete from BiSessionTable where SessionId = ?", evt.SessionId ?? "");
                        break;
                    default:
                        lastSession = evt.SessionId;
                        lastTime = evt.ClientTs ?? 0;
                        break;
                }
            }

            if (lastSession is not null)
            {
                connection.Execute("update BiSessionTable set LastEventDate = ? where SessionId = ?", lastTime,
                    lastSession);
            }

            connection.Commit();
        }
        catch
        {
            connection.Rollback();
            rows.Clear();
            throw;
        }
    }

    private void Process()
    {
        if (!_isReachable())
        {
            LazyActionManager.SetAction(Process, _isReachable.Invoke, InternetActionKind);
            return;
        }

        if (_isSending)
        {
            _isNeedProcessNewEvents = true;
            return;
        }

        if (_events.Count == 0 || _events[^1].Id is null)
        {
            return;
        }

        var messages = new List<KeyValuePair>();
        foreach (var row in _events)
        {
            if (row.Sent)
            {
                continue;
            }

            if (_sendEvents.Count == MaxBatchRows)
            {
                break;
            }

            var data = row.EventData;
            if (!row.IsValid)
            {
                if (_playerId is null)
                {
                    if (_isVerbose)
                    {
                        Log.Info("Bi:Stop send events, no account Id");
                    }

                    _sendEvents.Clear();
                    return;
                }

                data = BiPlayerIdText.Fill(data, _playerId);
            }

            messages.Add(new KeyValuePair(row.MethodId, data));
            _sendEvents.Add(row);
        }

        if (_sendEvents.Count == 0)
        {
            return;
        }

        _isSending = true;
        if (_isEditor())
        {
            OnSendSuccess(null, new ResponseInfo(200, true));
            return;
        }

        _send(new RawBiRequestModel(messages), OnSendSuccess);
    }

    private void OnSendSuccess(StatisticsResponseModel? message, ResponseInfo clientinfo)
    {
        if (!clientinfo.IsSuccess)
        {
            _isSending = false;
            _sendEvents.Clear();
            return;
        }

        var lastKey = _sendEvents[^1].Id!.Value;
        _sqlManager.AsyncCall(() => MarkSent(lastKey), EndBatch, () =>
        {
            // The server has the rows: keep them sent in this run rather than send them twice.
            Log.Error("Bi: sent events could not be marked in the database.");
            EndBatch();
        });
    }

    private void MarkSent(int lastKey)
    {
        var connection = RequireConnection();
        connection.BeginTransaction();
        try
        {
            var first = connection.Table<BiSessionTable>().OrderBy(s => s.Id).FirstOrDefault();
            connection.Execute("update BiEventTable set Sent = 1 where Id <= ?", lastKey);
            if (first is not null)
            {
                // Only accepted rows go: an unsent row of another session must survive a restart to be sent.
                connection.Execute("delete from BiEventTable where Sent = 1 and SessionId <> ?", first.SessionId);
            }

            connection.Commit();
        }
        catch
        {
            connection.Rollback();
            throw;
        }
    }

    private void EndBatch()
    {
        foreach (var row in _sendEvents)
        {
            row.Sent = true;
        }

        _isSending = false;
        _sendEvents.Clear();
        _events.RemoveAll(row => row.Sent);

        // Rows left over by the batch limit go at once, like a send asked for during the flight.
        if (_isNeedProcessNewEvents || _events.Count > 0)
        {
            _isNeedProcessNewEvents = false;
            Process();
        }
    }

    private static void CreateTables(SQLite.SQLiteConnection connection)
    {
        connection.CreateTable<BiEventTable>();
        connection.CreateTable<BiSessionTable>();
    }

    private SQLite.SQLiteConnection RequireConnection() =>
        _sqlManager.Connection ?? throw new InvalidOperationException("The database is not open.");

    private static Action<BaseRawStatisticsRequestModel, StatisticsMessageHandler> Sender(NetworkManager netManager)
    {
        ArgumentNullException.ThrowIfNull(netManager);
        return netManager.SendAsync;
    }

    /// <summary>The store step's one-shot timer.</summary>
    internal interface IStoreTimer
    {
        void Start(Action<List<IBiEvent>> callback, float seconds, List<IBiEvent> argument);

        void Cancel(Action<List<IBiEvent>> callback);
    }

    private sealed class TimeoutStoreTimer : IStoreTimer
    {
        public void Start(Action<List<IBiEvent>> callback, float seconds, List<IBiEvent> argument) =>
            TimeoutUtils.AddTimeout(callback, seconds, argument);

        public void Cancel(Action<List<IBiEvent>> callback) => TimeoutUtils.RemoveTimeout(callback);
    }
}
