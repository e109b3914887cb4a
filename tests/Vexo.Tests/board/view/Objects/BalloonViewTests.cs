/*
 * Builds a balloon view from its template and checks its size, its turn and its flight to a target
 * point. The constructor places the view's root under a layer object; SetupSize must give the
 * balloon its cells before FlyToUi is called, and the host's steps then move the root. The flight
 * test counts frames itself and compares them with the frames FramesUntil works out.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.View.Assets;
using Vexo.Board.View.Objects;
using Vexo.Content.Art;
using Vexo.Core.Frame;
using Vexo.Engine.Animation;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.Objects;

/// <summary>The balloon's view as the game builds it: sized over its cells, and its own flight to the goal counter.</summary>
public sealed class BalloonViewTests : IDisposable
{
    private static readonly Vector3 Target = new(300f, 1200f, 0f);

    private readonly HeadlessHost _host = new();
    private readonly SceneObject _layer = new("effect layer");
    private readonly SceneObject _root;
    private readonly BaloonFieldObjectView _view;

    public BalloonViewTests()
    {
        new SceneObject(nameof(UpdateNotifier)).AddComponent<UpdateNotifier>();
        _root = new SceneObject("balloon root", _layer.Transform);
        var viewObject = new SceneObject("balloon", _root.Transform);
        _view = BalloonTemplate.Build(viewObject, BoardArt.Atlas.GetSprite(ArtNames.ForObject(ObjectType.HiddenObject, ObjectColor.Uncertain, 0, Direction.Center)), BoardArt.Atlas);
    }

    public void Dispose() => _host.Dispose();

    private Vector2 Flat => new(_root.Transform.LocalPosition.X, _root.Transform.LocalPosition.Y);

    /// <summary>
    /// The expected width is 200 per cell and the height 200 per cell less 40, so three cells high
    /// give 560. The angle grows by 90 from Up through Left and Down to Right.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false, Direction.Up, 200f, 160f, 0f)]
    [InlineData(2, 1, true, Direction.Left, 400f, 160f, 90f)]
    [InlineData(2, 2, false, Direction.Down, 400f, 360f, 180f)]
    [InlineData(1, 3, false, Direction.Right, 200f, 560f, 270f)]
    public void SetupSize_StretchesTheBodyOverItsCells_TurnedByItsOrientation_WithTheKnotBelowIt(
        int width, int height, bool flip, Direction orientation, float bodyWidth, float bodyHeight, float degrees)
    {
        _view.SetupSize(new Vexo.Core.Point(width, height), Vexo.Core.Point.Zero, flip, orientation);

        var body = _view.BaloonBodyDynamic!;
        Assert.Equal(new Vector2(bodyWidth, bodyHeight), body.Size);
        Assert.Equal(Vector3.One, body.Transform.LocalScale);
        var z = body.Transform.LocalEulerAngles.Z;
        // Folds the difference into -180 to 180, so 359.95 against 0 counts as 0.05 and not as
        // almost a full turn.
        Assert.InRange(MathF.Abs(((z - degrees + 540f) % 360f) - 180f), 0f, 0.1f);
        var knot = body.Transform.Find("Knot")!.LocalPosition;
        Assert.Equal(0f, knot.X, 3);
        // The knot hangs at the body's lower edge: for a height of 160 its y must lie between -81
        // and -60.
        Assert.InRange(knot.Y, (-bodyHeight / 2f) - 1f, (-bodyHeight / 2f) + 20f);
    }

    // 60 and 45 frames a second, and a flight shorter than two long frames: the last frame is longer than the time
    // left, which must not carry the balloon past the counter.
    [Theory]
    [InlineData(1f / 60f, 1f, 0.85f)]
    [InlineData(1f / 45f, 1f, 0.85f)]
    [InlineData(1f / 15f, 0.1f, 0.05f)]
    public void Flight_ReportsTheHitOnceAfterItsTime_AndEndsOnceAtTheTarget_NeverPassingIt(float frameTime, float duration, float hitTime)
    {
        _view.SetupSize(new Vexo.Core.Point(2, 2), Vexo.Core.Point.Zero, false, Direction.Left);
        _view.Duration = duration;
        _view.HitUiTime = hitTime;
        var start = Flat;
        var (hits, ends, hitFrame, endFrame) = (0, 0, 0, 0);
        var frame = 0;
        // Both callbacks count their calls and note the frame being stepped; the local is
        // captured, so they see its value at the time of the call.
        _view.FlyToUi(Target, () => (ends, endFrame) = (ends + 1, frame), () => (hits, hitFrame) = (hits + 1, frame));
        var full = Vector2.Distance(start, Flat2(Target));
        var closest = full;
        var beforeLast = Flat;
        // The limit of 200 frames turns a flight that never ends into a failed assertion below
        // instead of an endless loop.
        while (ends == 0 && frame < 200)
        {
            beforeLast = Flat;
            frame++;
            _host.Step(1, frameTime);
            // No frame may be farther from the start than the target is, apart from a hundredth
            // for rounding.
            Assert.True(Vector2.Distance(Flat, start) <= full + 0.01f, $"frame {frame}: past the target");
            closest = MathF.Min(closest, Vector2.Distance(Flat, Flat2(Target)));
        }

        // Steps on after the end, so that a second report or a late movement would show in the
        // checks below.
        _host.Step(10, frameTime);
        Assert.Equal((1, 1), (hits, ends));
        // The hit needs more than its time, the end at least the duration. In the last row a frame
        // is about 0.067 seconds, so the hit falls in frame 1 and the end in frame 2, at about
        // 0.133.
        Assert.Equal((FramesUntil(t => t > hitTime, frameTime), FramesUntil(t => t >= duration, frameTime)), (hitFrame, endFrame));
        // The place after the ending frame and ten more steps must be the one held before the
        // ending frame.
        Assert.Equal(beforeLast, Flat);
        Assert.True(closest < 0.5f, $"the balloon stopped {closest} units short of the counter");
        // The flight also shrinks the body: it was sized for two by two cells and ends at 200 by
        // 200.
        Assert.Equal(new Vector2(200f, 200f), _view.BaloonBodyDynamic!.Size);
    }

    [Fact]
    public void Flight_TurnsALyingBalloonUpright_AndFliesBodyFirstFromWhereTheBodyIs()
    {
        _view.SetupSize(new Vexo.Core.Point(2, 1), Vexo.Core.Point.Zero, false, Direction.Left);
        var bodyAt = _view.BaloonBodyDynamic!.Transform.Position;

        _view.FlyToUi(Target, null, null);

        // The root takes over the body's world position and the body's own offset becomes zero, so
        // the picture does not jump when the flight starts.
        Assert.Equal(bodyAt, _root.Transform.Position);
        Assert.Equal(Vector3.Zero, _view.BaloonBodyDynamic.Transform.LocalPosition);
        _host.Step(40);
        Assert.Equal(0f, _view.BaloonBodyDynamic.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void ViewPutBackInItsPoolMidFlight_StopsAndNeverReports()
    {
        _view.SetupSize(new Vexo.Core.Point(1, 1), Vexo.Core.Point.Zero, false, Direction.Up);
        var reports = 0;
        _view.FlyToUi(Target, () => reports++, () => reports++);
        _host.Step(10);

        // Deactivating the root is what the return to the pool amounts to here; neither callback
        // may run afterwards, however many steps follow.
        _root.SetActive(false);
        var stoppedAt = _root.Transform.LocalPosition;
        _host.Step(120);

        Assert.Equal(0, reports);
        Assert.Equal(stoppedAt, _root.Transform.LocalPosition);
        Assert.False(_view.IsUpdating);
    }

    private static Vector2 Flat2(Vector3 v) => new(v.X, v.Y);

    /// <summary>The first frame at whose end the seconds flown, summed frame by frame, meet the condition.</summary>
    private static int FramesUntil(Func<float, bool> condition, float frameTime)
    {
        // Adds the frame time step by step, as a flight does, so rounding errors build up alike; a
        // division could come out one frame off. A condition already true at zero gives 0.
        var (seconds, frames) = (0f, 0);
        while (!condition(seconds))
        {
            seconds += frameTime;
            frames++;
        }

        return frames;
    }
}
