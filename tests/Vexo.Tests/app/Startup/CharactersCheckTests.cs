/*
 * Runs CharactersCheckCommand against a PlayerDatabase in a temporary folder and compares the
 * player model with the stored rows. A test describes the character's goals with Goals and the
 * player's progress with Finish, then calls Run, which executes a new command over the shared
 * models and flushes the database. Query then reads the tables. The test framework builds a new
 * instance for each test, so folder, models and recorded analytics start fresh.
 */
using SQLite;
using TarviskCore.Net.DataBase;
using Vexo.Commands;
using Vexo.Core;
using Vexo.Core.Threading;
using Vexo.Net.Database;
using Vexo.Net.Messages;
using Vexo.Player.Models;
using Vexo.Tests.Analytics.Service;

namespace Vexo.Tests.App.Startup;

/// <summary>The characters check on a real database: what is granted, paid and stored, once.</summary>
public sealed class CharactersCheckTests : IDisposable
{
    private const int Character = 5;
    private const int Reward = 300;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexo-chars-" + Guid.NewGuid().ToString("N"));
    private readonly PlayerModel _player = new();
    private readonly GoodsModel _goods = new();
    private readonly FakeOutside _analytics = new();
    private readonly PlayerDatabase _database;

    public CharactersCheckTests()
    {
        ProcessReset.All();
        // The stored row and the model both start with 100 gold, so a payment that reaches only
        // one of them shows up in the assertions.
        _database = new PlayerDatabase(_folder, new UsersTable { GoldAmount = 100 });
        _player.Player = new PlayerData { Id = 1, GoldAmount = 100 };
        _player.GameProgress = [];
        _player.Characters = [];
        _player.CharacterPuzzles = [];
        _player.MaxAvailibleLevels = 40;
    }

    public void Dispose()
    {
        // The reset comes before the deletion, because a file that is still open cannot be deleted
        // on every system.
        ProcessReset.All();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The version level 10 was finished in, and the least version its goal asks; whether the piece is granted.</summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(2, 3, false)]
    [InlineData(0, 1, false)]
    public void APiece_IsGrantedForALevelFinishedInItsVersionOrLater(int finishedIn, int asked, bool granted)
    {
        // Level 11 is not finished in any case, so the character stays incomplete: even a granted
        // piece pays nothing and the gold remains 100.
        Goals((10, asked), (11, 1));
        // Zero stands for a level 10 that was not finished: no progress is added at all.
        if (finishedIn > 0)
        {
            Finish(10, finishedIn);
        }

        var command = Run();

        Assert.False(command.IsRetained);
        var rows = Query(c => c.Table<UserCharacterPuzzleTable>().ToList());
        // A piece is numbered by the position of its goal, and the goal for level 10 comes first,
        // hence piece 0.
        Assert.Equal(granted ? [new CharacterPuzzle(Character, 0).Value] : [], rows.Select(r => (short)r.PuzzleId));
        // The piece in the model must carry the id of its stored row; without a grant both sides
        // are null.
        Assert.Equal(granted ? rows[0].Id : null, _player.CharacterPuzzles!.SingleOrDefault()?.Id);
        Assert.False(_player.IsHaveCharacter(Character));
        Assert.Equal(100, Query(c => c.Table<UsersTable>().Single().GoldAmount));
    }

    [Fact]
    public void TheLastPiece_CompletesTheCharacter_AndItsGoldIsPaidOnce_InOneStore()
    {
        Goals((10, 1), (11, 1), (12, 1));
        // Pieces 1 and 2 are put in the model only. The command therefore has just piece 0 left to
        // grant, which is why the table ends with a single row.
        _player.CharacterPuzzles!.Add(new UserCharacterPuzzleData { UserId = 1, Puzzle = new CharacterPuzzle(Character, 1) });
        _player.CharacterPuzzles.Add(new UserCharacterPuzzleData { UserId = 1, Puzzle = new CharacterPuzzle(Character, 2) });
        Finish(10, 1);

        Run();
        // The second run meets a character the player already has and must pay nothing more: the
        // gold is 100 + 300 = 400, not 700.
        Run();

        Assert.Equal(100 + Reward, _player.Player.GoldAmount);
        Assert.Equal(100 + Reward, Query(c => c.Table<UsersTable>().Single().GoldAmount));
        Assert.Equal([Character], Query(c => c.Table<UserCharactersTable>().ToList()).Select(c => c.CharacterId));
        Assert.Single(Query(c => c.Table<UserCharacterPuzzleTable>().ToList()));
        Assert.Single(_analytics.CustomEvents(), e => e == "Reward Collect");
    }

    [Fact]
    public void AStoreThatFails_KeepsNothing_TakesTheGrantsBackAndLetsTheStartGoOn()
    {
        using var log = new LogCapture();
        Goals((10, 1));
        Finish(10, 1);
        // With its one goal met the character is complete, so its gold has to be stored too, and
        // the missing table makes that fail. The empty piece table afterwards shows that the
        // grants are stored together or not at all.
        Query(c => c.Execute("drop table UsersTable"));

        var command = Run();

        // The step is neither held nor failed, so a store error does not stop the start.
        Assert.False(command.IsRetained);
        Assert.False(command.IsFailed);
        Assert.Empty(_player.CharacterPuzzles!);
        Assert.Empty(_player.Characters!);
        Assert.Equal(100, _player.Player.GoldAmount);
        Assert.Empty(Query(c => c.Table<UserCharacterPuzzleTable>().ToList()));
        Assert.Empty(_analytics.CustomEvents());
        Assert.True(log.Contains(LogLevel.Error, "they are taken back and granted again at the next start"));
    }

    /// <summary>The levels up to <paramref name="last"/> finished, the last one in the given version.</summary>
    private void Finish(int last, int version)
    {
        for (var level = 1; level <= last; level++)
        {
            // Only the last level takes the given version, the earlier ones get 1: Finish(10, 2)
            // adds levels 1 to 9 in version 1 and level 10 in version 2.
            _player.GameProgress!.Add(new PlayerLevelProgressData { LevelId = level, LevelVersionId = level == last ? version : 1 });
        }
    }

    private void Goals(params (int Level, int Config)[] goals) =>
        _goods.SetCharacters([new CharacterModelDto
        {
            Id = Character,
            Name = "Wren",
            GoldReward = Reward,
            Goals = goals.Select(g => new CharacterGoalModelDto { Level = g.Level, Config = g.Config }).ToArray(),
        }]);

    private CharactersCheckCommand Run()
    {
        var command = new CharactersCheckCommand
        {
            GoodsModel = _goods,
            PlayerModel = _player,
            AnalyticService = TestAnalyticService.Over(_analytics, new NoFacts(), _player, _goods),
        };
        command.Execute();
        // Flushed before returning, so that the assertions do not depend on writes still waiting.
        Flush();
        return command;
    }

    private T Query<T>(Func<SQLiteConnection, T> read) => _database.Query(read);

    private void Flush() => _database.Flush();
}
