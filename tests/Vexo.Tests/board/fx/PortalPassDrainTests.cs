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
    [InlineData(30, nameof(FxDropIconMove), false)]
    [InlineData(30, nameof(FxDropIconMove), true)]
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
        Assert.True(PlayUntil(scene, effectClass, 0), $"no {effectClass} in {MaxSwaps} swaps of level {level}");
        scene.SettleDown($"level {level} drains", 900);
        for (var i = 0; i < 60; i++)
        {
            scene.Host.Step();
        }

        SpecialPieceDrainTests.AssertDrained(scene, delayed, log);
        Assert.Empty(Loose(scene));
    }

    [Theory]
    [InlineData(21, nameof(FxPortalMove))]
    [InlineData(22, nameof(FxConveyorMove))]
    [InlineData(30, nameof(FxDropIconMove))]
    public void FieldClosedMidPass_LeavesNoCloneNorMask(int level, string effectClass)
    {
        using var scene = new BoardScene(level);
        scene.Open();
        using var log = new LogCapture();
        Assert.True(PlayUntil(scene, effectClass, 3), $"no {effectClass} in {MaxSwaps} swaps of level {level}");

        scene.Screen.CloseField();
        scene.Host.StepUntil(() => scene.View.StateController.CurrentFieldState == MatchFieldState.EndCloseField, 600, "the field closes");
        scene.Host.Step();

        Assert.Empty(Loose(scene));
        Assert.DoesNotContain(scene.View.LayerControl!.GetComponentsInChildren<FieldObjectFxView>(), v => !v.IsRemoved);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    /// <summary>Hint swaps until an effect of the class starts, then that many frames more; false when none came.</summary>
    internal static bool PlayUntil(BoardScene scene, string effectClass, int framesAfter, int maxSwaps = MaxSwaps)
    {
        var seen = false;
        void Heard(FxBase fx) => seen |= fx.GetType().Name == effectClass;
        FxBase.Started += Heard;
        try
        {
            for (var swap = 0; swap < maxSwaps && !seen; swap++)
            {
                scene.SettleDown("the board settles", 900);
                if (FieldViewComponents.FieldData?.Hint is not { IsHintSuccess: true } hint)
                {
                    return false;
                }

                scene.Drag(hint.CandidatPosition.Key, hint.CandidatTarget.Key);
                for (var i = 0; i < 600 && !seen; i++)
                {
                    scene.Host.Step();
                }
            }

            for (var i = 0; i < framesAfter; i++)
            {
                scene.Host.Step();
            }

            return seen;
        }
        finally
        {
            FxBase.Started -= Heard;
        }
    }

    /// <summary>Active piece views on the board that belong to no piece: clones left behind.</summary>
    internal static List<FieldObjectView> Loose(BoardScene scene)
    {
        var layers = scene.View.LayerControl!;
        var owned = layers.CacheObjectsInField.Values.Select(d => d.FieldObjectView).ToHashSet();
        return layers.GetComponentsInChildren<FieldObjectView>()
            .Where(v => !owned.Contains(v) && v.SceneObject.ActiveInHierarchy).ToList();
    }
}
