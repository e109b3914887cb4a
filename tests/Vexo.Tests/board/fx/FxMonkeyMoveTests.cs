/*
 * Drives FxMonkeyMove on an EffectStage with monkeys placed by the Monkey helper, which gives each
 * one its path as a list of steps. One test follows a single hop through time, one makes two
 * monkeys compete for a cell, and one feeds the effect a group it cannot animate. Each test plays
 * a move change that carries the placed monkey's id, advances the stage, and then reads the effect
 * and the monkey.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>The monkey's hops with the game's monkey view: facing, the animator's direction, the path index a moment
/// after the start, the end on the new cell, a second monkey waiting for the cell, and a malformed group.</summary>
public sealed class FxMonkeyMoveTests : IDisposable
{
    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Steps to the left and to the right both expect the animator direction Right; only the X
    /// scale of -1 mirrors the view for the left one.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, -1f, Direction.Right)]
    [InlineData(1, 0, 1f, Direction.Right)]
    [InlineData(0, 1, 1f, Direction.Up)]
    [InlineData(0, -1, 1f, Direction.Down)]
    public void Hop_FacesItsStep_AdvancesTheIndexAfterATenth_AndEndsOnTheNewCell(int dx, int dy, float scaleX, Direction animatorDirection)
    {
        var from = new Point(4, 4);
        var to = from + new Point(dx, dy);
        var monkey = Monkey(from, new Point(dx, dy));

        var fx = _stage.PlayAs<FxMonkeyMove>(TestChanges.Move(from, to, ObjectType.CustomPathObject).Of(monkey.Id));
        _stage.Frame();
        Assert.Equal(animatorDirection, fx.Direction);
        Assert.Equal(scaleX, monkey.GetRootTransform()!.LocalScale.X);
        // With the frame already played this is about 0.07 seconds into the hop, short of the
        // tenth at which the index rises; the next run takes it to about 0.15.
        _stage.Run(0.05f);
        Assert.Equal(0, monkey.PositionInCustomPath);
        _stage.Run(0.08f);
        Assert.Equal(1, monkey.PositionInCustomPath);
        Assert.False(fx.IsFxFinished);

        _stage.Settle("the hop ends");
        Assert.Equal(_stage.At(to), EffectStage.Flat(monkey));
        Assert.Null(monkey.CurrentFx);
    }

    [Fact]
    public void SecondMonkeyForOneCell_WaitsUntilTheFirstLeavesIt()
    {
        // The first monkey's path goes from (3, 4) through (4, 4) to (4, 5), so it can leave the
        // cell that the second wants to enter from the other side.
        var first = Monkey(new Point(3, 4), new Point(1, 0), new Point(0, 1));
        var second = Monkey(new Point(5, 4), new Point(-1, 0));
        var cell = new Point(4, 4);

        var ahead = _stage.PlayAs<FxMonkeyMove>(TestChanges.Move(new Point(3, 4), cell, ObjectType.CustomPathObject).Of(first.Id));
        var behind = _stage.PlayAs<FxMonkeyMove>(TestChanges.Move(new Point(5, 4), cell, ObjectType.CustomPathObject).Of(second.Id));
        _stage.SecondsUntil(() => ahead.IsFxFinished);
        // The extra half second shows that the end of the first hop is not enough: the first
        // monkey still stands on the cell, so the second must stay where it is.
        _stage.Run(0.5f);
        Assert.False(behind.IsFxStarted || behind.IsMoving);
        Assert.Equal(_stage.At(new Point(5, 4)), EffectStage.Flat(second));

        // Only this hop frees (4, 4), after which the waiting effect can start, so both are
        // settled together.
        var onward = _stage.PlayAs<FxMonkeyMove>(TestChanges.Move(cell, new Point(4, 5), ObjectType.CustomPathObject).Of(first.Id));
        _stage.Settle("both monkeys hop");
        Assert.True(onward.IsFxFinished && behind.IsFxFinished);
        Assert.Equal(_stage.At(cell), EffectStage.Flat(second));
    }

    [Fact]
    public void HopOfTwoMonkeys_Warns_ThenFinishesWithoutHoldingThem()
    {
        var a = Monkey(new Point(1, 5), new Point(0, -1));
        var b = Monkey(new Point(2, 5), new Point(0, -1));
        using var log = new LogCapture();

        var fx = _stage.PlayAs<FxMonkeyMove>(TestChanges.Move(new Point(1, 5), new Point(1, 4), ObjectType.CustomPathObject).Of(a.Id),
            TestChanges.Move(new Point(2, 5), new Point(2, 4), ObjectType.CustomPathObject).Of(b.Id));
        _stage.Settle("the malformed hop ends");

        Assert.Contains("More then one object in move FX", log.Messages(LogLevel.Warning));
        Assert.True(fx.IsFxFinished);
        Assert.Null(a.CurrentFx);
        Assert.Null(b.CurrentFx);
    }

    private FieldObjectData Monkey(Point cell, params Point[] path)
    {
        // The path holds steps relative to the monkey, not cells: from (4, 4) a step of (-1, 0)
        // leads to (3, 4). It is set before Place so that the placed object comes from a change
        // that already has it.
        var create = TestChanges.Create(cell, ObjectType.CustomPathObject);
        create.CustomMovePath = path;
        return _stage.Place(create);
    }
}
