using Rader3Iduriviru.GameEnum;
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
/// The pack levels that bring in frogs, transformers, the boss, flowers, flowerbeds, revealed objects, balloons and
/// ingredients, played by their hint swaps: each effect drains the board with its views present or missing, a field
/// closed in its middle leaves nothing out of its pool, and each level plays to its end.
/// </summary>
public sealed class BoardActorsDrainTests
{
    private const int MaxSwaps = 24;

    public static TheoryData<int, string> Effects() => new()
    {
        { 27, nameof(FxFrog) },
        { 29, nameof(FxFrogCreate) },
        { 32, nameof(FxBossGenerateObstacles) },
        { 26, nameof(FxVirusAction) },
        { 28, nameof(FxFlowerbedGenerate) },
        { 18, nameof(FxRemovedObjectsShow) },
        { 23, nameof(FxBaloonDestroy) },
        { 19, nameof(FxIngredientDestroy) },
    };

    public static TheoryData<int, string, bool> EffectsWithAndWithoutViews()
    {
        var data = new TheoryData<int, string, bool>();
        foreach (var row in Effects())
        {
            data.Add((int)row[0], (string)row[1], false);
            data.Add((int)row[0], (string)row[1], true);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(EffectsWithAndWithoutViews))]
    public void EffectPlaysOnItsPackLevel_AndTheBoardDrains(int level, string effectClass, bool bare)
    {
        using var scene = Scene(level, out _);
        if (bare)
        {
            SpecialPieceDrainTests.StripCollection(scene);
        }

        var delayed = UpdateNotifier.RunningDelayedCount;
        using var log = new LogCapture();
        Assert.True(BoardScenePlay.PlayUntil(scene, effectClass, 0, MaxSwaps), $"no {effectClass} in {MaxSwaps} swaps of level {level}");
        scene.SettleDown($"level {level} drains", 900);
        for (var i = 0; i < 90; i++)
        {
            scene.Host.Step();
        }

        SpecialPieceDrainTests.AssertDrained(scene, delayed, log);
        Assert.Empty(BoardScenePlay.Loose(scene));
        Assert.Empty(log.Messages(LogLevel.Error));
        // Nothing is left shrunk away or not yet grown in.
        Assert.DoesNotContain(scene.View.LayerControl!.CacheObjectsInField.Values,
            d => d.GetRootTransform() is { } root && MathF.Abs(MathF.Abs(root.LocalScale.X) - 1f) > 0.01f);
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void FieldClosedMidEffect_LeavesNoCopyNorViewOut(int level, string effectClass)
    {
        using var scene = Scene(level, out _);
        using var log = new LogCapture();
        Assert.True(BoardScenePlay.PlayUntil(scene, effectClass, 8, MaxSwaps), $"no {effectClass} in {MaxSwaps} swaps of level {level}");

        scene.Screen.CloseField();
        scene.Host.StepUntil(() => scene.View.StateController.CurrentFieldState == MatchFieldState.EndCloseField, 900, "the field closes");
        for (var i = 0; i < 90; i++)
        {
            scene.Host.Step();
        }

        Assert.Empty(BoardScenePlay.Loose(scene));
        Assert.DoesNotContain(scene.View.LayerControl!.GetComponentsInChildren<FieldObjectFxView>(), v => !v.IsRemoved);
        Assert.Empty(log.Messages(LogLevel.Error));
    }

    [Theory]
    [InlineData(18)]
    [InlineData(19)]
    [InlineData(23)]
    [InlineData(26)]
    [InlineData(27)]
    [InlineData(28)]
    [InlineData(29)]
    [InlineData(32)]
    public void PackLevel_PlayedByHintSwaps_EndsWonOrOutOfMoves(int level)
    {
        using var scene = Scene(level, out var boss);
        using var log = new LogCapture();
        for (var swap = 0; swap < 60 && BoardScenePlay.Result(scene) is null; swap++)
        {
            scene.Host.StepUntil(() => scene.IsStill || BoardScenePlay.Result(scene) is not null, 1800, "the board settles");
            if (BoardScenePlay.Result(scene) is not null || FieldViewComponents.FieldData?.Hint is not { IsHintSuccess: true } hint)
            {
                break;
            }

            scene.Drag(hint.CandidatPosition.Key, hint.CandidatTarget.Key);
        }

        scene.Host.StepUntil(() => BoardScenePlay.Result(scene) is not null, 1800, "the level ends");
        Assert.Contains(BoardScenePlay.Result(scene), new FieldStepResult?[] { FieldStepResult.Win, FieldStepResult.OutOfMoves });
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.StartsWith("[FX] ", StringComparison.Ordinal));
        Assert.Empty(log.Messages(LogLevel.Error));
        if (level == 32)
        {
            Assert.True(boss.Throws > 0, "the boss threw nothing");
        }
    }

    private static BoardScene Scene(int level, out FakeBoss boss)
    {
        // Seed 4 brings every effect here within the swaps.
        var scene = new BoardScene(level);
        boss = new FakeBoss { StartsOnThrow = true };
        scene.View.BossAnimation = boss;
        scene.Open();
        return scene;
    }
}
