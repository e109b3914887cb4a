using SQLite;
using TarviskCore.Net.DataBase;
using Vexo.Core.Threading;

namespace Vexo.Tests.Player.Db;

/// <summary>
/// A runner on a fresh temporary folder, with this test's thread as the main thread: <see cref="Flush"/> waits until
/// the database worker has run everything posted so far, then runs the callbacks it queued.
/// </summary>
internal sealed class DbFixture : IDisposable
{
    public const string Key = "0f3c9a51d2b84e7e9c1a6b5d4e3f2a10";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Loom _loom;

    public DbFixture()
    {
        Loom.Reset();
        _loom = new Loom();
        _loom.Register();
        Folder = Path.Combine(Path.GetTempPath(), "vexo-db-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Runner = new SQLRunner();
    }

    public string Folder { get; }

    public string DbPath => Path.Combine(Folder, "db.db");

    public SQLRunner Runner { get; }

    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    /// <summary>Connects to <see cref="DbPath"/> and returns whether it succeeded.</summary>
    public bool Connect(string? key = Key)
    {
        var outcome = Outcome.None;
        Runner.AsyncConnect(DbPath, key, () => outcome = Outcome.Success, () => outcome = Outcome.Error);
        Flush();
        Assert.NotEqual(Outcome.None, outcome);
        return outcome == Outcome.Success;
    }

    /// <summary>Runs the action as a unit of work and returns what it gave; fails the test when the unit failed.</summary>
    public T Query<T>(Func<SQLiteConnection, T> read)
    {
        T result = default!;
        var succeeded = false;
        Runner.AsyncCall(() => result = read(Runner.Connection!), () => succeeded = true);
        Flush();
        Assert.True(succeeded, "the query unit succeeded");
        return result;
    }

    public void Flush()
    {
        WaitForWorker();
        Drain();
    }

    /// <summary>Returns once the database worker has run everything posted so far; callbacks are still queued.</summary>
    public void WaitForWorker()
    {
        using var reached = new ManualResetEventSlim();
        Loom.RunAsyncToDefaultThread(SQLRunner.DATABASE_THREAD, reached.Set);
        Assert.True(reached.Wait(Patience), "the database worker reached the end of its queue");
    }

    /// <summary>Runs the queued main-thread callbacks, as a frame does.</summary>
    public void Drain() => _loom.Drain();

    public void Dispose()
    {
        Runner.Close();
        Loom.Reset();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temporary folder harms nothing.
        }
    }

    public enum Outcome
    {
        None,
        Success,
        Error,
    }
}
