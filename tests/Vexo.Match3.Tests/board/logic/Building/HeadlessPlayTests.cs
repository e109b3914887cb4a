using Rader3Iduriviru.GameEnum;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Xunit;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Building;

public sealed class HeadlessPlayTests : IDisposable
{
    // Red, Blue, Green and Yellow.
    private const int FourColors = 114;

    public HeadlessPlayTests()
    {
        GameElementsScore.Unload();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.Move, 500),
            new(BaseScoreItem.LineBombActivation, 60), new(BaseScoreItem.IceCell, 5)]);
    }

    public void Dispose() => GameElementsScore.Unload();

    public static TheoryData<string, string> Levels => new()
    {
        // A generator on every top cell, a colour goal and moves to spare.
        {
            "colours", LevelText.Write("11", 30, FourColors, "0|30|16|1|||",
                "ssssss", "??????", "??????", "??????", "??????", "??????")
        },
        // Ice and cages in the way; the goal is every ice cell.
        {
            "blockers", LevelText.Write("29", 40, FourColors, "10|5||1|||",
                "sssssss", "???????", "?i?c?i?", "???????", "?c?i?c?", "???????", "i?????i")
        },
        // A piece held back until the second move.
        {
            "held back", LevelText.Write("-4", 25, FourColors, "0|8|64|1|||",
                "sssss", "?????", "??h??", "?????", "?????")
        },
    };

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_level_is_played_to_a_win_and_the_finale_plays_its_line_bombs(string name, string text)
    {
        var (result, game, _) = Play(text);

        Assert.True(result == FieldStepResult.Win, $"{name}: {result} after {game.Swaps} swaps");
        Assert.True(game.Swaps >= 2, $"{name}: won after {game.Swaps} swaps, {game.MovesLeft} moves left");
        Assert.NotEmpty(game.FinaleConversions);
        Assert.All(game.FinaleConversions, c => Assert.Contains(c.ToType, new[] { ObjectType.LineHorizontalBomb, ObjectType.LineVerticalBomb }));
        Assert.True(game.Score > 0);
    }

    [Fact]
    public void A_level_whose_goal_is_out_of_reach_ends_out_of_moves()
    {
        var (result, game, _) = Play(LevelText.Write("5", 3, FourColors, "0|500|16|1|||", "sssss", "?????", "?????", "?????"));

        Assert.Equal(FieldStepResult.OutOfMoves, result);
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
        using var fixture = new LevelFixture();
        var game = new HeadlessGame(fixture, LevelText.Read(text));
        var result = game.Play();
        return (result, game, game.LogHash());
    }
}
