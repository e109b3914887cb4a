/*
 * Plays the soak over the test levels and the pack with a small static score table loaded, and
 * asserts only after the last game, so a failure lists the faults of all games together.
 */
using Vexo.Board.Logic.Scores;
using Xunit;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Match3.Tests.Board.Logic.Building;

public sealed class SoakTests : IDisposable
{
    public SoakTests()
    {
        GameElementsScore.Unload();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.LineBombActivation, 60)]);
    }

    public void Dispose() => GameElementsScore.Unload();

    [Fact]
    public void The_hint_player_plays_every_level_from_several_seeds_and_every_move_ends_at_rest_under_the_guard()
    {
        var soak = new Soak();

        foreach (var (name, text) in TestLevels.All)
        {
            for (var seed = 1; seed <= 4; seed++)
            {
                soak.Play(name, text, seed * 7919, moves: 50);
            }
        }

        foreach (var (name, text) in PlayedLevels.Pack)
        {
            soak.Play(name, text, 7919, moves: 50);
        }

        Assert.Empty(soak.Faults);
        // The six test levels give at most 6 × 4 × 50 = 1200 moves, so this floor also fails when
        // the pack is short or games end early.
        Assert.InRange(soak.Moves, 3000, int.MaxValue);
    }
}
