/*
 * Checks the starter levels by playing them and by reading their configs. Each test gets its own
 * instance, whose constructor loads the static score table and whose Dispose unloads it along with
 * the bound composition. One test steps a built board through the logic actions by hand; another
 * plays whole games through Play, which returns an Ending that compares by value. The other two
 * play nothing and check the order of the mechanics, the colour counts and the tutorial settings.
 */
using System.Globalization;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model.Flow;
using Vexo.LevelSources;
using Xunit.Abstractions;
using Xunit.Sdk;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Building;

/// <summary>
/// The starter levels as a player meets them: each level version builds and comes to rest with a move, the
/// hint-following bot wins it from seeds 1 to 20 at the rate levels.tsv states, and the levels bring in the game's
/// mechanics one at a time. The pack tests prove the packed texts equal these sources.
/// </summary>
public sealed class StarterLevelsTests : IDisposable
{
    private const int Seeds = 20;

    private readonly ITestOutputHelper _output;
    /// <summary>
    /// Created before the constructor body runs and held for the whole test, because
    /// StarterLevels.Sources has to be read with the board's composition bound.
    /// </summary>
    private readonly LevelFixture _composition = new();

    public StarterLevelsTests(ITestOutputHelper output)
    {
        _output = output;
        GameElementsScore.Unload();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.Move, 500),
            new(BaseScoreItem.LineBombActivation, 60), new(BaseScoreItem.IceCell, 5)]);
    }

    /// <summary>One row per level version, by its name ("12_1").</summary>
    public static TheoryData<string> Levels => new(StarterLevels.Rows.Select(static row => row.Name));

    public void Dispose()
    {
        _composition.Dispose();
        GameElementsScore.Unload();
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_builds_and_comes_to_rest_with_a_move(string name)
    {
        var source = StarterLevels.Get(name);
        using var fixture = new LevelFixture();
        // The driver takes no board here: the steps below must keep their order, since each one
        // works on the state the step before it left behind.
        var driver = new InlineLogicDriver(null, null, FieldUpdateSettings.Default);

        fixture.Build(LevelText.Read(source.Text, name));
        Assert.False(fixture.Command.IsFailed, $"{name} does not build");
        Assert.False(driver.Run(new InitViewLogicAction()).IsFailed);
        Assert.False(driver.Settle(GetDataUpdateType.Initial).IsFailed);

        // One more regular cycle after the initial one has settled: a null result means it found
        // nothing left to change.
        var again = (UpdateLogicAction)driver.Run(new UpdateLogicAction(GetDataUpdateType.Regular, driver.Settings));
        Assert.True(again.Result is null, $"{name} is not still after its initial update cycle");
        // The end of the cascade is also where the hint is searched, so a successful hint proves
        // that the resting board offers a move.
        var end = (EndCascadLogicAction)driver.Run(new EndCascadLogicAction());
        Assert.True(end.Hint.IsHintSuccess, $"{name} comes to rest without a move");
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_a_level_at_its_stated_rate_and_replays_a_seed_exactly(string name)
    {
        var source = StarterLevels.Get(name);
        var left = new List<int>();
        for (var seed = 1; seed <= Seeds; seed++)
        {
            var game = Play(source, seed.ToString(CultureInfo.InvariantCulture));
            if (game.Result == FieldStepResult.Win)
            {
                // Only won games enter the list, so its length is the number of wins and its
                // values are the moves those wins left over.
                left.Add(game.MovesLeft);
            }
        }

        left.Sort();
        // With an even count this takes the upper of the two middle values: 20 wins give index 10,
        // the eleventh smallest. It is only printed, while the assertion below uses the win count.
        var median = left.Count == 0 ? 0 : left[left.Count / 2];
        _output.WriteLine($"{name}: {left.Count}/{Seeds} wins, median {median} of {source.Config.Moves} moves left");
        Assert.True(left.Count >= source.Row.Wins, $"{name}: the bot won {left.Count} of {Seeds}, levels.tsv states {source.Row.Wins}");

        // Two separate games from one seed must agree in result, moves left, score and log hash,
        // as the record compares all four.
        var first = Play(source, "1", withHash: true);
        Assert.Equal(first, Play(source, "1", withHash: true));

        // A level whose seed text is a number is played from that seed too, and must be won from
        // it whatever its stated rate is.
        if (int.TryParse(source.Config.SeedText, out _))
        {
            Assert.True(Play(source, source.Config.SeedText).Result == FieldStepResult.Win, $"{name} is not won from its own seed");
        }
    }

    [Fact]
    public void The_levels_bring_in_every_mechanic_one_at_a_time_in_order()
    {
        var sources = StarterLevels.Sources;
        var brought = new List<string>();
        foreach (var source in sources.Where(static s => s.Row.Mechanic != LevelRow.NoMechanic))
        {
            var name = source.Row.Mechanic;
            var mechanic = StarterMechanics.InOrder.FirstOrDefault(m => m.Name == name);
            // The list holds tuples, so an unknown name yields a default tuple rather than null;
            // its null Shows is what gives the miss away.
            Assert.True(mechanic.Shows is not null, $"{source}: \"{name}\" is no mechanic of the list");
            Assert.True(mechanic.Shows(source.Config), $"{source} brings in {name} but does not show it");
            // Looks only at levels with a smaller number, so another version of the same level may
            // show the mechanic too. TakeWhile stops at the first level that is not smaller, which
            // relies on the sources being sorted by level.
            var earlier = sources.TakeWhile(s => s.Row.Level < source.Row.Level).FirstOrDefault(s => mechanic.Shows(s.Config));
            Assert.True(earlier is null, $"{source} brings in {name}, which level {earlier} already shows");
            brought.Add(name);
        }

        // Equal sequences mean that each mechanic is brought in exactly once and in list order; a
        // row missing, repeated or swapped fails here.
        Assert.Equal(StarterMechanics.InOrder.Select(static m => m.Name), brought);
    }

    [Fact]
    public void The_first_levels_teach_on_a_board_of_their_own_and_every_level_plays_four_to_six_colours()
    {
        foreach (var source in StarterLevels.Sources)
        {
            // Counts the set bits 0 to 30 of the colour mask: 114 = 64 + 32 + 16 + 2 gives four
            // colours.
            var colors = Enumerable.Range(0, 31).Count(bit => ((int)source.Config.MaxColors & (1 << bit)) != 0);
            Assert.True(colors is >= 4 and <= 6, $"{source} plays {colors} colours");
            var teaches = source.Row.Level <= 2;
            // The comparison with 0 binds tighter than ==, so this reads: levels 1 and 2 have
            // tutorial moves, and later levels have none.
            Assert.True(teaches == source.Config.TutorialMoves > 0, $"{source} has {source.Config.TutorialMoves} tutorial moves");
            Assert.True(!teaches || int.TryParse(source.Config.SeedText, out _), $"{source} teaches without a seed of its own");
        }
    }

    private static Ending Play(LevelSource source, string seed, bool withHash = false)
    {
        using var fixture = new LevelFixture();
        // Read afresh from the text, because the seed is overwritten below while source.Config is
        // shared by the tests and still consulted after a game.
        var config = LevelText.Read(source.Text, source.Row.Name);
        config.SeedText = seed;
        config.NeedToConfirmSeed = false;
        var game = new HeadlessGame(fixture, config);
        FieldStepResult result;
        try
        {
            result = game.Play();
        }
        catch (InvalidOperationException e)
        {
            // Rethrown as a test failure that names the level and seed, without which a failing
            // game among the many could not be replayed.
            throw new XunitException($"level {source}, seed {seed}: {e.Message}");
        }

        Assert.False(fixture.Command.IsFailed, $"level {source}, seed {seed}: the board was not built");
        // The "or" belongs to the pattern, so the move limit holds for a win as well as for
        // running out of moves.
        Assert.True(result is FieldStepResult.Win or FieldStepResult.OutOfMoves && game.Swaps <= config.Moves,
            $"level {source}, seed {seed}: ended {result} after {game.Swaps} of {config.Moves} moves");
        return new Ending(result, config.Moves - game.Swaps, game.Score, withHash ? game.LogHash() : string.Empty);
    }

    private sealed record Ending(FieldStepResult Result, int MovesLeft, int Score, string Hash);
}
