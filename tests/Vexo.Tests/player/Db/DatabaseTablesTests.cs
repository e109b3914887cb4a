/*
 * Checks the tables that DatabaseTables.CreateAll makes against the layout that stored files hold,
 * and the text that row objects give for diagnostics. The constructor connects a fresh fixture
 * database, so the tests can go straight to work on it. Work goes to the database worker either
 * through Query, which waits and returns a value, or through the runner's Async methods, which
 * only post it. Posted units run in order, so a test may queue several dependent steps, but it has
 * to call Flush or Query before it looks at what they did.
 */
using SQLite;
using Vexo.Commands.Migrations;
using Vexo.Net.Database;

namespace Vexo.Tests.Player.Db;

/// <summary>
/// xUnit builds a new instance for each test case, so each row of a theory gets its own folder and
/// database file, and no case sees tables left by another.
/// </summary>
public sealed class DatabaseTablesTests : IDisposable
{
    private readonly DbFixture _db = new();

    public DatabaseTablesTests()
    {
        // Runner.Connection is used below without a null check, so a failed connection has to stop
        // the test here.
        Assert.True(_db.Connect());
    }

    /// <summary>
    /// The fixture closes the runner before it deletes the folder, which releases the database file
    /// first.
    /// </summary>
    public void Dispose() => _db.Dispose();

    // What stored files hold: table names, column names, order and declared types (after the key column).
    public static TheoryData<string, string> Schema => new()
    {
        { "UsersTable", "SocialId varchar, AccountId varchar, GoldAmount integer, BrilliantAmount integer, Age integer, Lives integer, MaxLives integer, IsMaxLivesExtended integer, LostLife integer, Characters varchar, IsConnected integer, IsFirstConnected integer, LastSyncDate varchar, InstallDate integer, LifeAddedDate integer, LootFirstDate integer, LootLastDate integer, CollectedLootAmount integer, UnlimitedStartDate integer, UnlimitedEndDate integer, Unlimited30DayEndDate integer, IsHaveCommunityBonus integer, Name varchar, ExtraLevel integer, Tutorials varchar, NeedResetExtraProgress integer" },
        { "UserProgressTable", "LevelId integer, UserId integer, LevelVersionId integer, ScoresCount integer, IsChanged integer" },
        { "UserBoosterTable", "UserId integer, BoosterId integer, Currency integer, Count integer, ShowAdviceCooldown integer, IsFreeAdded integer" },
        { "UserMessagesTable", "UserId integer, FirstName varchar, MessageId varchar, SenderSocialId varchar, Time integer, Type integer" },
        { "UserCharacterPuzzleTable", "UserId integer, IsSynced integer, PuzzleId integer" },
        { "UserGiftTable", "UserId integer, GiftType integer, Rewards varchar, Additional varchar, DatabaseIds varchar" },
        { "UserDepositsTable", "UserId integer, DepositsCount integer, DepositsSum integer, MaxPackageSum integer, FirstDepositDate integer, LastDepositDate integer" },
        { "PaymentTransactionTable", "UserId integer, ProductId varchar, TransactionId varchar, PackageId varchar" },
        { "PaymentTransactionItemTable", "PaymentId integer, Type integer, Amount integer, ItemType integer" },
        { "UserUnlimitedLivesTable", "UserId integer, EndlessLifeType integer, Amount integer" },
        { "UserProgressAttemptsTable", "LevelId integer, UserId integer, AttemptsCount integer, LevelConfigId varchar" },
        { "UserPromoTable", "UserId integer, PromoId varchar, PromoType integer, EndTime integer, Completed integer" },
        { "UserCharactersTable", "UserId integer, CharacterId integer, LootFirstDate integer, LootLastDate integer" },
        { "MigrationsTable", "Hash varchar" },
        { "ExtraLocationProgressTable", "UserId integer, PromoId varchar, Attempts integer, Level integer, ResetProgress integer" },
        { "GiftHuntProgressTable", "UserId integer, PromoId varchar, Levels integer, WonGift integer" },
        { "AbTestTable", "UserId integer, GroupId integer, TestId varchar" },
    };

    [Theory]
    [MemberData(nameof(Schema))]
    public void CreateAll_MakesEachTableWithItsColumns_KeyFirst_OnlyTheKeyNotNull(string table, string columns)
    {
        // Query needs a return value, hence the dummy 0. It also fails the test if CreateAll
        // throws, because it asserts that the unit succeeded.
        _db.Query(c =>
        {
            DatabaseTables.CreateAll(c);
            return 0;
        });

        var stored = _db.Query(c => c.Query<ColumnInfo>("select * from pragma_table_info(?) order by cid", table));
        var sql = _db.Query(c => c.ExecuteScalar<string>("select sql from sqlite_master where type = 'table' and name = ?", table));

        // Types are lowered before comparing, so only their letter case is free; names, order and
        // type words must match exactly.
        Assert.Equal("Id integer, " + columns, string.Join(", ", stored.Select(s => s.Name + " " + s.Type.ToLowerInvariant())));
        // Keeps the not-null columns and maps each to whether it is the key. A single true means
        // exactly one such column exists and it is the key; a second not-null column would give
        // [true, false] and fail.
        Assert.Equal([true], stored.Where(s => s.NotNull).Select(s => s.Pk == 1));
        Assert.Contains("\"Id\" integer primary key autoincrement not null", sql);
    }

    [Fact]
    public void CreateAll_OnAFileThatHasTheTables_KeepsRowsAndSchema()
    {
        // A delegate rather than a value, so the catalogue is read anew at each call. Sorting by
        // name keeps the two lists comparable.
        var schemaOf = () => _db.Query(c => c.Query<SchemaRow>("select name, sql from sqlite_master order by name").Select(r => r.Name + ":" + r.Sql).ToList());
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        _db.Runner.AsyncInsertOrReplace(new UserPromoTable { UserId = 1, PromoId = "spring", Completed = true });
        _db.Flush();
        var before = schemaOf();

        // The second run meets existing tables and a stored row, as when a file is opened again;
        // it must neither alter a create statement nor drop the row.
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        _db.Flush();

        Assert.Equal(before, schemaOf());
        var promo = Assert.Single(_db.Query(c => c.Table<UserPromoTable>().ToList()));
        Assert.Equal(("spring", true), (promo.PromoId, promo.Completed));
    }

    [Fact]
    public void CreateAll_OnAnOlderUsersTable_AddsTheMissingColumnsEmpty_AndKeepsTheRows()
    {
        // Builds the older layout by hand, with only three of the columns, before CreateAll is
        // posted. The order matters: after CreateAll the table would exist and this create
        // statement would fail.
        _db.Runner.AsyncExecuteModify(
        [
            SqlStatementFor("create table UsersTable(\"Id\" integer primary key autoincrement not null, \"SocialId\" varchar, \"GoldAmount\" integer)"),
            SqlStatementFor("insert into UsersTable(SocialId, GoldAmount) values ('fb-1', 300)"),
        ]);
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        _db.Flush();

        var user = Assert.Single(_db.Query(c => c.Table<UsersTable>().ToList()));
        Assert.Equal(("fb-1", 300), (user.SocialId, user.GoldAmount));
        // Counting in SQL tests for a stored null itself, not for the value a row object shows for
        // it. One varchar and one integer column are checked.
        Assert.Equal(0, _db.Query(c => c.ExecuteScalar<int>("select count(*) from UsersTable where Tutorials is not null or Lives is not null")));
        // The key plus the 26 columns listed for UsersTable in Schema make 27; three were there
        // before, so 24 were added.
        Assert.Equal(27, _db.Query(c => c.ExecuteScalar<int>("select count(*) from pragma_table_info('UsersTable')")));
    }

    [Fact]
    public void Keys_AreNeverReused_AfterTheLastRowIsDeleted()
    {
        _db.Runner.AsyncCall(() => DatabaseTables.CreateAll(_db.Runner.Connection!));
        var first = new UserGiftTable { UserId = 1 };
        _db.Runner.AsyncInsertOrReplace(first);
        // The delete needs the key that the insert writes into the object. No Flush is needed
        // between them, because both run on the worker in posting order.
        _db.Runner.AsyncDelete(first);
        var second = new UserGiftTable { UserId = 1 };
        _db.Runner.AsyncInsertOrReplace(second);
        _db.Flush();

        // Without autoincrement SQLite takes the highest present key plus one, so the emptied
        // table would give key 1 again. The keys are read after Flush, once the worker has filled
        // them in.
        Assert.True(second.Id > first.Id);
    }

    /// <summary>
    /// The expected texts pin the format: a null prints as nothing, as in "Id=," for an unsaved
    /// row, and a bool prints as True. DatabaseIds is set on the gift row but does not appear in
    /// its text.
    /// </summary>
    public static TheoryData<object, string> DiagnosticTexts => new()
    {
        {
            new UserProgressTable { Id = 3, LevelId = 12, UserId = 1, LevelVersionId = 2, ScoresCount = 4500, IsChanged = true },
            "[UserProgressTable: Id=3, LevelId=12, UserId=1, LevelVersionId=2, ScoresCount=4500, IsChanged=True]"
        },
        {
            new UserDepositsTable { UserId = 1, DepositsCount = 2, DepositsSum = 599, MaxPackageSum = 499, FirstDepositDate = 1700000000, LastDepositDate = 1700086400 },
            "[UserDepositsTable: Id=, UserId=1, DepositsCount=2, DepositsSum=599, MaxPackageSum=499, FirstDepositDate=1700000000, LastDepositDate=1700086400]"
        },
        {
            new UserGiftTable { Id = 9, UserId = 1, GiftType = 3, Rewards = "[{\"t\":1,\"a\":50}]", Additional = null, DatabaseIds = "a1,b2" },
            "[UserGiftTable: Id=9, UserId=1, GiftType=3, Rewards=[{\"t\":1,\"a\":50}], Additional=]"
        },
        {
            new UserMessagesTable { Id = 5, UserId = 2, FirstName = "Ola", MessageId = "m-77", SenderSocialId = "s-4", Time = 1700003600, Type = 2 },
            "[UserMessagesTable: Id=5, UserId=2, FirstName=Ola, MessageId=m-77, SenderSocialId=s-4, Time=1700003600, Type=2]"
        },
    };

    [Theory]
    [MemberData(nameof(DiagnosticTexts))]
    public void DiagnosticText_ListsColumnsInOrder(object row, string expected)
    {
        Assert.Equal(expected, row.ToString());
    }

    /// <summary>
    /// Wraps a statement that has no bound parameters.
    /// </summary>
    private static TarviskCore.Net.DataBase.SqlStatement SqlStatementFor(string sql) => new(sql, []);

    // Rows of sqlite's own catalogue.
    private sealed class ColumnInfo
    {
        [Column("name")]
        public string Name { get; set; } = "";

        [Column("type")]
        public string Type { get; set; } = "";

        [Column("notnull")]
        public bool NotNull { get; set; }

        /// <summary>
        /// SQLite gives the column's 1-based place in the primary key, and 0 for a column outside
        /// it.
        /// </summary>
        [Column("pk")]
        public int Pk { get; set; }
    }

    private sealed class SchemaRow
    {
        [Column("name")]
        public string Name { get; set; } = "";

        /// <summary>
        /// Nullable because SQLite stores no statement for the indexes it makes by itself.
        /// </summary>
        [Column("sql")]
        public string? Sql { get; set; }
    }
}
