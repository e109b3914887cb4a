/*
 * Runs small text levels from start to end without a view and checks how they finish: a win with
 * line bombs in the finale, running out of moves, or the same result twice. Each test goes through
 * Play, which builds a new board composition, lets the game play itself and returns the ending,
 * the game and the hash of its log. The score values are static state outside that composition, so
 * the constructor loads them and Dispose drops them around each test case.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Xunit;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Building;

public sealed class HeadlessPlayTests : IDisposable
{
    public HeadlessPlayTests()
    {
        // Unload comes first so that values another test class loaded do not mix with the ones
        // given here.
        GameElementsScore.Unload();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.Move, 500),
            new(BaseScoreItem.LineBombActivation, 60), new(BaseScoreItem.IceCell, 5)]);
    }

    public void Dispose() => GameElementsScore.Unload();

    public static TheoryData<string, string> Levels => new()
    {
        { "colours", TestLevels.Colours },
        { "blockers", TestLevels.Blockers },
        { "held back", TestLevels.HeldBack },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_played_to_a_win_and_the_finale_plays_its_line_bombs(string name, string text)
    {
        var (result, game, _) = Play(text);

        Assert.True(result == FieldStepResult.Win, $"{name}: {result} after {game.Swaps} swaps");
        // A win needs at least two swaps, so a level that is already won at the start or by its
        // first swap fails here.
        Assert.True(game.Swaps >= 2, $"{name}: won after {game.Swaps} swaps, {game.MovesLeft} moves left");
        Assert.NotEmpty(game.FinaleConversions);
        Assert.All(game.FinaleConversions, c => Assert.Contains(c.ToType, new[] { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb }));
        Assert.True(game.Score > 0);
    }

    [Fact]
    public void A_level_whose_goal_is_out_of_reach_ends_out_of_moves()
    {
        var (result, game, _) = Play(TestLevels.OutOfReach);

        Assert.Equal(FieldStepResult.OutOfMoves, result);
        // Three swaps with no moves left show that the game ended because the moves were spent,
        // not because it stopped early.
        Assert.Equal(3, game.Swaps);
        Assert.Equal(0, game.MovesLeft);
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_same_seed_gives_the_same_ending_and_the_same_log(string name, string text)
    {
        var first = Play(text);
        var second = Play(text);

        Assert.Equal((first.Result, first.Game.Swaps, first.Game.Score), (second.Result, second.Game.Swaps, second.Game.Score));
        Assert.True(first.Hash == second.Hash, name);
    }

    private static (FieldStepResult Result, HeadlessGame Game, string Hash) Play(string text)
    {
        // The return expression is evaluated before the fixture is disposed, so LogHash still runs
        // with the bindings in place.
        using var fixture = new LevelFixture();
        var game = new HeadlessGame(fixture, LevelText.Read(text));
        var result = game.Play();
        return (result, game, game.LogHash());
    }
}
