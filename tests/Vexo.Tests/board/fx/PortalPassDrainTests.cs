using Vexo.Board.Fx;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>
/// The pack levels with teleports and belts played by their hint swaps until a pass through portals or a belt move
/// has played: the board drains as after any other effect, with the effect views present or missing, and a field
/// closed in the middle of the pass leaves no clone or mask out of its pool.
/// </summary>
public sealed class PortalPassDrainTests
{
    private const int MaxSwaps = 12;

    [Theory]
    [InlineData(21, nameof(FxPortalMove), false)]
    [InlineData(21, nameof(FxPortalMove), true)]
    [InlineData(22, nameof(FxConveyorMove), false)]
    [InlineData(22, nameof(FxConveyorMove), true)]
    public void PassPlaysOnItsPackLevel_AndTheBoardDrains(int level, string effectClass, bool bare)
    {
        using var scene = new BoardScene(level);
        scene.Open();
        if (bare)
        {
            SpecialPieceDrainTests.StripCollection(scene);
        }

        var delayed = UpdateNotifier.RunningDelayedCount;
        using var log = new LogCapture();
        Assert.True(BoardScenePlay.PlayUntil(scene, effectClass, 0, MaxSwaps), $"no {effectClass} in {MaxSwaps} swaps of level {level}");
        scene.SettleDown($"level {level} drains", 900);
        for (var i = 0; i < 60; i++)
        {
            scene.Host.Step();
        }

        SpecialPieceDrainTests.AssertDrained(scene, delayed, log);
        Assert.Empty(BoardScenePlay.Loose(scene));
    }

    [Theory]
    [InlineData(21, nameof(FxPortalMove))]
    [InlineData(22, nameof(FxConveyorMove))]
    public void FieldClosedMidPass_LeavesNoCloneNorMask(int level, string effectClass)
    {
        using var scene = new BoardScene(level);
        scene.Open();
        using var log = new LogCapture();
        Assert.True(BoardScenePlay.PlayUntil(scene, effectClass, 3, MaxSwaps), $"no {effectClass} in {MaxSwaps} swaps of level {level}");

        scene.Screen.CloseField();
        scene.Host.StepUntil(() => scene.View.StateController.CurrentFieldState == MatchFieldState.EndCloseField, 600, "the field closes");
        scene.Host.Step();

        Assert.Empty(BoardScenePlay.Loose(scene));
        Assert.DoesNotContain(scene.View.LayerControl!.GetComponentsInChildren<FieldObjectFxView>(), v => !v.IsRemoved);
        Assert.Empty(log.Messages(LogLevel.Error));
    }
}
