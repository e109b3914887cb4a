using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View.Modules;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>A monkey two hops from its catcher, the cell in front of it cleared by the one move: it hops in, then on
/// into its catcher, which leaves the board; the trail and the outline are cleared behind the monkey.</summary>
public sealed class MonkeyWalkTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMonkeyHopsToItsCatcher_AndLeavesNoTrail(bool bare)
    {
        using var scene = new BoardScene(() => PackLevels.Fixture("monkey_walk"));
        scene.Open();
        if (bare)
        {
            SpecialPieceDrainTests.StripCollection(scene);
        }

        var decor = Assert.Single(scene.View.ModuleController.GetModules<MonkeyDecorModule>()!);
        var outline = Assert.Single(scene.View.ModuleController.GetModules<MonkeyHintModule>()!);
        Assert.Equal(3, decor.Tiles.Count());
        Assert.Equal(3, Assert.Single(outline.Monkeys!).Cells!.Count);
        var started = new List<string>();
        void Heard(FxBase fx) => started.Add(fx.GetType().Name);
        FxBase.Started += Heard;
        using var log = new LogCapture();
        try
        {
            scene.Drag(new Point(2, 3), new Point(1, 3));
            scene.Host.StepUntil(() => started.Contains(nameof(FxMonkeyDestroy)), 900, "the monkey reaches its catcher");
            for (var i = 0; i < 240; i++)
            {
                scene.Host.Step();
            }
        }
        finally
        {
            FxBase.Started -= Heard;
        }

        Assert.Equal(2, started.Count(n => n == nameof(FxMonkeyMove)));
        Assert.Empty(decor.Tiles);
        // The monkey and its catcher take each other off the board, and the monkey's outline goes with it.
        Assert.Empty(outline.Monkeys ?? []);
        Assert.DoesNotContain(scene.View.LayerControl!.CacheObjectsInField.Values,
            d => d.ConfigSet.ObjectType is ObjectType.CustomPathObjectCatcher or ObjectType.CustomPathObject);
        Assert.DoesNotContain(log.Messages(LogLevel.Warning), m => m.StartsWith("[FX] ", StringComparison.Ordinal));
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(BoardScenePlay.Loose(scene));
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);
}
