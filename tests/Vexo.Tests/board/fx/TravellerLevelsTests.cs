using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The pack levels with portals, belts, drop icons and the path walker, played by their hint swaps to the
/// end: each ends won or out of moves, with no effect left hanging and no error.</summary>
public sealed class TravellerLevelsTests
{
    private const int MaxSwaps = 60;
    private const int WalkerLevel = 31;

    [Theory]
    [InlineData(21, nameof(FxPortalMove))]
    [InlineData(22, nameof(FxConveyorMove))]
    [InlineData(30, nameof(FxDropIconMove))]
    [InlineData(31, nameof(FxMonkeyMove))]
    [InlineData(35, nameof(FxConveyorMove))]
    public void PackLevel_PlayedByItsHints_EndsWonOrOutOfMoves(int level, string travellerEffect)
    {
        using var scene = new BoardScene(level);
        scene.Open();
        var started = new HashSet<string>();
        void Heard(FxBase fx) => started.Add(fx.GetType().Name);
        FxBase.Started += Heard;
        using var log = new LogCapture();
        try
        {
            for (var swap = 0; swap < MaxSwaps && scene.Screen.GameResult is null; swap++)
            {
                scene.Host.StepUntil(() => scene.IsStill || scene.Screen.GameResult is not null, 1800, $"level {level} settles after swap {swap}");
                if (scene.Screen.GameResult is not null || FieldViewComponents.FieldData?.Hint is not { IsHintSuccess: true } hint)
                {
                    break;
                }

                scene.Drag(hint.CandidatPosition.Key, hint.CandidatTarget.Key);
            }
        }
        finally
        {
            FxBase.Started -= Heard;
        }

        Assert.Contains(scene.Screen.GameResult, new FieldStepResult?[] { FieldStepResult.Win, FieldStepResult.OutOfMoves });
        Assert.Contains(travellerEffect, started);
        if (level == WalkerLevel && scene.Screen.GameResult == FieldStepResult.Win)
        {
            // The walker's catcher is one of its goals.
            Assert.Contains(nameof(FxMonkeyDestroy), started);
        }
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.StartsWith("[FX] ", StringComparison.Ordinal));
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
