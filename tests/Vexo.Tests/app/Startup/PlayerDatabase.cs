using SQLite;
using TarviskCore.Net.DataBase;
using Vexo.Commands;
using Vexo.Core.Threading;
using Vexo.Net.Database;

namespace Vexo.Tests.App.Startup;

/// <summary>
/// A real encrypted database in a folder, with the game's tables and one users row, worked on by the database
/// worker as in the game; <see cref="Flush"/> waits for the worker and runs its callbacks on the test's thread.
/// </summary>
internal sealed class PlayerDatabase
{
    private readonly Loom _loom = new();

    public PlayerDatabase(string folder, UsersTable user)
    {
        _loom.Register();
        Directory.CreateDirectory(folder);
        CreateDataBaseCommand.MapObjects();
        var runner = SQLRunner.GetInstance();
        runner.AsyncConnect(Path.Combine(folder, "db.db"), "0123456789abcdef0123456789abcdef");
        runner.AsyncCall(() =>
        {
            DatabaseTables.CreateAll(runner.Connection!);
            runner.Connection!.Insert(user);
        });
        Flush();
    }

    public T Query<T>(Func<SQLiteConnection, T> read)
    {
        T result = default!;
        var runner = SQLRunner.GetInstance();
        runner.AsyncCall(() => result = read(runner.Connection!));
        Flush();
        return result;
    }

    public void Flush()
    {
        Assert.True(Loom.WaitForIdle(SQLRunner.DATABASE_THREAD, TimeSpan.FromSeconds(10)));
        _loom.Drain();
    }
}
