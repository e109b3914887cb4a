using SQLite;
using SQLitePCL;
using Vexo.Core;
using Vexo.Core.Threading;

namespace TarviskCore.Net.DataBase;

/// <summary>
/// The one gateway to the local database: one connection, every unit of work on the database worker in posting
/// order, each under one lock, and success or failure reported through callbacks that run on the main thread.
/// </summary>
public sealed class SQLRunner
{
    /// <summary>The worker key of all database work (key 1 is the board logic).</summary>
    public const int DATABASE_THREAD = 2;

    private static SQLRunner? _instance;

    // Held for the whole of every unit, and by Close, so the connection never goes away under a running unit.
    private readonly object _lockObject = new();

    internal SQLRunner()
    {
    }

    /// <summary>The open connection; null until the connect work has run, and after <see cref="Close"/>. Code running
    /// inside a unit of work reads it for its own queries.</summary>
    public SQLiteConnection? Connection { get; set; }

    /// <summary>The runner of the process, made on the first call (main thread, at start-up).</summary>
    public static SQLRunner GetInstance() => _instance ??= new SQLRunner();

    /// <summary>
    /// Opens the file read-write, creating it when missing, with <paramref name="password"/> as the database key when
    /// it is not null. A file that the key cannot read (another key, or a damaged file) is refused and left as it is.
    /// </summary>
    public void AsyncConnect(string databasePath, string? password, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        AsyncCall(() =>
        {
            var connection = Open(databasePath, password);
            Connection?.Close();
            Connection = connection;
        }, onSuccess, onError);
    }

    /// <summary>Runs the action on the database worker under the runner's lock; the base of every other operation.</summary>
    public void AsyncCall(Action action, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        Loom.RunAsyncToDefaultThread(DATABASE_THREAD, () => RunUnit(action, onSuccess, onError));
    }

    /// <summary>Runs the action with the connection inside one transaction.</summary>
    public void AsyncCallWithTransaction(Action<SQLiteConnection> action, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(action);
        AsyncCall(() =>
        {
            var connection = RequireConnection();
            connection.BeginTransaction();
            action(connection);
            connection.Commit();
        }, onSuccess, onError);
    }

    /// <summary>Executes the statements in order; several run in one transaction, a single one without.</summary>
    public void AsyncExecuteModify(SqlStatement[] statements, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(statements);
        AsyncCall(() =>
        {
            var connection = RequireConnection();
            var inTransaction = statements.Length > 1;
            if (inTransaction)
            {
                connection.BeginTransaction();
            }

            foreach (var statement in statements)
            {
                connection.Execute(statement.Sql, statement.Params);
            }

            if (inTransaction)
            {
                connection.Commit();
            }
        }, onSuccess, onError);
    }

    /// <summary>
    /// Writes the whole row into its table. A row whose <c>Id</c> is null gets a new key, written back into the row;
    /// a row with a key replaces the stored row of that key. Leave the row alone until the callback.
    /// </summary>
    public void AsyncInsertOrReplace(object row, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(row);
        AsyncCall(() => RequireConnection().InsertOrReplace(row), onSuccess, onError);
    }

    /// <summary>Deletes the stored row whose key is the row's <c>Id</c>.</summary>
    public void AsyncDelete(object row, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(row);
        AsyncCall(() => RequireConnection().Delete(row), onSuccess, onError);
    }

    /// <summary>Writes every row, in sequence order, in one transaction.</summary>
    public void InsertAllAsync(IEnumerable<object> rows, Action? onSuccess = null, Action? onError = null)
    {
        ArgumentNullException.ThrowIfNull(rows);
        AsyncCall(() =>
        {
            var connection = RequireConnection();
            connection.BeginTransaction();
            foreach (var row in rows)
            {
                connection.InsertOrReplace(row);
            }

            connection.Commit();
        }, onSuccess, onError);
    }

    /// <summary>How long <see cref="Close"/> waits for the work queued before it.</summary>
    internal TimeSpan CloseWait { get; set; } = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Closes the connection on the calling thread (the main thread, at quit) once the work queued before the call
    /// has run, so writes made just before quitting are kept; after <see cref="CloseWait"/> it closes anyway and says
    /// so. Work queued later finds the database closed.
    /// </summary>
    public void Close()
    {
        if (Connection is not null && !Loom.WaitForIdle(DATABASE_THREAD, CloseWait))
        {
            Log.Warning($"The database work queued before closing did not finish within {CloseWait.TotalSeconds:0.#} s; the database is closed and that work is dropped.");
            Loom.StopAllDefaultTaskByKey(DATABASE_THREAD);
        }

        lock (_lockObject)
        {
            Connection?.Close();
            Connection = null;
        }
    }

    /// <summary>Closes the connection and forgets the runner; for tests and a fresh start.</summary>
    internal static void Reset()
    {
        _instance?.Close();
        _instance = null;
    }

    private void RunUnit(Action action, Action? onSuccess, Action? onError)
    {
        lock (_lockObject)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                // The worker's own line is informational; a failed write or read is an error of the game.
                Log.Error("The database work failed: " + e.Message);
                RollBackOpenTransaction();
                if (onError is not null)
                {
                    Loom.QueueOnMainThread(onError);
                }

                // The worker unit logs it ("Loom exception: ...") and goes on with the next unit.
                throw;
            }
        }

        if (onSuccess is not null)
        {
            Loom.QueueOnMainThread(onSuccess);
        }
    }

    // A failed unit must not leave the connection inside a transaction, or the next unit could not begin its own.
    private void RollBackOpenTransaction()
    {
        var connection = Connection;
        if (connection is null)
        {
            return;
        }

        try
        {
            // Ends a transaction begun through the mapper (and resets its count of them) ...
            connection.Rollback();

            // ... and one begun by hand with a plain statement.
            if (raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                connection.Execute("rollback");
            }
        }
        catch (Exception e)
        {
            Log.Error("Can't roll back the failed database work: " + e.Message);
        }
    }

    private SQLiteConnection RequireConnection() =>
        Connection ?? throw new InvalidOperationException("The database is not open.");

    /// <summary>How long one open waits for another connection's lock, and how often it tries.</summary>
    internal TimeSpan BusyWait { get; set; } = TimeSpan.FromSeconds(1);

    internal int OpenAttempts { get; set; } = 3;

    // A lock held by another program is not damage: the open is tried again, and reported as busy if it stays.
    private SQLiteConnection Open(string databasePath, string? password)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                return OpenOnce(databasePath, password);
            }
            catch (SQLiteException e) when (IsBusy(e) && attempt < OpenAttempts)
            {
                Log.Warning("The database \"" + databasePath + "\" is busy; trying again (" + attempt + " of " + OpenAttempts + ").");
            }
            catch (SQLiteException e) when (IsBusy(e))
            {
                Log.Error("Can't open the database \"" + databasePath + "\": it is busy, held by another program. The file is left as it is.");
                throw;
            }
        }
    }

    private static bool IsBusy(SQLiteException e) => e.Result is SQLite3.Result.Busy or SQLite3.Result.Locked;

    private SQLiteConnection OpenOnce(string databasePath, string? password)
    {
        EncryptedSqlite.EnsureProvider();
        var flags = SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex;
        var options = new SQLiteConnectionString(databasePath, flags, storeDateTimeAsTicks: true, key: password);
        SQLiteConnection connection;
        try
        {
            connection = new SQLiteConnection(options);
        }
        catch (SQLiteException e)
        {
            if (!IsBusy(e))
            {
                Log.Error("Can't open the database \"" + databasePath + "\": " + e.Message);
            }

            throw;
        }

        string check;
        try
        {
            // Opening reads nothing: a wrong key or a damaged file would show only at some later statement. Check the
            // whole file now, so such a file is refused here and no later unit writes to it.
            connection.BusyTimeout = BusyWait;
            check = connection.ExecuteScalar<string>("pragma quick_check");
        }
        catch (SQLiteException e)
        {
            connection.Close();
            if (!IsBusy(e))
            {
                Log.Error("Can't read the database \"" + databasePath + "\" (" + e.Message
                    + "): the key does not fit it or the file is damaged. The file is left as it is.");
            }

            throw;
        }

        if (check != "ok")
        {
            connection.Close();
            Log.Error("Can't read the database \"" + databasePath + "\" (the integrity check found: " + check
                + "): the file is damaged. The file is left as it is.");
            throw SQLiteException.New(SQLite3.Result.Corrupt, "The database failed its integrity check.");
        }

        return connection;
    }
}
