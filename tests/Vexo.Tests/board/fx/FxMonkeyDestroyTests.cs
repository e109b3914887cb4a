/*
 * Plays the destruction of a monkey and its catcher as one effect on an EffectStage and samples
 * the stage at three moments: after one frame, just past the dance, and just past FlyDelay. The
 * stage's clock runs on through the test, so each Run adds to the time already played and the
 * checks only hold in this order.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View.Assets;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>A monkey at its catcher: the catcher leaves at once, the monkey faces it, dances and leaves, and the
/// effect ends after the catcher's pause (it has no goal counter to fly to here).</summary>
public sealed class FxMonkeyDestroyTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(8, -1f)]
    public void Monkey_FacesItsCatcher_Dances_ThenBothAreGone(int catcherColumn, float scaleX)
    {
        var monkeyCell = new Point(4, 4);
        var catcherCell = new Point(catcherColumn, 4);
        // Checks the premise of the test data: column 0 must lie at negative X and column 8 must
        // not, because the expected sign of the scale depends on which side the catcher is.
        Assert.Equal(catcherColumn == 0, _stage.At(catcherCell).X < 0f);
        var monkey = _stage.Place(TestChanges.Create(monkeyCell, ObjectType.CustomPathObject));
        var catcher = _stage.Place(TestChanges.Create(catcherCell, ObjectType.CustomPathObjectCatcher));

        var fx = _stage.PlayAs<FxMonkeyDestroy>(TestChanges.Destroy(catcherCell, ObjectType.CustomPathObjectCatcher).Of(catcher.Id),
            TestChanges.Destroy(monkeyCell, ObjectType.CustomPathObject).Of(monkey.Id));
        _stage.Frame();

        Assert.Equal(new Vector3(scaleX, 1f, 1f), monkey.GetRootTransform()!.LocalScale);
        Assert.False(_stage.Layers.CacheObjectsInField.ContainsKey(catcher.Id));
        Assert.True(_stage.Layers.CacheObjectsInField.ContainsKey(monkey.Id));
        Assert.Contains(FxMonkeyDestroy.DanceSound, _stage.Heard);

        _stage.Run(MonkeyAnimations.DanceSeconds + 0.1f);
        Assert.False(_stage.Layers.CacheObjectsInField.ContainsKey(monkey.Id));
        Assert.False(fx.IsFxFinished);
        // The 0.1 seconds run beyond the dance are still on the clock, so this ends about 0.1
        // seconds after FlyDelay, not right on it.
        _stage.Run(FxMonkeyDestroy.FlyDelay - MonkeyAnimations.DanceSeconds);
        Assert.True(fx.IsFxFinished);
    }
}
