using Vexo.Board.Fx;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>
/// A level won with moves left, played by the real turn engine on a fixture whose one move meets the goal: the moves
/// left turn into special pieces in one conversion, they go off in one last cascade, the board closes, and the level
/// screen hears the end of the finale within a few seconds of the win, however many moves are left.
/// </summary>
public sealed class FinalePaceTests
{
    /// <summary>The seconds the finale may take beyond the conversion's own stagger: the last cascade of the special
    /// pieces and the closing picture.</summary>
    private const double CascadeAndClose = 4.0;

    [Theory]
    [InlineData(5)]
    [InlineData(20)]
    public void WonWithMovesLeft_ConvertsThemOnce_AndEndsTheFinaleWithinAFewSecondsOfTheWin(int movesLeft)
    {
        using var scene = new BoardScene(() =>
        {
            var level = PackLevels.Fixture("finale");
            level.Moves = movesLeft + 1;
            return level;
        });
        scene.Open();
        var conversions = new List<int>();
        void Heard(FxBase fx)
        {
            if (fx is FxFinalConversion)
            {
                conversions.Add(fx.ChangesList.Count);
            }
        }

        FxBase.Started += Heard;
        double? won = null;
        try
        {
            scene.Drag(new(3, 5), new(3, 4));
            scene.Host.StepUntil(() => (won ??= scene.Screen.Events.Any(e => e.Contains("Win", StringComparison.Ordinal)) ? scene.Host.Clock.Now : null) is not null,
                600, "the winning move's step end");
            scene.Host.StepUntil(() => scene.Screen.Events.Contains("FinalizeEnd"), 1800, "the end of the finale");
        }
        finally
        {
            FxBase.Started -= Heard;
        }

        Assert.Equal([movesLeft], conversions);
        var took = scene.Host.Clock.Now - won!.Value;
        var stagger = (FxFinalConversion.Stagger * (movesLeft - 1)) + FxFinalConversion.ShrinkDuration + 0.25;
        Assert.InRange(took, stagger, stagger + CascadeAndClose);
    }
}
