using SQLite;
using Vexo.Core;

namespace TarviskCore.Net.DataBase;

/// <summary>
/// Makes the encrypting SQLite build the one every connection uses, once per process, and refuses to go on without it.
/// </summary>
internal static class EncryptedSqlite
{
    private const string VersionQuery = "select sqlite3mc_version()";

    private static readonly object s_gate = new();

    // The native provider is process-wide, so whether it was installed is too.
    private static string? s_version;

    /// <summary>The version text of the encrypting build; installs it as the provider on the first call.</summary>
    /// <exception cref="InvalidOperationException">The SQLite build in use cannot encrypt.</exception>
    public static string EnsureProvider()
    {
        lock (s_gate)
        {
            if (s_version is not null)
            {
                return s_version;
            }

            // sqlite-net's static set-up installs plain SQLite, which accepts a key and then ignores it. Let that run
            // first, then put the encrypting build in its place, so nothing can switch it back later.
            new SQLiteConnection(":memory:").Dispose();
            SQLitePCL.Batteries_V2.Init();

            string? version;
            try
            {
                using var probe = new SQLiteConnection(":memory:");
                version = probe.ExecuteScalar<string>(VersionQuery);
            }
            catch (SQLiteException e)
            {
                version = null;
                Log.Error("The SQLite build in use cannot encrypt (" + e.Message + "): the database is not opened.");
            }

            if (string.IsNullOrEmpty(version))
            {
                throw new InvalidOperationException("The SQLite build in use cannot encrypt: " + VersionQuery + " failed.");
            }

            Log.Info("Database engine: " + version);
            s_version = version;
            return version;
        }
    }
}
