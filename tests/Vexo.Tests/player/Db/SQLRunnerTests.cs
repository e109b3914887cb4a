/*
 * Pins down how SQLRunner behaves: where and in what order work and callbacks run, how failures
 * are reported and rolled back, and which files it refuses to open. A typical test posts units,
 * calls Flush so that the worker finishes and the queued callbacks run on the test's thread, then
 * checks outcomes, rows, log entries or the file's bytes. Callbacks change local variables, so
 * those hold nothing useful before Flush. Tests that need a database call Connect themselves,
 * since several check what happens without one.
 */
using System.Collections.Concurrent;
using System.Text;
using SQLite;
using TarviskCore.Net.DataBase;
using Vexo.Commands.Migrations;
using Vexo.Core;
using Vexo.Net.Database;

namespace Vexo.Tests.Player.Db;

public sealed class SQLRunnerTests : IDisposable
{
    /// <summary>
    /// Starts unconnected, with a folder of its own for each test case.
    /// </summary>
    private readonly DbFixture _db = new();

    public void Dispose() => _db.Dispose();

    [Fact]
    public void Units_RunOnTheWorkerInPostingOrder_CallbacksOnlyOnTheMainThreadInTheSameOrder()
    {
        // The worker fills this queue while the test's thread goes on, so it has to be
        // thread-safe. The callbacks run inside Drain on the test's thread, so a plain list will
        // do for them.
        var work = new ConcurrentQueue<(int Unit, int Thread)>();
        var callbacks = new List<(int Unit, int Thread)>();
        for (var i = 0; i < 3; i++)
        {
            // The lambdas run later and would share the loop variable, by then possibly 3; the
            // copy fixes each unit's own number.
            var unit = i;
            _db.Runner.AsyncCall(
                () => work.Enqueue((unit, Environment.CurrentManagedThreadId)),
                () => callbacks.Add((unit, Environment.CurrentManagedThreadId)));
        }

        // Waits without draining, to catch the moment when the work is done but no callback may
        // have run yet. Flush would do both and hide it.
        _db.WaitForWorker();
        Assert.Empty(callbacks);
        _db.Drain();

        Assert.Equal([0, 1, 2], work.Select(w => w.Unit));
        // One distinct thread id shows that the three units shared a single worker.
        Assert.Single(work.Select(w => w.Thread).Distinct());
        Assert.NotEqual(_db.MainThread, work.First().Thread);
        Assert.Equal([0, 1, 2], callbacks.Select(c => c.Unit));
        Assert.All(callbacks, c => Assert.Equal(_db.MainThread, c.Thread));
    }

    [Fact]
    public void ThrowingUnit_ReportsOnlyItsError_IsLogged_AndTheNextUnitStillSucceeds()
    {
        using var log = new LogCapture();
        var reports = new List<string>();
        _db.Runner.AsyncCall(() => throw new InvalidOperationException("broken unit"), () => reports.Add("first ok"), () => reports.Add("first failed"));
        _db.Runner.AsyncCall(() => { }, () => reports.Add("second ok"), () => reports.Add("second failed"));

        _db.Flush();

        // Each unit calls exactly one of its two callbacks, and the failure does not stop the
        // queue.
        Assert.Equal(["first failed", "second ok"], reports);
        Assert.Single(log.Entries, e => e.Message.StartsWith("Loom exception: broken unit ::: ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void NullCallbacks_UnitRuns_AndNothingIsReported(bool throws)
    {
        using var log = new LogCapture();
        var ran = false;
        _db.Runner.AsyncCall(() =>
        {
            ran = true;
            if (throws)
            {
                throw new InvalidOperationException("no listener");
            }
        });

        _db.Flush();

        Assert.True(ran);
        // Compares the whole list of error messages, so the case that does not throw also proves
        // that nothing was logged as an error.
        Assert.Equal(throws ? ["The database work failed: no listener"] : [], log.Messages(LogLevel.Error));
    }

    public static TheoryData<string> OperationsNeedingAConnection => new()
    {
        "insert", "delete", "insert all", "execute", "transaction",
    };

    [Theory]
    [MemberData(nameof(OperationsNeedingAConnection))]
    public void Operation_BeforeConnect_FailsThroughItsErrorCallback(string operation)
    {
        // Connect is not called here, so there is no connection. The outcome starts at None to
        // tell a callback that was never called from one that reported success.
        var outcome = DbFixture.Outcome.None;
        Action onSuccess = () => outcome = DbFixture.Outcome.Success;
        Action onError = () => outcome = DbFixture.Outcome.Error;
        var row = new UserProgressTable { LevelId = 1 };
        var runner = _db.Runner;
        // The failure must arrive through onError; an exception thrown straight out of one of
        // these calls would fail the test before Flush.
        switch (operation)
        {
            case "insert": runner.AsyncInsertOrReplace(row, onSuccess, onError); break;
            case "delete": runner.AsyncDelete(row, onSuccess, onError); break;
            case "insert all": runner.InsertAllAsync([row], onSuccess, onError); break;
            case "execute": runner.AsyncExecuteModify([new SqlStatement("select 1", [])], onSuccess, onError); break;
            default: runner.AsyncCallWithTransaction(_ => { }, onSuccess, onError); break;
        }

        _db.Flush();

        Assert.Equal(DbFixture.Outcome.Error, outcome);
    }

    [Fact]
    public void InsertOrReplace_NewRow_GetsItsKeyBack_AndTheSameObjectThenReplacesIt()
    {
        Assert.True(_db.Connect());
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        var row = new UserProgressTable { LevelId = 4, UserId = 1, ScoresCount = 100 };

        // The worker writes the new key into this same object, so it can be read only after Flush.
        _db.Runner.AsyncInsertOrReplace(row);
        _db.Flush();
        var firstKey = row.Id;
        row.ScoresCount = 250;
        // The object now carries its key, so this replaces the stored row: one row with score 250
        // remains, not two with 100 and 250.
        _db.Runner.AsyncInsertOrReplace(row);
        _db.Flush();

        Assert.NotNull(firstKey);
        Assert.Equal(firstKey, row.Id);
        var stored = Assert.Single(_db.Query(c => c.Table<UserProgressTable>().ToList()));
        Assert.Equal((firstKey, 250), (stored.Id, stored.ScoresCount));
    }

    [Fact]
    public void InsertAll_WritesEveryRowWithItsKey_AndDeleteRemovesOnlyItsRow()
    {
        Assert.True(_db.Connect());
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        var rows = Enumerable.Range(1, 3).Select(i => new UserCharactersTable { UserId = 1, CharacterId = i }).ToList();
        var reported = false;

        // An empty batch has nothing to write but must still report success, or a caller waiting
        // for the callback would never go on.
        _db.Runner.InsertAllAsync([], () => reported = true);
        _db.Runner.InsertAllAsync(rows);
        // Relies on the batch before it having filled in the key of rows[1]. That row has
        // CharacterId 2, so 1 and 3 remain.
        _db.Runner.AsyncDelete(rows[1]);
        _db.Flush();

        Assert.True(reported, "an empty batch succeeds");
        Assert.All(rows, r => Assert.NotNull(r.Id));
        Assert.Equal(3, rows.Select(r => r.Id).Distinct().Count());
        var stored = _db.Query(c => c.Table<UserCharactersTable>().ToList());
        Assert.Equal([1, 3], stored.Select(r => r.CharacterId));
    }

    [Fact]
    public void ExecuteModify_RunsStatementsInArrayOrder()
    {
        Assert.True(_db.Connect());
        var reported = false;

        // Each statement needs the one before it: the insert needs the table, and the update finds
        // its row only by the text "first". Parameters bind in order, so "second" is the new text
        // and "first" the one searched for.
        _db.Runner.AsyncExecuteModify(
        [
            new SqlStatement("create table Notes(Id integer primary key, Text varchar)", []),
            new SqlStatement("insert into Notes(Text) values (?)", ["first"]),
            new SqlStatement("update Notes set Text = ? where Text = ?", ["second", "first"]),
        ], () => reported = true);
        _db.Flush();

        Assert.True(reported);
        Assert.Equal("second", _db.Query(c => c.ExecuteScalar<string>("select Text from Notes")));
    }

    public static TheoryData<string> FailingBatches => new()
    {
        "execute modify", "insert all", "call with transaction", "call with a hand-begun transaction",
    };

    /// <summary>
    /// Each case writes a "lost" row before it fails, so its absence at the end shows a rollback
    /// and not merely a write that never happened.
    /// </summary>
    [Theory]
    [MemberData(nameof(FailingBatches))]
    public void FailingBatch_KeepsNoneOfItsWrites_AndTheNextTransactionRuns(string batch)
    {
        Assert.True(_db.Connect());
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        var runner = _db.Runner;
        var failed = false;
        Action onError = () => failed = true;
        switch (batch)
        {
            // The first statement is valid; the second fails because its table does not exist.
            case "execute modify":
                runner.AsyncExecuteModify(
                [
                    new SqlStatement("insert into MigrationsTable(Hash) values (?)", ["lost"]),
                    new SqlStatement("insert into NoSuchTable(Hash) values (?)", ["lost"]),
                ], null, onError);
                break;
            case "insert all":
                // The second item is not a table row: the batch fails after the first was written.
                runner.InsertAllAsync([new MigrationsTable { Hash = "lost" }, new Uri("http://127.0.0.1/")], null, onError);
                break;
            case "call with transaction":
                runner.AsyncCallWithTransaction(c =>
                {
                    c.InsertOrReplace(new MigrationsTable { Hash = "lost" });
                    throw new InvalidOperationException("fails mid-batch");
                }, null, onError);
                break;
            // A plain AsyncCall that opens its own transaction and throws before ending it. If it
            // stayed open, the next unit's begin would fail, since SQLite does not nest
            // transactions this way.
            default:
                runner.AsyncCall(() =>
                {
                    runner.Connection!.Execute("begin");
                    runner.Connection.InsertOrReplace(new MigrationsTable { Hash = "lost" });
                    throw new InvalidOperationException("fails mid-batch");
                }, null, onError);
                break;
        }

        var next = false;
        // Posted before any Flush, so it runs directly after the failed unit on the same
        // connection.
        runner.AsyncCallWithTransaction(c => c.InsertOrReplace(new MigrationsTable { Hash = "kept" }), () => next = true);
        _db.Flush();

        Assert.True(failed);
        Assert.True(next, "the next unit could begin its own transaction");
        Assert.Equal(["kept"], _db.Query(c => c.Table<MigrationsTable>().ToList()).Select(m => m.Hash));
    }

    [Fact]
    public void KeyedFile_IsEncrypted_AndReadsBackWithTheSameKey()
    {
        Assert.True(_db.Connect());
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        _db.Runner.AsyncInsertOrReplace(new UsersTable { Name = "Mira", GoldAmount = 70 });
        _db.Flush();
        // The file is read from disk next, so the connection has to be closed and its writes
        // finished first.
        _db.Runner.Close();

        var bytes = File.ReadAllBytes(_db.DbPath);
        // An unencrypted SQLite file begins with this text and a zero byte; the 15 characters
        // compared leave the zero byte out.
        Assert.NotEqual("SQLite format 3", Encoding.ASCII.GetString(bytes, 0, 15));
        Assert.DoesNotContain("Mira", Encoding.ASCII.GetString(bytes));

        // Also shows that the same runner can connect again after Close.
        Assert.True(_db.Connect());
        var user = Assert.Single(_db.Query(c => c.Table<UsersTable>().ToList()));
        Assert.Equal(("Mira", 70), (user.Name, user.GoldAmount));
    }

    public static TheoryData<string> UnreadableFiles => new() { "other key", "damaged", "unkeyed", "one byte short", "last page flipped" };

    [Theory]
    [MemberData(nameof(UnreadableFiles))]
    public void UnreadableFile_IsRefusedWithAClearError_AndLeftUntouched(string kind)
    {
        const string otherKey = "77aa00bb11cc22dd33ee44ff55aa66bb";
        switch (kind)
        {
            case "other key":
                // Makes a sound file under another key and closes it, so that only the key is
                // wrong when the fixture's key is tried below.
                Assert.True(_db.Connect(otherKey));
                _db.Runner.AsyncCall(() => _db.Runner.Connection!.CreateTable<MigrationsTable>());
                _db.Runner.AsyncInsertOrReplace(new MigrationsTable { Hash = "Migration01" });
                _db.Flush();
                _db.Runner.Close();
                break;
            case "damaged":
                // A fixed byte pattern, the same on every run. The cast wraps at 256: index 0
                // gives 7, index 8 gives 255 and index 9 gives 30.
                File.WriteAllBytes(_db.DbPath, Enumerable.Range(0, 8192).Select(i => (byte)(i * 31 + 7)).ToArray());
                break;
            case "one byte short" or "last page flipped":
                // Both cases damage only the end of a sound file of several pages written with the
                // right key. The start stays intact, so reading the beginning alone would not
                // reveal the damage.
                WriteManyRows();
                var bytes = File.ReadAllBytes(_db.DbPath);
                if (kind == "one byte short")
                {
                    // Drops the last byte, so the length is no longer a whole number of pages.
                    File.WriteAllBytes(_db.DbPath, bytes[..^1]);
                }
                else
                {
                    // Flips a single bit 100 bytes before the end and leaves the length as it was.
                    bytes[^100] ^= 0x40;
                    File.WriteAllBytes(_db.DbPath, bytes);
                }

                break;
            default:
                // Opened without a key, so this is a plain SQLite file. The using block closes it
                // before the runner tries it.
                using (var plain = new SQLiteConnection(_db.DbPath))
                {
                    plain.CreateTable<MigrationsTable>();
                    plain.Insert(new MigrationsTable { Hash = "Migration01" });
                }

                break;
        }

        // Taken after the file is prepared and before the runner touches it, for the byte
        // comparison below.
        var before = File.ReadAllBytes(_db.DbPath);
        using var log = new LogCapture();

        Assert.False(_db.Connect());
        var later = DbFixture.Outcome.None;
        // After a refusal the runner must act as unconnected: later work fails through its
        // callback and does not reach the file.
        _db.Runner.AsyncInsertOrReplace(new MigrationsTable { Hash = "new" }, () => later = DbFixture.Outcome.Success, () => later = DbFixture.Outcome.Error);
        _db.Flush();

        Assert.Null(_db.Runner.Connection);
        Assert.Equal(DbFixture.Outcome.Error, later);
        Assert.True(log.Contains(LogLevel.Error, "Can't read the database \"" + _db.DbPath + "\""), string.Join("\n", log.Messages(LogLevel.Error)));
        // Neither the key that was tried nor the file's own key may show up in any log entry.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains(DbFixture.Key) || e.Message.Contains(otherKey));
        Assert.Equal(before, File.ReadAllBytes(_db.DbPath));
        if (kind == "other key")
        {
            // Only this case has a sound file with a known other key, so only here can its
            // contents be read back to show that the refusal did no harm.
            Assert.True(_db.Connect(otherKey), "the right key still reads the refused file");
            Assert.Equal(["Migration01"], _db.Query(c => c.Table<MigrationsTable>().ToList()).Select(m => m.Hash));
        }
    }

    [Fact]
    public void LockedFile_IsReportedBusy_AfterAFewTries_NotAsAWrongKey()
    {
        // Creates the keyed file first, because the holder opens it with ReadWrite and without the
        // Create flag, which fails on a missing file.
        Assert.True(_db.Connect());
        _db.Runner.Close();
        using var holder = new SQLiteConnection(new SQLiteConnectionString(_db.DbPath, SQLiteOpenFlags.ReadWrite, true, key: DbFixture.Key));
        // An exclusive transaction keeps other connections from even reading, so the runner cannot
        // check the key while it lasts.
        holder.Execute("begin exclusive");
        // Kept short so that the repeated tries end well within the ten seconds the fixture waits
        // for the worker.
        _db.Runner.BusyWait = TimeSpan.FromMilliseconds(20);
        using var log = new LogCapture();

        Assert.False(_db.Connect());

        // Two announced retries and then the error: the runner gives up instead of waiting for the
        // lock without end.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains("is busy; trying again")));
        Assert.True(log.Contains(LogLevel.Error, "it is busy, held by another program"));
        // A busy file and a wrong key both prevent reading, and the message has to tell them
        // apart.
        Assert.False(log.Contains(LogLevel.Error, "the key does not fit"));

        holder.Execute("rollback");
        Assert.True(_db.Connect(), "the file opens once the lock is gone");
    }

    [Fact]
    public void FailedUnit_IsLoggedAsAnError()
    {
        Assert.True(_db.Connect());
        using var log = new LogCapture();

        // No callbacks are passed, so the log is the only place where this failure shows. The
        // message carries SQLite's own reason.
        _db.Runner.AsyncExecuteModify([new SqlStatement("insert into Missing values (1)", [])]);
        _db.Flush();

        Assert.True(log.Contains(LogLevel.Error, "The database work failed: no such table: Missing"));
    }

    /// <summary>
    /// Writes a file large enough to span several pages and closes it, so the caller may read and
    /// change its bytes directly.
    /// </summary>
    private void WriteManyRows()
    {
        Assert.True(_db.Connect());
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        _db.Runner.InsertAllAsync(Enumerable.Range(1, 400).Select(i => (object)new UserProgressTable { LevelId = i, UserId = 1, ScoresCount = i * 10 }));
        _db.Flush();
        _db.Runner.Close();
    }

    [Fact]
    public void Close_WaitsForTheRunningUnit_ThenLaterUnitsFail()
    {
        Assert.True(_db.Connect());
        // started tells the test that the unit is really running before Close is called; release
        // keeps it running until the test allows it to end.
        using var started = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var unitOutcome = DbFixture.Outcome.None;
        _db.Runner.AsyncCall(() =>
        {
            started.Set();
            // The limit keeps a failed test from blocking the worker for good.
            release.Wait(TimeSpan.FromSeconds(10));
            // Runs after Close has been called, so it succeeds only if Close left the connection
            // open for the running unit.
            _db.Runner.Connection!.Execute("create table Late(Id integer primary key)");
        }, () => unitOutcome = DbFixture.Outcome.Success, () => unitOutcome = DbFixture.Outcome.Error);
        Assert.True(started.Wait(TimeSpan.FromSeconds(10)));

        using var closed = new ManualResetEventSlim();
        // Close blocks until the unit ends, and the unit waits for this test's thread to set
        // release. Called here directly, it would hold up the very thread that has to let it go.
        new Thread(() =>
        {
            _db.Runner.Close();
            closed.Set();
        }).Start();
        // False means that Close had still not returned after 100 milliseconds.
        Assert.False(closed.Wait(100), "Close waits while a unit runs");
        release.Set();
        Assert.True(closed.Wait(TimeSpan.FromSeconds(10)));

        var later = DbFixture.Outcome.None;
        _db.Runner.AsyncInsertOrReplace(new MigrationsTable(), () => later = DbFixture.Outcome.Success, () => later = DbFixture.Outcome.Error);
        // Delivers the callbacks of both units: the one that was running finished with success,
        // the one posted after Close failed.
        _db.Flush();
        Assert.Equal(DbFixture.Outcome.Success, unitOutcome);
        Assert.Null(_db.Runner.Connection);
        Assert.Equal(DbFixture.Outcome.Error, later);
    }
}
