using Vexo.Board.Fx;
using Vexo.Board.View.Objects;
using Vexo.Board.View.States;
using Vexo.Core;
using Vexo.Core.Frame;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>
/// Each special piece and combo played by the real turn engine on its fixture level (its one move dragged with the
/// pointer) leaves the board as it found it: still, every object free of effects and back on its layer, no watchdog
/// warning, no delayed step left running, every effect view back in its pool. Also when the effect collection has
/// none of the views, and when the field closes while the effect plays.
/// </summary>
public sealed class SpecialPieceDrainTests
{
    public static TheoryData<string, Point, Point, string, bool> Moves()
    {
        var data = new TheoryData<string, Point, Point, string, bool>();
        foreach (var bare in new[] { false, true })
        {
            data.Add("line_bomb", new(3, 5), new(3, 4), nameof(FxExplosionLineExplosion), bare);
            data.Add("area_bomb", new(3, 5), new(3, 4), nameof(FxAreaExplosionDestroy), bare);
            data.Add("target_bomb", new(3, 5), new(3, 4), nameof(FxTargetBombExplosionSingle), bare);
            data.Add("mega_bomb", new(4, 4), new(4, 5), nameof(FxMegaBomb), bare);
            data.Add("mega_and_mega", new(4, 4), new(5, 4), nameof(FxMegaBombMegaBombInteraction), bare);
            data.Add("mega_and_line", new(4, 4), new(5, 4), nameof(FxMegaBomb), bare);
            data.Add("line_and_line", new(4, 4), new(5, 4), nameof(FxLineBombInteraction), bare);
            data.Add("area_and_line", new(4, 4), new(5, 4), nameof(FxLineBombInteraction), bare);
            data.Add("area_and_area", new(4, 4), new(5, 4), nameof(FxAreaAndArea), bare);
            data.Add("target_and_target", new(4, 4), new(5, 4), nameof(FxTargetBombExplosionCombo), bare);
            data.Add("target_and_line", new(4, 4), new(5, 4), nameof(FxTargetBombExplosionCombo), bare);
            data.Add("placeholder_slide", new(2, 3), new(1, 3), nameof(FxPlaceholdersMove), bare);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Moves))]
    public void Move_PlaysItsEffect_AndTheBoardDrains(string fixture, Point from, Point to, string effectClass, bool bare)
    {
        using var scene = new BoardScene(() => PackLevels.Fixture(fixture));
        scene.Open();
        if (bare)
        {
            StripCollection(scene);
        }

        var delayed = UpdateNotifier.RunningDelayedCount;
        var started = new List<string>();
        void Heard(FxBase fx) => started.Add(fx.GetType().Name);
        FxBase.Started += Heard;
        using var log = new LogCapture();
        try
        {
            scene.Drag(from, to);
            scene.SettleDown(fixture + " drains", 600);

            // Score pop-ups that no effect waits for (a bomb's own) may still be ending: a second is enough.
            for (var i = 0; i < 60; i++)
            {
                scene.Host.Step();
            }
        }
        finally
        {
            FxBase.Started -= Heard;
        }

        Assert.Contains(effectClass, started);
        Assert.True(scene.IsStill, fixture + " is still");
        AssertDrained(scene, delayed, log);
    }

    [Theory]
    [InlineData("mega_bomb", 4, 4, 4, 5, 30)]
    [InlineData("target_and_target", 4, 4, 5, 4, 40)]
    [InlineData("line_and_line", 4, 4, 5, 4, 12)]
    [InlineData("placeholder_slide", 2, 3, 1, 3, 25)]
    [InlineData("monkey_walk", 2, 3, 1, 3, 40)]
    public void FieldClosedWhileTheEffectPlays_RunsNoStepLater_AndOpensAgain(string fixture, int fx, int fy, int tx, int ty, int frames)
    {
        using var scene = new BoardScene(() => PackLevels.Fixture(fixture));
        scene.Open();
        var delayed = UpdateNotifier.RunningDelayedCount;
        using var log = new LogCapture();
        scene.Drag(new Point(fx, fy), new Point(tx, ty));
        for (var i = 0; i < frames; i++)
        {
            scene.Host.Step();
        }

        scene.Screen.CloseField();
        scene.Host.StepUntil(() => scene.View.StateController.CurrentFieldState == MatchFieldState.EndCloseField, 600, "the field closes");
        var closedDelayed = UpdateNotifier.RunningDelayedCount;
        scene.Host.Step();
        Assert.DoesNotContain(scene.View.LayerControl!.GetComponentsInChildren<FieldObjectFxView>(), v => !v.IsRemoved);
        for (var i = 0; i < 120; i++)
        {
            scene.Host.Step();
        }

        Assert.Equal(delayed, closedDelayed);
        Assert.Empty(log.Messages(LogLevel.Error));
        scene.Screen.OpenField();
        scene.SettleDown("the field opens again");
    }

    /// <summary>The collection keeps only the score: every other effect view is missing.</summary>
    internal static void StripCollection(BoardScene scene)
    {
        var collection = scene.Mediator.FxFactoryService.FoEffectsCollection!;
        collection.Effects!.RemoveAll(v => v is not FieldObjectFxScore);
        collection.Init();
    }

    internal static void AssertDrained(BoardScene scene, int delayed, LogCapture log)
    {
        var layers = scene.View.LayerControl!;
        foreach (var data in layers.CacheObjectsInField.Values)
        {
            Assert.True(data.CurrentFx is null && data.QueuedFx.Count == 0, data.Info());
            if (data.GetRootTransform() is { } root)
            {
                Assert.True(root.IsChildOf(layers.FieldObjectLayer!), data + " is not on its object layer");
            }
        }

        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.StartsWith("[FX] ", StringComparison.Ordinal));
        Assert.Equal(delayed, UpdateNotifier.RunningDelayedCount);
        Assert.DoesNotContain(layers.GetComponentsInChildren<FieldObjectFxView>(), v => !v.IsRemoved);
    }
}
