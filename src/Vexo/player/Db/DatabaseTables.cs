using SQLite;
using Vexo.Analytics;
using Vexo.Commands.Migrations;
using Vexo.Net.Database.Promos;

namespace Vexo.Net.Database;

/// <summary>
/// The player's tables of the local database. Each row class is a stored file's shape: the table is the class name and
/// the columns are its properties in order, so renaming or reordering one makes old files unreadable.
/// </summary>
public static class DatabaseTables
{
    /// <summary>The database file in the persistent folder.</summary>
    public const string FileName = "db.db";

    /// <summary>The row classes in creation order.</summary>
    public static IReadOnlyList<Type> All { get; } =
    [
        typeof(UsersTable),
        typeof(UserProgressTable),
        typeof(UserBoosterTable),
        typeof(UserMessagesTable),
        typeof(UserCharacterPuzzleTable),
        typeof(UserGiftTable),
        typeof(UserDepositsTable),
        typeof(PaymentTransactionTable),
        typeof(PaymentTransactionItemTable),
        typeof(UserUnlimitedLivesTable),
        typeof(UserProgressAttemptsTable),
        typeof(UserPromoTable),
        typeof(UserCharactersTable),
        typeof(MigrationsTable),
        typeof(ExtraLocationProgressTable),
        typeof(GiftHuntProgressTable),
        typeof(AbTestTable),
        typeof(BiEventTable),
        typeof(BiSessionTable),
    ];

    /// <summary>The database file's path in the given folder.</summary>
    public static string PathIn(string persistentFolder) => Path.Combine(persistentFolder, FileName);

    /// <summary>
    /// Creates the tables that are missing and adds to existing ones the columns they lack (empty in stored rows);
    /// nothing is dropped or changed, so a newer build extends an old file in place. Runs on the database worker.
    /// </summary>
    public static void CreateAll(SQLiteConnection connection)
    {
        ArgumentNullException.ThrowIfNull(connection);
        foreach (var table in All)
        {
            connection.CreateTable(table, CreateFlags.None);
        }
    }
}
