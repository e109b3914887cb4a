/*
 * Runs each kind of tween on a real scene object, steps the host past or partway through the
 * tween, and reads the driven property back. Where the way there matters as much as the end, an
 * OnUpdate callback gathers values frame by frame. Durations convert to frames at 60 per second,
 * so 0.5 s is 30 steps.
 */
using System.Numerics;
using Vexo.Engine.Drawing;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;
using Vexo.Engine.Tweening;
using Vexo.Engine.Ui;

namespace Vexo.Engine.Tests.Tweening;

/// <summary>What each kind of tween drives: rotations, paths, sizes, fades, colours, punches, anchored moves.</summary>
public sealed class TweenKindsTests : SceneTestBase
{
    private readonly Transform _node;

    public TweenKindsTests()
    {
        _node = new SceneObject("node").Transform;
    }

    /// <summary>
    /// 1440 degrees is four whole turns and so the same orientation as 0. The end pose cannot tell
    /// the modes apart, and the test has to add up the turning on the way.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Beyond360, 1440f)]
    [InlineData(RotateMode.Shortest, 0f)]
    public void RotationTo1440_MakesFourTurnsBeyond360_AndNoneTheShortestWay(RotateMode mode, float turned)
    {
        var total = 0f;
        var last = 0f;
        Tweens.LocalRotate(_node, new Vector3(0f, 0f, 1440f), 1f, mode).WithEase(Ease.InOutQuad).OnUpdate(() =>
        {
            var z = _node.LocalEulerAngles.Z;
            var step = z - last;
            // Removes the jump where the angle wraps: from 350 to 10 the raw step is -340, which
            // rounds to -1 turn and becomes +20. This holds while a frame turns less than 180
            // degrees; the ease peaks at 2 * 1440 / 60 = 48.
            total += step - (360f * MathF.Round(step / 360f));
            last = z;
        });

        Host.Step(70);

        Assert.Equal(turned, total, 0);
    }

    [Fact]
    public void CatmullRomPath_OnUnscaledTime_PassesItsThreePoints_EvenWithTimeStopped()
    {
        Vector3[] points = [new(0f, 0f, 0f), new(3f, 2f, 1f), new(6f, 0f, 2f)];
        var closest = new float[points.Length];
        Array.Fill(closest, float.MaxValue);
        Time.TimeScale = 0f;
        // The node starts on the first point, and OnUpdate only sees it after it has moved, so
        // this distance is taken beforehand.
        closest[0] = Vector3.Distance(points[0], _node.LocalPosition);
        Tweens.LocalPath(_node, points, 0.5f, PathType.CatmullRom, 10).WithUnscaledTime().WithEase(Ease.Linear).OnUpdate(() =>
        {
            for (var i = 0; i < points.Length; i++)
            {
                closest[i] = Math.Min(closest[i], Vector3.Distance(points[i], _node.LocalPosition));
            }
        });

        // At 30 frames for the path, a step is about 0.25 units. Some frame then lies within about
        // 0.125 of a point, which is where the 0.15 limit below comes from.
        Host.Step(40);

        // Each frame covers about a thirtieth of a path some 7.5 units long.
        Assert.All(closest, d => Assert.InRange(d, 0f, 0.15f));
        Assert.Equal(points[^1], _node.LocalPosition);
    }

    [Fact]
    public void LinearPath_WalksAtAnEvenSpeedFromWhereTheObjectIs()
    {
        _node.LocalPosition = new Vector3(-2f, 0f, 0f);
        // The path starts at the node's own position, giving segments of 2 and 6 units. Sharing
        // the time equally between segments would leave the node at X = -1 after 15 frames, not at
        // 0.
        Tweens.LocalPath(_node, [new Vector3(0f, 0f, 0f), new Vector3(0f, 6f, 0f)], 1f).WithEase(Ease.Linear);

        Host.Step(15);

        // A quarter of 8 units: 2 units along, the end of the first segment.
        Assert.InRange(Vector3.Distance(Vector3.Zero, _node.LocalPosition), 0f, 1e-3f);
    }

    [Fact]
    public void SnappedSizeDelta_GivesWholeUnitsOnEveryFrame()
    {
        var rect = new SceneObject("fill").AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(10f, 40f);
        var sizes = new List<Vector2>();
        // The width grows by 127.5 / 30 = 4.25 a frame, so rounding still leaves a different whole
        // number on each frame. The end value is rounded too: 137.5 becomes 138.
        Tweens.SizeDelta(rect, new Vector2(137.5f, 40f), 0.5f, snapping: true).WithEase(Ease.Linear).OnUpdate(() => sizes.Add(rect.SizeDelta));

        Host.Step(40);

        Assert.All(sizes, s => Assert.Equal(MathF.Round(s.X), s.X));
        Assert.True(sizes.Distinct().Count() > 20, "the size grows on the way");
        Assert.Equal(new Vector2(138f, 40f), rect.SizeDelta);
    }

    [Theory]
    [InlineData("image")]
    [InlineData("label")]
    [InlineData("sprite")]
    [InlineData("canvas group")]
    public void Fade_ChangesOnlyTheAlpha(string what)
    {
        var o = new SceneObject(what);
        // Reads the colour when called, so the asserts after the steps see the faded value and not
        // the one at the start.
        Func<Color> color;
        switch (what)
        {
            case "image":
                var image = o.AddComponent<Image>();
                Tweens.Fade(image, 0.2f, 0.25f);
                color = () => image.Color;
                break;
            case "label":
                var label = o.AddComponent<Label>();
                Tweens.Fade(label, 0.2f, 0.25f);
                color = () => label.Color;
                break;
            case "sprite":
                var sprite = o.AddComponent<SpriteRenderer>();
                Tweens.Fade(sprite, 0.2f, 0.25f);
                color = () => sprite.Color;
                break;
            default:
                var group = o.AddComponent<CanvasGroup>();
                Tweens.Fade(group, 0.2f, 0.25f);
                // The group is read through its Alpha alone; putting that into white lets the same
                // asserts serve all four cases.
                color = () => Color.White.WithAlpha(group.Alpha);
                break;
        }

        Host.Step(20);

        var c = color();
        Assert.Equal((1f, 1f, 1f), (c.R, c.G, c.B));
        Assert.Equal(0.2f, c.A, 5);
    }

    [Fact]
    public void Tint_AndAFadeBesideIt_BothLand()
    {
        var sprite = new SceneObject("sprite").AddComponent<SpriteRenderer>();
        Tweens.Tint(sprite, new Color(1f, 0f, 0.5f, 1f), 0.25f);
        // The fade runs 0.25 s longer than the tint. If it wrote back a whole colour taken at its
        // start, it would undo the tint.
        Tweens.Fade(sprite, 0.5f, 0.5f);

        Host.Step(40);

        Assert.Equal(new Color(1f, 0f, 0.5f, 0.5f), sprite.Color);
    }

    [Theory]
    [InlineData("position")]
    [InlineData("scale")]
    [InlineData("rotation")]
    public void Punch_SwingsOutAndComesBackToTheStart(string what)
    {
        _node.LocalPosition = new Vector3(1f, 1f, 0f);
        var farthest = 0f;
        // Gives the offset from the starting pose, so zero means back at rest. Angles above 180
        // are read as negative, 350 as -10, or a small backward swing would look like nearly a
        // full turn.
        Func<Vector3> read = what switch
        {
            "position" => () => _node.LocalPosition - new Vector3(1f, 1f, 0f),
            "scale" => () => _node.LocalScale - Vector3.One,
            _ => () => _node.LocalEulerAngles.Z > 180f ? new Vector3(0f, 0f, _node.LocalEulerAngles.Z - 360f) : _node.LocalEulerAngles,
        };
        var punch = new Vector3(0f, 0f, 0.5f);
        var tween = what switch
        {
            "position" => Tweens.PunchPosition(_node, punch, 0.5f),
            "scale" => Tweens.PunchScale(_node, punch, 0.5f),
            _ => Tweens.PunchRotation(_node, new Vector3(0f, 0f, 30f), 0.5f),
        };
        // The swing has to be caught while it runs, because by the last step the offset is back
        // near zero.
        tween.OnUpdate(() => farthest = Math.Max(farthest, read().Length()));

        Host.Step(40);

        // The limits lie well below the punch: 10 of 30 degrees, and 0.2 of 0.5 units.
        Assert.True(farthest > (what == "rotation" ? 10f : 0.2f), $"swung out to {farthest}");
        Assert.True(read().Length() < 1e-3f, $"back at the start: {read()}");
    }

    [Fact]
    public void AnchoredMove_MovesTheRectanglesPivot()
    {
        var rect = new SceneObject("panel").AddComponent<RectTransform>();

        // 0.25 s is 15 frames, so the 20 steps below leave the tween finished.
        Tweens.AnchoredMove(rect, new Vector2(-30f, 12f), 0.25f);
        Host.Step(20);

        Assert.Equal(new Vector2(-30f, 12f), rect.AnchoredPosition);
    }

    [Fact]
    public void CurveEase_ShapesTheTween()
    {
        // The curve reaches 1 at half time and stays there. After 30 of 60 frames X must already
        // be 10, where a linear ease would give 5.
        var curve = new Vexo.Engine.Animation.AnimationCurve(new Vexo.Engine.Animation.Keyframe(0f, 0f), new Vexo.Engine.Animation.Keyframe(0.5f, 1f),
            new Vexo.Engine.Animation.Keyframe(1f, 1f));
        Tweens.LocalMoveX(_node, 10f, 1f).WithEase(curve);

        Host.Step(30);

        Assert.Equal(10f, _node.LocalPosition.X, 3);
    }
}
