/*
 * Builds a database with the old users columns filled in, lets the start-up migrate it, and opens
 * the file again to see what was moved. The folder comes from StartupDatabase.PreparedFolder,
 * whose device id is also the key the file is opened with, so the game and the test can read the
 * same database. The preparing connection is closed before the run starts, and the run is disposed
 * before the results are read. One test covers the moves and their repetition, the other a failure
 * halfway through.
 */
using Vexo.Commands.Migrations;
using Vexo.Core;
using Vexo.Net.Database;
using Vexo.Net.Database.Promos;
using Vexo.Player.Models;

namespace Vexo.Tests.App.Startup;

/// <summary>The old columns moved by the start-up's migration, on databases left by an older build.</summary>
public sealed class Migration01Tests : StartupTest
{
    /// <summary>The users row's old columns, the characters already owned and the migrations already recorded; the
    /// owned characters and event-map levels after the start, and the migrations recorded.</summary>
    public static TheoryData<string, int, bool, int[], int, int[], int[], int> Cases => new()
    {
        { "3,5", 0, false, [], 0, [3, 5], [], 1 },
        { "3,5", 0, false, [3], 0, [3, 5], [], 1 },
        { "", 4, false, [], 0, [], [4], 1 },
        { "7", 4, true, [], 0, [7], [], 1 },
        { "3, x ,5", 0, false, [], 0, [3, 5], [], 1 },
        { "3,5", 4, false, [], 2, [], [], 2 },
    };

    /// <summary>
    /// An owned character is not added twice: "3,5" with 3 owned ends as 3 and 5. Parts that are
    /// not numbers are skipped, so "3, x ,5" also gives 3 and 5. A pending reset drops the extra
    /// level 4. With the migrations already recorded nothing moves at all.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void TheOldColumns_MoveToTheirTables_Once(string characters, int extraLevel, bool resetExtra, int[] owned,
        int recorded, int[] ownedAfter, int[] extraLevelsAfter, int recordedAfter)
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        var path = Path.Combine(folder, DatabaseTables.FileName);
        int userId;
        using (var connection = StartupDatabase.Open(path))
        {
            DatabaseTables.CreateAll(connection);
            var user = new UsersTable { Characters = characters, ExtraLevel = extraLevel, NeedResetExtraProgress = resetExtra };
            connection.Insert(user);
            // Insert fills in the generated Id, which the owned rows below and the checks at the
            // end refer to.
            userId = user.Id!.Value;
            foreach (var id in owned)
            {
                connection.Insert(new UserCharactersTable { UserId = userId, CharacterId = id });
            }

            for (var i = 0; i < recorded; i++)
            {
                // Counts from one: recorded = 2 writes Migration01 and Migration02.
                connection.Insert(new MigrationsTable { Hash = "Migration0" + (i + 1) });
            }
        }

        using (var run = new StartupRun(folder))
        {
            // The fifth loading step is reported once the migrations are through; the failing
            // start below stops at four.
            run.StepUntil(() => run.LoadingSteps.Count == 5, "the migrations done");
        }

        using var after = StartupDatabase.Open(path);
        // The rows are sorted here because the query asks for no order.
        Assert.Equal(ownedAfter, after.Table<UserCharactersTable>().Where(c => c.UserId == userId).ToList().Select(c => c.CharacterId).Order());
        Assert.Equal(extraLevelsAfter, after.Table<ExtraLocationProgressTable>().Where(e => e.UserId == userId).ToList().Select(e => e.Level));
        Assert.Equal(recordedAfter, after.Table<MigrationsTable>().Count());
    }

    [Fact]
    public void AMigrationThatFails_KeepsNothingOfIt_AndStopsTheStartWithTheDatabaseError()
    {
        var folder = StartupDatabase.PreparedFolder(Root);
        var path = Path.Combine(folder, DatabaseTables.FileName);
        using (var connection = StartupDatabase.Open(path))
        {
            // An older file whose characters table refuses character 5: the second insert fails.
            connection.Execute("create table UserCharactersTable (Id integer primary key autoincrement, UserId integer, " +
                "CharacterId integer check (CharacterId <> 5), LootFirstDate integer, LootLastDate integer)");
            // The characters table must exist before this call: the test relies on CreateAll
            // leaving its check in place, so that character 5 is refused.
            DatabaseTables.CreateAll(connection);
            connection.Insert(new UsersTable { Characters = "3,5", ExtraLevel = 2 });
        }

        using (var run = new StartupRun(folder))
        {
            run.StepUntil(() => run.ErrorWindow is not null, "the error window");

            Assert.Equal(ErrorEnum.Database, run.ErrorWindow!.Error);
            Assert.Equal(4, run.LoadingSteps.Count);
            Assert.True(run.Log.Contains(LogLevel.Error, "Migration01 was rolled back."));
        }

        using var after = StartupDatabase.Open(path);
        // Character 3 goes in before 5 is refused, so an empty table shows that the whole
        // migration was rolled back. With no row in MigrationsTable either, it does not count as
        // done.
        Assert.Equal(0, after.Table<UserCharactersTable>().Count());
        Assert.Equal(0, after.Table<ExtraLocationProgressTable>().Count());
        Assert.Equal(0, after.Table<MigrationsTable>().Count());
    }
}
