using TarviskCore.Net.DataBase;
using Vexo.Net.Database;

namespace Vexo.Desktop.Tests;

/// <summary>A data folder of a returning player, made as a player makes it: one start, then levels won.</summary>
internal static class PlayerFolder
{
    /// <summary>Starts the game once on the folder, then makes its player a child who has won levels 1 to
    /// <paramref name="won"/> once.</summary>
    public static void ChildWhoWon(string data, int won)
    {
        // The first start runs until it asks the age: the new player is stored by then, however busy the machine.
        var (exitCode, output) = DesktopRun.Run(data, "--frames", "6000", "--shot-when", "waiting+0", "--screenshot", Path.Combine(Path.GetDirectoryName(data)!, "first-start.png"));
        Assert.True(exitCode == 0, output);
        Assert.Contains("waiting for the player: AgeVerificationView", output);
        using var connection = Open(data);
        Assert.True(connection.Execute("update UsersTable set Age = 12") == 1, "the first start stored no player:\n" + output);
        var user = connection.ExecuteScalar<int>("select Id from UsersTable");
        for (var level = 1; level <= won; level++)
        {
            connection.Insert(new UserProgressTable { UserId = user, LevelId = level, LevelVersionId = 1, ScoresCount = 900 });
        }
    }

    /// <summary>Reads (or changes) the folder's database while the game is not running.</summary>
    public static T With<T>(string data, Func<SQLite.SQLiteConnection, T> use)
    {
        using var connection = Open(data);
        return use(connection);
    }

    private static SQLite.SQLiteConnection Open(string data)
    {
        EncryptedSqlite.EnsureProvider();
        var key = File.ReadAllText(Path.Combine(data, "device_id"));
        return new SQLite.SQLiteConnection(new SQLite.SQLiteConnectionString(Path.Combine(data, "db.db"),
            SQLite.SQLiteOpenFlags.ReadWrite | SQLite.SQLiteOpenFlags.FullMutex, storeDateTimeAsTicks: true, key: key));
    }
}
