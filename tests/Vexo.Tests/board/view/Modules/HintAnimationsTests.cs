/*
 * Plays the two hint effects on a bare node and checks where the piece stands after a given number
 * of frames. The fixture's host moves time on, 60 steps to a second, and the callback collects the
 * changes of IsDone. An effect needs its ObjectData, whose root transform is the node it moves,
 * before StartPlayback. IsDone is true at rest, so a full run gives true to false and then false
 * to true.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Modules.Hint;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;

namespace Vexo.Tests.Board.View.Modules;

/// <summary>The hint's nudge and pulse on a piece standing off its origin, a little turned and scaled.</summary>
public sealed class HintAnimationsTests : IDisposable
{
    /// <summary>
    /// None of these is a default, so an effect that goes back to zero, to a scale of one or to no
    /// rotation fails the tests.
    /// </summary>
    private static readonly Vector3 Start = new(40f, -60f, 0f);
    private static readonly Vector3 StartScale = new(1.2f, 1.2f, 1f);
    private static readonly Quaternion StartRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);

    private readonly FieldServicesFixture _field = new();
    private readonly Transform _piece;
    private readonly FieldObjectData _data;
    private readonly List<(bool From, bool To)> _doneChanges = new();

    public HintAnimationsTests()
    {
        _piece = new SceneObject("piece").Transform;
        _piece.LocalPosition = Start;
        _piece.LocalScale = StartScale;
        _piece.LocalRotation = StartRotation;
        _data = _field.Data(TestChanges.Create(new Point(2, 2)));
        // The effects reach the node through this data, so without the link they would not move
        // the piece under test.
        _data.SetRootTransform(_piece);
    }

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// The piece grows along the way across its move and shrinks along the move itself: sideways
    /// gives 0.9 by 1.1, up or down 1.1 by 0.9. These are final scales, not factors on the starting
    /// 1.2.
    /// </summary>
    [Theory]
    [InlineData(Direction.Right, 20f, 0f, 0.9f, 1.1f)]
    [InlineData(Direction.Left, -20f, 0f, 0.9f, 1.1f)]
    [InlineData(Direction.Up, 0f, 20f, 1.1f, 0.9f)]
    [InlineData(Direction.Down, 0f, -20f, 1.1f, 0.9f)]
    public void Nudge_GoesTwentyUnitsTowardTheTarget_SquashingAcross_TwiceOutAndBack(Direction direction, float dx, float dy, float sx, float sy)
    {
        var nudge = Candidate(direction);

        nudge.StartPlayback();
        Assert.Equal([(true, false)], _doneChanges);
        _field.Host.Step(15); // 0.25 s: the first pass out
        AssertNear(Start + new Vector3(dx, dy, 0f), _piece.LocalPosition);
        AssertNear(new Vector3(sx, sy, 1f), _piece.LocalScale);
        _field.Host.Step(38); // 0.88 s: the squash's four passes of 0.225 s are nearly over
        Assert.False(nudge.IsDone);
        // The squash ends after 0.9 s, or 54 frames, and 56 have now run. Done is thus reported
        // while the move, which takes 60 frames, is still on its way home.
        _field.Host.Step(3);
        Assert.Equal([(true, false), (false, true)], _doneChanges);
        _field.Host.Step(10); // the move's four passes of 0.25 s end back home
        AssertNear(Start, _piece.LocalPosition);
    }

    [Fact]
    public void Pulse_SwellsByFivePerCent_FourPassesOfAQuarterSecond()
    {
        var pulse = new SceneObject("pulse").AddComponent<FxHintShakeObject>();
        pulse.ObjectData = _data;
        pulse.IsDoneChanged = (from, to) => _doneChanges.Add((from, to));

        pulse.StartPlayback();
        _field.Host.Step(15);
        // The pulse multiplies the scale the piece had, so 1.2 swells to 1.26.
        AssertNear(StartScale * 1.05f, _piece.LocalScale);
        // This makes 59 frames, one short of four passes of 15; the two steps after it go just
        // past the end.
        _field.Host.Step(44);
        Assert.False(pulse.IsDone);
        _field.Host.Step(2);
        Assert.Equal([(true, false), (false, true)], _doneChanges);
        AssertNear(StartScale, _piece.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void StopMidLoop_PutsThePieceBackExactly_AndReportsDoneOnce(bool isPulse)
    {
        FxHint effect = isPulse
            ? new SceneObject("pulse").AddComponent<FxHintShakeObject>()
            : Candidate(Direction.Up);
        if (effect is FxHintShakeObject shake)
        {
            shake.ObjectData = _data;
            shake.IsDoneChanged = (from, to) => _doneChanges.Add((from, to));
        }

        effect.StartPlayback();
        // After 20 frames the effect is in its second pass, so the piece stands away from its
        // start when it is stopped.
        _field.Host.Step(20);
        effect.StopPlayback();
        // A further second must neither move the piece nor report done again. The values are
        // compared exactly here, as stopping sets the saved ones back and does not ease toward
        // them.
        _field.Host.Step(60);

        Assert.Equal(Start, _piece.LocalPosition);
        Assert.Equal(StartScale, _piece.LocalScale);
        Assert.Equal(StartRotation, _piece.LocalRotation);
        Assert.Equal([(true, false), (false, true)], _doneChanges);
    }

    private FxHintCandidateBehaviour Candidate(Direction direction)
    {
        var nudge = new SceneObject("nudge").AddComponent<FxHintCandidateBehaviour>();
        nudge.ObjectData = _data;
        nudge.Direction = direction;
        nudge.IsDoneChanged = (from, to) => _doneChanges.Add((from, to));
        return nudge;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
