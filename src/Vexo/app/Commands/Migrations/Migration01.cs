using System.Globalization;
using SQLite;
using TarviskCore.Net.DataBase;
using Vexo.Core;
using Vexo.Core.Actions;
using Vexo.Net.Database;
using Vexo.Net.Database.Promos;

namespace Vexo.Commands.Migrations;

/// <summary>
/// Moves two old columns of the users table into their own tables: the owned characters ("3,5") into the
/// characters table, and the event-map level into the event-map progress. All of it, with its record in the
/// migrations table, is one transaction: a failure keeps nothing.
/// </summary>
public sealed class Migration01 : BaseAction
{
    public override void Execute() =>
        SQLRunner.GetInstance().AsyncCallWithTransaction(Work, Complete, () => Fail(nameof(Migration01) + " was rolled back."));

    /// <summary>The migration's work on an open connection, inside the caller's transaction.</summary>
    public static void Work(SQLiteConnection connection)
    {
        foreach (var user in connection.Table<UsersTable>().ToList())
        {
            var userId = user.Id ?? 0;
            if (user.ExtraLevel > 0 && !user.NeedResetExtraProgress)
            {
                connection.InsertOrReplace(new ExtraLocationProgressTable { Level = user.ExtraLevel, UserId = userId });
            }

            foreach (var characterId in CharacterIds(user.Characters, userId))
            {
                var owned = connection.Table<UserCharactersTable>().Any(c => c.CharacterId == characterId && c.UserId == userId);
                if (!owned)
                {
                    connection.InsertOrReplace(new UserCharactersTable { CharacterId = characterId, LootFirstDate = 0, LootLastDate = 0, UserId = userId });
                }
            }
        }

        connection.Insert(new MigrationsTable { Hash = nameof(Migration01) });
    }

    // A piece that is no number is skipped alone: one bad id must not keep the rest, or the game, from going on.
    private static IEnumerable<int> CharacterIds(string? text, int userId)
    {
        foreach (var piece in (text ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                yield return id;
            }
            else
            {
                Log.Warning($"Migration01: user {userId} has the character '{piece}', which is no id; it is skipped.");
            }
        }
    }
}
