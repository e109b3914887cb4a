using SQLite;
using TarviskCore.Net.DataBase;

namespace Vexo.Tests.App.Startup;

/// <summary>Reads and prepares a game folder's database outside the game, as another program would, with a key.</summary>
internal static class StartupDatabase
{
    /// <summary>The id a prepared folder's installation has (its device id file).</summary>
    public const string DeviceId = "5b1f0c7e2a9d4e3c8f6a1b2c3d4e5f60";

    /// <summary>A fresh game folder whose installation id is <see cref="DeviceId"/>.</summary>
    public static string PreparedFolder(string root)
    {
        var folder = Path.Combine(root, "data");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "device_id"), DeviceId);
        return folder;
    }

    public static SQLiteConnection Open(string path, string? key = DeviceId)
    {
        EncryptedSqlite.EnsureProvider();
        var connection = new SQLiteConnection(new SQLiteConnectionString(path,
            SQLiteOpenFlags.ReadWrite | SQLiteOpenFlags.Create | SQLiteOpenFlags.FullMutex, storeDateTimeAsTicks: true, key: key));
        return connection;
    }

    public static T Read<T>(string path, Func<SQLiteConnection, T> read, string? key = DeviceId)
    {
        using var connection = Open(path, key);
        return read(connection);
    }

    public static List<string> Tables(SQLiteConnection connection) =>
        connection.QueryScalars<string>("select name from sqlite_master where type = 'table' and name <> 'sqlite_sequence' order by name");
}
