/*
 * Tests the path of an analytics record: AddEvent puts it on a pending list, a timer starts a
 * store step that writes it to SQLite, and unsent rows then go out in batches whose answers mark
 * them as sent. The timer, sender, network state and editor flag are fakes, while the database is
 * a real one from DbFixture. Database work is queued, so a test has to call Flush, usually through
 * FireTimer or Answer, before it looks at the tables. Sent batches wait in _sent with their answer
 * handlers, so a test decides when a request ends and how.
 */
using SQLite;
using Tarvisk.NetworkClient;
using Vexo.Analytics;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Net.Database;
using Vexo.Net.Push;
using Vexo.Tests.Player.Db;

namespace Vexo.Tests.Analytics;

public sealed class BiEventsProcessorTests : IDisposable
{
    private const string Player = "acc-42";

    /// <summary>
    /// One database serves the whole test, so calling Start a second time behaves like a restart on
    /// the data left behind.
    /// </summary>
    private readonly DbFixture _db = new();
    private readonly FakeTimer _timer = new();
    /// <summary>
    /// The messages are copied when the request is made, so later changes to rows or records cannot
    /// alter what a test sees as sent.
    /// </summary>
    private readonly List<(List<(int Key, string? Value)> Messages, StatisticsMessageHandler Handler)> _sent = new();
    private bool _reachable = true;
    private bool _editor;
    /// <summary>
    /// Null means that no report has arrived yet; an empty list is a valid report.
    /// </summary>
    private List<BiSessionTable>? _initSessions;

    public BiEventsProcessorTests()
    {
        // The action manager is static, so a network action left by another test would still be
        // registered here.
        LazyActionManager.Reset();
        Assert.True(_db.Connect());
    }

    public void Dispose()
    {
        LazyActionManager.Reset();
        _db.Dispose();
    }

    private BiEventsProcessor Start(bool verbose = false)
    {
        var processor = new BiEventsProcessor(
            (request, handler) =>
            {
                Assert.True(request.IsBi);
                _sent.Add((request.Messages.Select(m => (m.Key, m.Value)).ToList(), handler));
            },
            verbose, _db.Runner, _timer, () => _reachable, () => _editor);
        // Must be attached before Init, or the report of stored sessions could be missed.
        processor.OnInitComplete += sessions => _initSessions = sessions;
        processor.Init();
        // Runs the queued reading of the tables, so the processor is ready when the helper
        // returns.
        _db.Flush();
        Assert.NotNull(_initSessions);
        return processor;
    }

    /// <summary>
    /// Firing the timer queues the store step and Flush runs it, including the send that follows
    /// it. Calling _timer.Fire alone stops between the two.
    /// </summary>
    private void FireTimer()
    {
        _timer.Fire();
        _db.Flush();
    }

    /// <summary>
    /// The index counts requests in the order they were made. Flush is needed because an accepted
    /// batch is marked in the database by queued work.
    /// </summary>
    private void Answer(int batch, bool success)
    {
        _sent[batch].Handler(null, new ResponseInfo(success ? 200 : 404, success));
        _db.Flush();
    }

    /// <summary>
    /// Reads the table itself, not the processor's list in memory, so it shows what a restart would
    /// find.
    /// </summary>
    private List<BiEventTable> Rows() => _db.Query(c => c.Table<BiEventTable>().OrderBy(r => r.Id).ToList());

    private List<BiSessionTable> Sessions() => _db.Query(c => c.Table<BiSessionTable>().OrderBy(r => r.Id).ToList());

    private static string Names(IEnumerable<(int Key, string? Value)> messages) =>
        string.Join(",", messages.Select(m => m.Key));

    [Fact]
    public void Burst_IsStoredInOneStepTwoSecondsAfterTheLastRecord_ThenSentAsOneBatch()
    {
        var processor = Start();
        processor.SetPlayerId(Player);

        processor.AddEvent(Records.Connect("s1", 1000));
        processor.AddEvent(Records.Login("s1", 1001));
        processor.AddEvent(Records.Login("s1", 1002));

        // Each record restarts the timer with the whole pending list; only the last one is left running.
        Assert.Equal(1, _timer.Pending);
        Assert.Equal(2f, _timer.Seconds);
        Assert.Equal(3, _timer.Argument!.Count);
        // Running the queue before the timer fires proves that AddEvent itself has queued no
        // write.
        _db.Flush();
        Assert.Empty(Rows());

        FireTimer();

        var rows = Rows();
        Assert.Equal(["CONNECT", "LOGIN", "LOGIN"], rows.Select(r => r.EventName));
        Assert.All(rows, r => Assert.True(r.IsValid && !r.Sent && r.SessionId == "s1"));
        Assert.Single(_sent);
        // The keys are the numbers of the record classes: 2 for the connect record and 7 for
        // login.
        Assert.Equal("2,7,7", Names(_sent[0].Messages));
        // With the player id known from the start, the stored text is sent unchanged.
        Assert.Equal(rows.Select(r => r.EventData), _sent[0].Messages.Select(m => m.Value));
        Assert.Contains(Player, rows[1].EventData);
    }

    [Fact]
    public void RecordArrivingDuringAStoreStep_IsStoredOnceByTheNextStep()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Connect("s1", 1));
        // Fired without Flush, so the first store step is queued but not finished when the next
        // record arrives.
        _timer.Fire();

        processor.AddEvent(Records.Login("s1", 2));
        _db.Flush();

        // The second step started when the first ended and cancelled the record's own timer.
        Assert.Equal(0, _timer.Pending);
        Assert.Equal(["CONNECT", "LOGIN"], Rows().Select(r => r.EventName));
    }

    [Fact]
    public void ForcedRecord_IsStoredAtOnce()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Disconnect("old", 5), forse: true);
        // No timer is fired here; the forced record has queued its own store step, and running the
        // queue is enough.
        _db.Flush();

        Assert.Equal(["DISCONNECT"], Rows().Select(r => r.EventName));
    }

    [Fact]
    public void Offline_StoresEverything_AndSendsOneBatchWhenTheNetworkReturns()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        _reachable = false;
        for (var i = 0; i < 3; i++)
        {
            processor.AddEvent(Records.Login("s1", i));
            // Each round runs a complete store step, so three separate attempts to send meet a
            // missing network.
            FireTimer();
        }

        Assert.Equal(3, Rows().Count);
        Assert.Empty(_sent);

        _reachable = true;
        // Stands for the network coming back: the processor has left an action of this kind, and
        // running it sends the three rows together without a new record.
        LazyActionManager.Execute(BiEventsProcessor.InternetActionKind);

        Assert.Single(_sent);
        Assert.Equal(3, _sent[0].Messages.Count);
    }

    [Fact]
    public void FailedBatch_IsResentWithTheNextStoredRecord()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Login("s1", 1));
        FireTimer();
        // A refused batch is not retried by itself; its row stays unsent until the next store step
        // collects it again, which makes the second batch two rows long.
        Answer(0, success: false);

        processor.AddEvent(Records.Login("s1", 2));
        FireTimer();

        Assert.Equal(2, _sent.Count);
        Assert.Equal(2, _sent[1].Messages.Count);
        Assert.All(Rows(), r => Assert.False(r.Sent));
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 1)]
    public void SendAskedDuringAFlight_RunsAfterASuccess_WaitsAfterAFailure(bool success, int batches)
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Login("s1", 1));
        FireTimer();
        processor.AddEvent(Records.Login("s1", 2));
        FireTimer();
        // One request may be open at a time, so the second row is stored but has to wait for the
        // answer to the first.
        Assert.Single(_sent);

        // Success starts the waiting send at once with the second row alone. After a failure
        // nothing follows, so a dead server is not asked again straight away.
        Answer(0, success);

        Assert.Equal(batches, _sent.Count);
        if (success)
        {
            Assert.Contains("\"cts\":2", Assert.Single(_sent[1].Messages).Value);
        }
    }

    [Fact]
    public void RecordsWithoutAPlayerId_AreHeldBack_ThenSentWithTheIdOnceKnown()
    {
        using var log = new LogCapture();
        var processor = Start(verbose: true);
        // Neither the record nor the processor has a player id yet, so the row is stored with {0}
        // in its place, marked invalid and not sent.
        processor.AddEvent(Records.Login("s1", 1));
        FireTimer();

        Assert.Empty(_sent);
        Assert.True(log.Contains(LogLevel.Info, "Bi:Stop send events, no account Id"));
        var stored = Assert.Single(Rows());
        Assert.False(stored.IsValid);
        Assert.Contains("{0}", stored.EventData);

        processor.SetPlayerId(Player);
        // This record brings its own player id, which must survive; its store step also triggers
        // the send that takes the held row along.
        processor.AddEvent(Records.Login("s1", 2, "other"));
        FireTimer();

        var batch = Assert.Single(_sent).Messages;
        Assert.Equal(2, batch.Count);
        Assert.Contains(Player, batch[0].Value);
        // The id is filled in for the outgoing text, while the row in the table is left as it was.
        Assert.DoesNotContain("{0}", batch[0].Value);
        Assert.Contains("\"other\"", batch[1].Value);

        // The stored row keeps its placeholder and mark.
        Assert.False(Rows()[0].IsValid);
        Assert.Contains("{0}", Rows()[0].EventData);
    }

    [Fact]
    public void VerboseLog_NamesTheRecordWithoutItsIds()
    {
        using var log = new LogCapture();
        var processor = Start(verbose: true);
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Login("secret-session", 1, Player));

        Assert.True(log.Contains(LogLevel.Info, "LOGIN"));
        // Covers both ids carried by the record, so the verbose log can name an event without
        // exposing the player or the session.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(Player) || e.Message.Contains("secret-session"));
    }

    [Fact]
    public void SessionRow_IsOpenedByConnect_DatedByLaterEvents_AndClosedByDisconnect()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Connect("s1", 100));
        FireTimer();
        var opened = Assert.Single(Sessions());
        // CONNECT creates the row with 100 as both start and last event. LOGIN then moves the last
        // event to 250, and DISCONNECT removes the row, so rows found at a start belong to
        // sessions that were never closed.
        Assert.Equal(("s1", 100L, 100L), (opened.SessionId, opened.SessionStartDate, opened.LastEventDate));

        processor.AddEvent(Records.Login("s1", 250));
        FireTimer();
        Assert.Equal(250L, Assert.Single(Sessions()).LastEventDate);

        processor.AddEvent(Records.Disconnect("s1", 300));
        FireTimer();
        Assert.Empty(Sessions());
    }

    [Fact]
    public void AcceptedBatch_MarksRowsSent_AndDeletesOnlySentRowsOfOtherSessions()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Login("old", 1));
        FireTimer();

        // Stored while the first batch is in flight, so not part of it.
        processor.AddEvent(Records.Login("old", 2));
        processor.AddEvent(Records.Connect("s2", 3));
        FireTimer();
        // Accepts the batch with the first row. That row is marked sent and deleted, as its
        // session is no longer the current one; the second "old" row was never sent, so it must
        // stay.
        Answer(0, success: true);

        var rows = Rows();
        Assert.Equal([("old", false), ("s2", false)], rows.Select(r => (r.SessionId, r.Sent)));
        // The list in memory must match the table, or later batches would repeat or miss rows.
        Assert.Equal(rows.Select(r => r.Id), processor.Events.Select(r => r.Id));

        // A restart before the next send still has the unsent row of the old session to send.
        Start();
        Assert.Equal("7,2", Names(_sent[^1].Messages));
    }

    [Fact]
    public void StoredPlaceholder_IsReplacedOnlyInThePlayerMember_AsAnEscapedString()
    {
        var processor = Start();
        var login = Records.Login("s1", 1);
        // A value that looks just like the placeholder: replacing text across the whole JSON would
        // overwrite this member as well.
        login.DeviceManufacture = "{0}";
        processor.AddEvent(login);
        FireTimer();

        // A quote and a backslash would break the JSON if the id were inserted without escaping.
        const string odd = "acc\"42\\";
        processor.SetPlayerId(odd);
        processor.AddEvent(Records.Login("s1", 2, "other"));
        FireTimer();

        // Parsing fails on malformed text, so this line already checks the escaping before the
        // members are compared.
        using var sent = System.Text.Json.JsonDocument.Parse(_sent.Single().Messages[0].Value!);
        Assert.Equal(odd, sent.RootElement.GetProperty("pl").GetString());
        Assert.Equal("{0}", sent.RootElement.GetProperty("dm").GetString());
    }

    [Fact]
    public void UnreadableTables_StillOpenTheSession_AndLaterStepsMakeTheTablesOnceTheDatabaseAllows()
    {
        using var log = new LogCapture();
        // A view under the table's name blocks both creating the table and using it as one.
        _db.Query(c => c.Execute("create view BiEventTable as select 1 as Id"));

        var processor = Start();

        // The report still comes, with no sessions, so that the core can open its session without
        // a database.
        Assert.Empty(_initSessions!);
        Assert.True(log.Contains(LogLevel.Error, "Bi: the event tables could not be read"));
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Connect("s1", 1));
        FireTimer();
        Assert.True(log.Contains(LogLevel.Error, "could not be stored"));

        // With the view gone, the next store step creates the tables and writes the record kept
        // from the failed step too, including the session row its CONNECT asks for.
        _db.Query(c => c.Execute("drop view BiEventTable"));
        processor.AddEvent(Records.Login("s1", 2));
        FireTimer();

        Assert.Equal(["CONNECT", "LOGIN"], Rows().Select(r => r.EventName));
        Assert.Equal("s1", Assert.Single(Sessions()).SessionId);
        Assert.Single(_sent);
    }

    [Fact]
    public void LongBacklog_GoesOutInBatchesOfAtMostTheLimit_AndAcceptedRowsLeaveMemory()
    {
        var processor = Start();
        processor.SetPlayerId(Player);
        // Offline, so the whole backlog is stored in one step before anything can be sent.
        _reachable = false;
        for (var i = 0; i < BiEventsProcessor.MaxBatchRows + 20; i++)
        {
            processor.AddEvent(Records.Login("s1", i));
        }

        FireTimer();
        _reachable = true;
        LazyActionManager.Execute(BiEventsProcessor.InternetActionKind);

        Assert.Equal(BiEventsProcessor.MaxBatchRows, Assert.Single(_sent).Messages.Count);
        // Accepting the full batch releases the remaining 20 rows at once, with no new record or
        // timer needed.
        Answer(0, success: true);
        Assert.Equal(2, _sent.Count);
        Assert.Equal(20, _sent[1].Messages.Count);
        Assert.Equal(20, processor.Events.Count);
        Answer(1, success: true);
        // Accepted rows leave memory but remain in the table, marked sent, because they belong to
        // the current session.
        Assert.Empty(processor.Events);
        Assert.All(Rows(), r => Assert.True(r.Sent));
    }

    [Fact]
    public void InTheEditor_NothingIsSent_AndTheBatchIsMarkedSent()
    {
        _editor = true;
        var processor = Start();
        processor.SetPlayerId(Player);
        processor.AddEvent(Records.Login("s1", 1));
        FireTimer();

        Assert.Empty(_sent);
        // Marking the rows as sent keeps them from being collected again by a later send.
        Assert.True(Assert.Single(Rows()).Sent);
    }

    [Fact]
    public void Init_ReportsStaleSessions_AndSendsRowsLeftUnsentByAnEarlierRun()
    {
        var first = Start();
        first.SetPlayerId(Player);
        first.AddEvent(Records.Connect("s1", 10));
        first.AddEvent(Records.Login("s1", 11));
        FireTimer();
        // The failed answer leaves both rows unsent, which is what the second start has to find.
        Answer(0, success: false);

        // Cleared so that the checks below can be met only by the second processor's report.
        _initSessions = null;
        Start();

        Assert.Equal(["s1"], _initSessions!.Select(s => s.SessionId));
        // The login at 11 moved the date on from the connect at 10, and the core closes a stale
        // session based on this value.
        Assert.Equal(11L, _initSessions![0].LastEventDate);
        // The second request comes from Init itself; no record was added after the restart.
        Assert.Equal(2, _sent.Count);
        Assert.Equal("2,7", Names(_sent[1].Messages));
    }

    [Fact]
    public void FailedStoreStep_KeepsItsRecords_ForTheNextStep()
    {
        using var log = new LogCapture();
        var processor = Start();
        processor.SetPlayerId(Player);
        // Makes the store step fail after the processor has started normally.
        _db.Query(c => c.Execute("drop table BiEventTable"));
        processor.AddEvent(Records.Login("s1", 1));
        FireTimer();

        Assert.True(log.Contains(LogLevel.Error, "could not be stored"));
        _db.Query(c => c.CreateTable<BiEventTable>());
        processor.AddEvent(Records.Login("s1", 2));
        FireTimer();

        Assert.Equal(2, Rows().Count);
        // The record from the failed step is written with the next one, and both go out in a
        // single batch, neither lost nor doubled.
        Assert.Equal(2, Assert.Single(_sent).Messages.Count);
    }

    [Theory]
    [InlineData("BiEventTable", "Id integer 1, SessionId varchar 1, EventName varchar 1, EventData varchar 1, Sent integer 0, IsValid integer 0, MethodId integer 0")]
    [InlineData("BiSessionTable", "Id integer 1, SessionId varchar 1, SessionStartDate integer 0, LastEventDate integer 1")]
    public void Tables_AreCreatedWithTheLocalDatabase(string table, string columns)
    {
        _db.Query(c =>
        {
            DatabaseTables.CreateAll(c);
            return 0;
        });

        var stored = _db.Query(c => c.Query<ColumnInfo>("select * from pragma_table_info(?) order by cid", table));
        Assert.Equal(columns, string.Join(", ", stored.Select(s => $"{s.Name} {s.Type.ToLowerInvariant()} {(s.NotNull ? 1 : 0)}")));
    }

    private sealed class ColumnInfo
    {
        [Column("name")]
        public string Name { get; set; } = "";

        [Column("type")]
        public string Type { get; set; } = "";

        [Column("notnull")]
        public bool NotNull { get; set; }
    }

    /// <summary>
    /// Holds at most one callback and runs it when a test says so, which makes the delay checkable
    /// without waiting.
    /// </summary>
    private sealed class FakeTimer : BiEventsProcessor.IStoreTimer
    {
        private Action<List<IBiEvent>>? _callback;

        public int Pending => _callback is null ? 0 : 1;

        public float Seconds { get; private set; }

        public List<IBiEvent>? Argument { get; private set; }

        public void Start(Action<List<IBiEvent>> callback, float seconds, List<IBiEvent> argument)
        {
            // Fails the test if the processor restarts the timer without cancelling the pending
            // call first.
            Assert.Null(_callback);
            (_callback, Seconds, Argument) = (callback, seconds, argument);
        }

        /// <summary>
        /// The callback passed in is not compared, as there is just one slot to clear.
        /// </summary>
        public void Cancel(Action<List<IBiEvent>> callback) => _callback = null;

        public void Fire()
        {
            var callback = _callback ?? throw new InvalidOperationException("no timer pending");
            // Cleared before the call, so that the callback may start the timer again without
            // failing the check in Start.
            _callback = null;
            callback(Argument!);
        }
    }
}
