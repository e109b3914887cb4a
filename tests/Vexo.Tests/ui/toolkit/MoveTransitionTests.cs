/*
 * Checks a transition that slides a view in from, or out to, one side of its parent. Transition
 * builds a view at the origin of a 540 × 960 parent, and the tests play it, step the host and
 * compare the local position. The host runs 60 frames a second and a slide lasts one second, so 30
 * steps are half the way.
 */
using System.Numerics;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.Ui.Toolkit;

public sealed class MoveTransitionTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Type, direction, start and end. The offset is the parent's full height for Top and Bottom
    /// and its full width for Left and Right; From ends at the origin, To starts there.
    /// </summary>
    public static TheoryData<MoveType, MoveDirection, Vector3, Vector3> Slides => new()
    {
        { MoveType.From, MoveDirection.Top, new Vector3(0, 960, 0), Vector3.Zero },
        { MoveType.From, MoveDirection.Bottom, new Vector3(0, -960, 0), Vector3.Zero },
        { MoveType.From, MoveDirection.Left, new Vector3(-540, 0, 0), Vector3.Zero },
        { MoveType.From, MoveDirection.Right, new Vector3(540, 0, 0), Vector3.Zero },
        { MoveType.To, MoveDirection.Top, Vector3.Zero, new Vector3(0, 960, 0) },
        { MoveType.To, MoveDirection.Bottom, Vector3.Zero, new Vector3(0, -960, 0) },
        { MoveType.To, MoveDirection.Left, Vector3.Zero, new Vector3(-540, 0, 0) },
        { MoveType.To, MoveDirection.Right, Vector3.Zero, new Vector3(540, 0, 0) },
    };

    /// <summary>The view plays in the frame it was made, before the transition's own start, with the game stopped.</summary>
    [Theory]
    [MemberData(nameof(Slides))]
    public void Slide_CoversOneParentSide_LinearlyInASecondOfRealTime(MoveType type, MoveDirection direction, Vector3 from, Vector3 to)
    {
        // With scaled time stopped, the slide can advance only by real time.
        Time.TimeScale = 0f;
        var transition = Transition(type, direction);
        var ended = 0;
        transition.OnComplete.Add(() => ended++);

        transition.Play();
        Assert.Equal(from, transition.Transform.LocalPosition);

        _host.Step(30);
        AssertNear((from + to) / 2, transition.Transform.LocalPosition);
        Assert.Equal(0, ended);

        // Brings the total to 61 frames, one more than the slide's 60, so rounding in the summed
        // time cannot leave it just short of its end.
        _host.Step(31);
        AssertNear(to, transition.Transform.LocalPosition);
        Assert.Equal(1, ended);
        Assert.Empty(transition.OnComplete);
    }

    [Fact]
    public void Clear_StopsTheSlideWhereItIs_WithoutEndingIt()
    {
        var transition = Transition(MoveType.To, MoveDirection.Right);
        var ended = false;
        transition.OnComplete.Add(() => ended = true);
        transition.Play();
        _host.Step(30);

        transition.Clear();
        // A slide still running would finish within these 60 frames, reaching 540 and calling the
        // handler. Staying at 540 / 2 = 270 shows that it stopped.
        _host.Step(60);

        AssertNear(new Vector3(270, 0, 0), transition.Transform.LocalPosition);
        Assert.False(ended);
    }

    [Fact]
    public void PlayWithAClip_IsNotSupported()
    {
        var transition = Transition(MoveType.From, MoveDirection.Top);

        Assert.Throws<NotImplementedException>(() => transition.Play("show", "Show"));
    }

    /// <summary>A view resting at the origin of a 540x960 parent.</summary>
    private static MoveTransition Transition(MoveType type, MoveDirection direction)
    {
        var parent = new SceneObject("Layer").AddComponent<RectTransform>();
        parent.SizeDelta = new Vector2(540, 960);
        var view = new SceneObject("View", parent).AddComponent<RectTransform>();
        var transition = view.SceneObject.AddComponent<MoveTransition>();
        transition.Type = type;
        transition.Direction = direction;
        return transition;
    }

    /// <summary>
    /// Allows for rounding only: one frame of a slide covers 540 / 60 = 9 or 960 / 60 = 16, so
    /// being a single frame off fails.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.5f, $"expected {expected}, got {actual}");
}
