/*
 * Tests falling in two stages: MoveProcess alone on a bare transform, stepped by hand, and then
 * FxMove and FxCreate on an EffectStage. The mover tests fix the numbers, namely acceleration,
 * speed cap and the carrying over of overshoot. The stage tests show what these give on a board: a
 * fall through several cells without a stop, and a single landing. The last two tests give the
 * effects groups of two pieces, which must warn and still put every piece in its place.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Falling pieces: the accelerating mover alone, then the move and create effects on real views.</summary>
public sealed class MoveEffectsTests : IDisposable
{
    /// <summary>
    /// One step at 60 frames a second. At 6000 units per second squared, each step adds 100 to the
    /// speed.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly EffectStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Mover_GainsSixThousandUnitsASecondEverySecond_UsingLastFramesSpeed_UpToTheCap()
    {
        var node = new SceneObject("piece").Transform;
        var mover = new MoveProcess(() => node);
        // The target is far enough away that the segment cannot end during the test, so only the
        // cap limits the speed.
        mover.StartTween(Vector3.Zero, new Vector3(0f, -100000f, 0f));

        // A step moves by the speed from before it and accelerates afterwards: the first moves
        // nothing, and the second moves at 100 units a second, about 1.67 units.
        mover.Execute(Frame);
        var still = node.LocalPosition.Y;
        mover.Execute(Frame);
        var second = node.LocalPosition.Y;
        // Without a cap the 62 steps would bring the speed to about 6200.
        for (var i = 0; i < 60; i++)
        {
            mover.Execute(Frame);
        }

        Assert.Equal(0f, still);
        Assert.Equal(-100f * Frame, second, 3);
        Assert.Equal(MoveProcess.MaxSpeed, mover.Speed);
    }

    [Fact]
    public void Mover_CarriesItsOvershootIntoTheNextSegment_AsExactlyThatStep_WithoutAccelerating()
    {
        var node = new SceneObject("piece").Transform;
        // At 2400 units a second one step is 40 units, but the segment is only 30 long, so 10 are
        // left over.
        var mover = new MoveProcess(() => node) { Speed = 2400f };
        var finished = 0;
        mover.OnFinish += () => finished++;
        mover.StartTween(Vector3.Zero, new Vector3(0f, -30f, 0f));

        mover.Execute(Frame);
        var carried = mover.AdditiveOffset;
        var speed = mover.Speed;
        // The new segment starts from the reached end at -30. Its first step is just the 10
        // carried over, to -40, not another 40, and the speed stays as it was. This segment does
        // not end, so OnFinish has fired once.
        mover.StartTween(node.LocalPosition, new Vector3(0f, -230f, 0f));
        mover.Execute(Frame);

        Assert.Equal(-10f, carried.Y, 3);
        Assert.Equal(-40f, node.LocalPosition.Y, 3);
        Assert.Equal(speed, mover.Speed);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void PieceFallingThreeCells_KeepsAccelerating_AndSquashesWithItsSoundOnlyAtTheLast()
    {
        var piece = _stage.Place(TestChanges.Create(new Point(4, 8)));
        // Queues the three moves from the top down, 8 to 7, 7 to 6 and 6 to 5, at steps 2, 3 and
        // 4, all for the same piece.
        for (var y = 7; y >= 5; y--)
        {
            _stage.PlayAt(9 - y, EffectEnum.Default, TestChanges.Move(new Point(4, y + 1), new Point(4, y)).Of(piece.Id));
        }

        var root = piece.GetRootTransform()!;
        var landed = _stage.At(new Point(4, 5));
        // Stays null until the piece lands. A piece that never lands becomes int.MaxValue in the
        // range check and fails it.
        int? arrival = null;
        var squashedEarly = false;
        var soundEarly = false;
        for (var frame = 1; frame <= 90; frame++)
        {
            _stage.Frame();
            var atLast = Vector2.Distance(EffectStage.Flat(root.LocalPosition), landed) < 0.5f;
            // Keeps the first landing frame only. It is set before the check below, so a squash or
            // sound in the landing frame itself does not count as early.
            arrival ??= atLast ? frame : null;
            if (arrival is null)
            {
                squashedEarly |= root.LocalScale.X > 1.01f;
                soundEarly |= _stage.Heard.Contains("elements_falling");
            }
        }

        // Three cells from rest at 6000 units/s² take 27 frames; starting from rest in each cell would take 47.
        Assert.InRange(arrival ?? int.MaxValue, 26, 30);
        Assert.False(squashedEarly || soundEarly, "the piece squashed or sounded before its last cell");
        Assert.Equal(["elements_falling"], _stage.Heard);
        Assert.Equal(Vector3.One, root.LocalScale);
        Assert.Null(piece.CurrentFx);
    }

    /// <summary>
    /// The start offset is opposite to CreateDirection: with Left the piece begins 200 units to the
    /// right of its cell, and with Down 200 units above it.
    /// </summary>
    [Theory]
    [InlineData(Direction.Left, 200f, 0f)]
    [InlineData(Direction.Down, 0f, 200f)]
    public void CreatedPiece_StartsACellAwayOnTheSideItComesFrom(Direction from, float dx, float dy)
    {
        var create = TestChanges.Create(new Point(4, 4));
        create.CreateDirection = from;

        _stage.Play(EffectEnum.Default, create);
        // Just one frame is played, because the start position can only be seen before the piece
        // has moved.
        _stage.Frame();

        var root = _stage.Layers.CacheObjectsInField[create.Id].GetRootTransform()!;
        Assert.Equal(_stage.At(new Point(4, 4)) + new Vector2(dx, dy), EffectStage.Flat(root.LocalPosition));
    }

    [Fact]
    public void MoveGroupOfTwoPieces_Warns_ThenPlaysItsChangesWithoutAnimation()
    {
        var a = _stage.Place(TestChanges.Create(new Point(1, 5)));
        var b = _stage.Place(TestChanges.Create(new Point(2, 5)));
        using var log = new LogCapture();

        // Two ids in one group are more than this effect can animate. The changes must still be
        // carried out, so both pieces are expected on their new cells.
        var fx = _stage.PlayAs<FxMove>(TestChanges.Move(new Point(1, 5), new Point(1, 4)).Of(a.Id), TestChanges.Move(new Point(2, 5), new Point(2, 4)).Of(b.Id));
        _stage.Settle("the malformed move ends");

        Assert.Contains("More then one object in move FX", log.Messages(LogLevel.Warning));
        Assert.True(fx.IsFxFinished);
        Assert.Equal(_stage.At(new Point(1, 4)), EffectStage.Flat(a));
        Assert.Equal(_stage.At(new Point(2, 4)), EffectStage.Flat(b));
    }

    [Fact]
    public void CreateGroupOfTwoPieces_Warns_ThenPlacesBothWithoutAnimation()
    {
        using var log = new LogCapture();
        var first = TestChanges.Create(new Point(1, 5));
        var second = TestChanges.Create(new Point(2, 5));

        // Nothing is placed beforehand, so the pieces found in the cache afterwards were made by
        // the effect even though it skipped the animation.
        var fx = _stage.PlayAs<FxCreate>(first, second);
        _stage.Settle("the malformed creation ends");

        Assert.Contains("More then one object in create FX", log.Messages(LogLevel.Warning));
        Assert.True(fx.IsFxFinished);
        Assert.Equal(_stage.At(new Point(1, 5)), EffectStage.Flat(_stage.Layers.CacheObjectsInField[first.Id]));
        Assert.Equal(_stage.At(new Point(2, 5)), EffectStage.Flat(_stage.Layers.CacheObjectsInField[second.Id]));
    }
}
