/*
 * Checks how a list's input turns movements into scrolling, by calling its drag methods directly
 * instead of moving a pointer. Offsets are 0 at the start and fall to list.Bottom at the end, so a
 * positive movement lowers the offset. Most tests take a started list from Rows, place the content
 * through Carret.ListOffset, release or press, and step frames. After a release the phase is Auto
 * for a glide, AutoReverse for a spring-back and None at rest. Speeds are distances per frame.
 */
using TarviskCore.Gui.Components.ScrollList.Core;
using Vexo.Engine.Scene;
using Vexo.Engine.Ui;
using static Vexo.Tests.Ui.Toolkit.ScrollList.ListStage;

namespace Vexo.Tests.Ui.Toolkit.ScrollList;

public sealed class ListInputTests : IDisposable
{
    private readonly ListStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>Forty rows of 100 in a view of <paramref name="view"/> with its input, started.</summary>
    private (RowList List, ListInput Input) Rows(float view = 250)
    {
        var list = _stage.List<RowList>(200, view, l => l.Templates = [_stage.Row()]);
        var input = list.SceneObject.AddComponent<ListInput>();
        list.SetData(Items(40));
        // Runs one frame so that the input has started before a test touches its caret.
        _stage.Host.Step();
        return (list, input);
    }

    /// <summary>
    /// A fifth of 200 is only 40, so the minimum of 50 applies; a fifth of 1000 is 200.
    /// </summary>
    [Theory]
    [InlineData(200f, 50f)]
    [InlineData(1000f, 200f)]
    public void Zones_AreAFifthOfTheExtent_ButAtLeast50(float view, float zone)
    {
        var (list, input) = Rows(view);

        Assert.Equal(zone, input.Carret.Top.Padding);
        Assert.Equal(zone, input.Carret.Bottom.Padding);
        Assert.Equal(0f, input.Carret.Top.Start);
        Assert.Equal(list.Bottom, input.Carret.Bottom.Start);
    }

    [Theory]
    // At the top border's start: the full movement.
    [InlineData(0f, -20f, 20f)]
    // Inside the top zone of 50, at 20: the movement times the zone's remaining share (30 / 50).
    [InlineData(20f, -10f, 26f)]
    // At or past the zone's outer edge the content stays at the edge, whichever way the pointer moves.
    [InlineData(50f, -10f, 50f)]
    [InlineData(60f, 30f, 50f)]
    // Outside the zones: the full movement either way.
    [InlineData(-500f, 30f, -530f)]
    public void DragStep_AtTheTop(float start, float delta, float expected)
    {
        var (_, input) = Rows();
        input.Carret.ListOffset = start;

        input.Drag(delta);

        Assert.Equal(expected, input.Carret.ListOffset, 3);
    }

    /// <summary>
    /// Mirrors the top zone: 20 past the end, a movement of 10 is scaled by the remaining 30 / 50
    /// and gives −20 − 6 = −26. At the outer edge of 50 the content stays put even when the pointer
    /// moves back.
    /// </summary>
    [Theory]
    [InlineData(-20f, 10f, -26f)]
    [InlineData(-50f, -10f, -50f)]
    public void DragStep_PastTheBottom(float overshoot, float delta, float expected)
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = list.Bottom + overshoot;

        input.Drag(delta);

        Assert.Equal(list.Bottom + expected, input.Carret.ListOffset, 3);
    }

    [Fact]
    public void ReleaseAfterALastMovementOfZero_StopsAtOnce()
    {
        var (list, input) = Rows();
        input.BeginDrag(40);
        _stage.Host.Step();
        input.Drag(25);
        _stage.Host.Step();

        // The movement passed to BeginDrag counts like any other, so the content stands at −(40 +
        // 25) = −65. A last movement of 0 leaves no speed to glide with, however fast the drag was
        // before.
        input.EndDrag(0);
        _stage.Host.Step(5);

        Assert.Equal(Phase.None, input.CurrentPhase);
        Assert.Equal(-65f, list.Offset);
    }

    [Fact]
    public void Glide_FromTenPerFrame_DecaysBy095UntilAtMostOneTenth()
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = -500;
        input.BeginDrag(0);
        input.EndDrag(10);
        Assert.Equal(Phase.Auto, input.CurrentPhase);
        var moves = new List<float>();

        // The condition is also checked before the first frame, so the first recorded offset is
        // the one at release and the first difference is the full speed of 10.
        var frames = _stage.Host.StepUntil(() =>
        {
            moves.Add(input.Carret.ListOffset);
            return input.CurrentPhase == Phase.None;
        }, 200, "the glide ends");

        var steps = moves.Zip(moves.Skip(1), (a, b) => a - b).ToList();
        Assert.Equal([10f, 9.5f, 9.025f], steps.Take(3).Select(s => MathF.Round(s, 3)));
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.Equal(0.95f, p.Second / p.First, 3));
        // 10 × 0.95^90 is the first speed at or below 0.1: 91 moves.
        Assert.Equal(91, frames);
        Assert.InRange(steps[^1], 0.09f, 0.1f);
        Assert.Equal(moves[^1], list.Offset);
    }

    [Fact]
    public void GlideIntoTheTopZone_HalvesItsSpeedEachFrame_ThenSpringsBackExactlyToTheStart()
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = -40;
        input.BeginDrag(0);
        // A negative movement glides toward the start. The first four moves, 10 + 9.5 + 9.025 +
        // 8.574, bring −40 to about −2.9, and the fifth crosses into the zone at about 5.2.
        input.EndDrag(-10);
        var zoneSpeeds = new List<float>();

        _stage.Host.StepUntil(() =>
        {
            if (input.CurrentPhase == Phase.Auto && list.Offset > 0)
            {
                zoneSpeeds.Add(input.Speed);
            }

            return input.CurrentPhase == Phase.AutoReverse;
        }, 100, "the glide turns into a spring-back");
        _stage.Host.StepUntil(() => input.CurrentPhase == Phase.None, 100, "the spring-back ends");

        // The ratio check below passes on an empty list, so this makes sure that enough frames
        // were recorded.
        Assert.True(zoneSpeeds.Count > 3, $"{zoneSpeeds.Count} frames in the zone");
        Assert.All(zoneSpeeds.Zip(zoneSpeeds.Skip(1)), p => Assert.Equal(0.5f, p.Second / p.First, 4));
        Assert.Equal(0f, list.Offset);
    }

    [Fact]
    public void SpringBack_From40At60Fps_MovesAbout133PerFrame_AndEndsExactlyAtTheStart()
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = 40;

        input.EndDrag(0);
        Assert.Equal(Phase.AutoReverse, input.CurrentPhase);
        // The speed is set once from the overshoot: 40 × 100 / 50 / 60 = 1.333 a frame, which
        // covers 40 in 30 frames. It stays constant instead of decaying, as the two equal steps
        // below show.
        Assert.Equal(40f * 100 / 50 / 60, input.Speed, 4);
        var positions = new List<float>();
        var frames = _stage.Host.StepUntil(() =>
        {
            positions.Add(list.Offset);
            return input.CurrentPhase == Phase.None;
        }, 100, "the spring-back ends");

        // Leaves one frame either way for rounding in the summed steps, while the end position
        // itself must be exact.
        Assert.InRange(frames, 29, 31);
        Assert.Equal(0f, list.Offset);
        Assert.Equal(40f - (40f / 30), positions[1], 3);
        Assert.Equal(40f / 30, positions[1] - positions[2], 3);
    }

    [Fact]
    public void SpringBack_PastTheBottom_ReturnsToTheBottom()
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = list.Bottom - 30;

        input.EndDrag(0);
        _stage.Host.StepUntil(() => input.CurrentPhase == Phase.None, 100, "the spring-back ends");

        Assert.Equal(list.Bottom, list.Offset);
    }

    [Fact]
    public void RightArrow_ScrollsItsDistanceIn20Frames_AndShowsTheLeftArrow()
    {
        var list = _stage.List<RowList>(250, 100, l =>
        {
            l.Templates = [_stage.Row(width: 100)];
            l.Orientation = Orientation.Horizontal;
            l.MaxOffsetCell = 3;
            l.MaxVisibleCell = 2;
            l.LeftBtn = new SceneObject("Left").AddComponent<Button>();
            l.RightBtn = new SceneObject("Right").AddComponent<Button>();
        });
        var input = list.SceneObject.AddComponent<ListInput>();
        list.SetData(Items(40));
        _stage.Host.Step();
        Assert.False(list.LeftBtn!.SceneObject.ActiveSelf);
        Assert.True(list.RightBtn!.SceneObject.ActiveSelf);

        // One click scrolls 300, three rows of 100, at 300 / 20 = 15 a frame. The loop runs two
        // frames longer to show that the list then stays at −300.
        list.RightBtn.Click();
        var offsets = new List<float>();
        for (var i = 0; i < 22; i++)
        {
            _stage.Host.Step();
            offsets.Add(list.Offset);
        }

        Assert.Equal(Enumerable.Range(1, 20).Select(i => -15f * i).Concat([-300f, -300f]), offsets);
        Assert.Equal(Phase.None, input.CurrentPhase);
        Assert.True(list.LeftBtn.SceneObject.ActiveSelf);
        // Row 2 ends exactly at 300, the left edge of the view, and still counts as shown. Row 5
        // is cut by the right edge at 550.
        Assert.Equal([2, 3, 4, 5], ActiveCells<RowCell>(list).Select(c => c.Index));
    }

    [Fact]
    public void Press_StopsAGlideWhereItIs()
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = -500;
        input.EndDrag(10);
        _stage.Host.Step(3);
        // After three frames the glide has covered 10 + 9.5 + 9.025 = 28.5, so the content is near
        // −528.5. The last check, below −520, proves that it was moving before the press.
        var where = list.Offset;

        input.Press();
        _stage.Host.Step(5);

        Assert.Equal(Phase.None, input.CurrentPhase);
        Assert.Equal(where, list.Offset);
        Assert.True(where < -520);
    }

    public static TheoryData<string, float> DataChanges => new()
    {
        { "SetData", 0f },
        { "ScrollTo", -700f },
    };

    [Theory]
    [MemberData(nameof(DataChanges))]
    public void DataChange_DuringAGlide_StopsIt_AndTheCaretTakesTheValidatedOffset(string change, float offset)
    {
        var (list, input) = Rows();
        input.Carret.ListOffset = -300;
        input.EndDrag(10);
        // The glide must be under way, near −328.5, when the data changes. SetData then returns to
        // 0 and ScrollTo(7) goes to −7 × 100.
        _stage.Host.Step(3);

        if (change == "SetData")
        {
            list.SetData(Items(30));
        }
        else
        {
            list.ScrollTo(7);
        }

        // A glide that survived the change would move the content during these frames. The caret
        // and the list each hold an offset, and both must end on the new one.
        _stage.Host.Step(5);
        Assert.Equal(Phase.None, input.CurrentPhase);
        Assert.Equal(offset, input.Carret.ListOffset);
        Assert.Equal(offset, list.Offset);
    }
}
