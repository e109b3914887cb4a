/*
 * Checks when routines start, wait, resume and end, relative to the frames of a stepped host.
 * Routines belong to a component, so most tests create an owner with NewOwner and start the Steps
 * enumerator, which writes the frame number to _marks at its beginning and after each wait.
 * Host.Step advances frames one at a time, which makes the marks exact. Tests about order within a
 * frame use the journal shared with Probe instead. The later tests cover stopping, owners being
 * switched off, and failures.
 */
using System.Collections;
using Vexo.Engine.Routines;
using Vexo.Engine.Scene;
using Vexo.Engine.Tests.Scene;

namespace Vexo.Engine.Tests.Routines;

public sealed class RoutineTests : SceneTestBase
{
    /// <summary>
    /// An empty component, there only because a routine needs an owner to run on.
    /// </summary>
    private sealed class Host2 : Component
    {
    }

    private readonly List<string> _marks = new();

    private Component NewOwner() => new SceneObject("owner").AddComponent<Host2>();

    /// <summary>
    /// Yields the same wait object count times, leaving count + 1 marks when run to the end. The
    /// begin mark is written on the first advance, not when this method is called, as is usual for
    /// an iterator.
    /// </summary>
    private IEnumerator Steps(object? wait, int count = 1)
    {
        _marks.Add($"begin@{Time.FrameCount}");
        for (var i = 0; i < count; i++)
        {
            yield return wait;
            _marks.Add($"resume@{Time.FrameCount}");
        }
    }

    /// <summary>
    /// Returns how many frames the host stepped before the single wait was over. The wait is made
    /// here, after the test has set its time scale.
    /// </summary>
    private int FramesUntilResumed(Func<object?> makeWait)
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(Steps(makeWait()));
        return Host.StepUntil(() => routine.IsDone, 600, "routine finished");
    }

    [Fact]
    public void Start_RunsToFirstYieldAtOnce_NullResumesNextFrame()
    {
        // No frame has been stepped when the first mark is expected, hence begin@0: the body runs
        // up to its first yield inside StartRoutine.
        var routine = NewOwner().StartRoutine(Steps(null, 2));
        Assert.Equal(new[] { "begin@0" }, _marks);

        Host.Step(2);

        Assert.Equal(new[] { "begin@0", "resume@1", "resume@2" }, _marks);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void WaitForSeconds_FollowsScaledTime()
    {
        Host.World.Time.TimeScale = 0.5f;

        // Half a second at half speed takes one real second, which is 60 frames of the host's 1/60
        // second step.
        Assert.Equal(60, FramesUntilResumed(() => new WaitForSeconds(0.5f)));
    }

    [Fact]
    public void WaitForSecondsRealtime_IgnoresTimeScaleZero()
    {
        Host.World.Time.TimeScale = 0f;

        // The same half second in real time takes 30 frames, though scaled time stands still.
        Assert.Equal(30, FramesUntilResumed(() => new WaitForSecondsRealtime(0.5f)));
    }

    [Fact]
    public void WaitForSeconds_WithTimeScaleZero_NeverResumes()
    {
        Host.World.Time.TimeScale = 0f;
        var routine = NewOwner().StartRoutine(Steps(new WaitForSeconds(0.1f)));

        // 120 frames are two real seconds, twenty times the wait, yet no scaled time passes.
        Host.Step(120);

        Assert.False(routine.IsDone);
    }

    [Fact]
    public void WaitUntil_ResumesInFirstFrameTheConditionHolds()
    {
        var open = false;
        var routine = NewOwner().StartRoutine(Steps(new WaitUntil(() => open)));
        Host.Step(3);
        Assert.False(routine.IsDone);

        // Frames 1 to 3 pass with the condition false; it is set between frames, so frame 4 is the
        // first to see it true.
        open = true;
        Host.Step();

        Assert.True(routine.IsDone);
        Assert.Equal("resume@4", _marks[^1]);
    }

    [Fact]
    public void WaitForEndOfFrame_ResumesAfterDrawOfTheSameFrame()
    {
        var probe = new SceneObject("p").AddComponent<Probe>();
        // Lets the probe get through its first frame, then empties the journal, so that only the
        // calls of the frames under test are compared.
        Host.Step();
        TakeJournal();
        IEnumerator Body()
        {
            yield return new WaitForEndOfFrame();
            Journal.Add("routine.EndOfFrame");
            yield return new WaitForEndOfFrame();
            Journal.Add("routine.EndOfFrame2");
        }

        // Starts the routine from within Update, so its first wait begins in the middle of a
        // frame. The hook clears itself, or a new routine would start in every frame.
        probe.OnUpdateDo = p =>
        {
            p.StartRoutine(Body());
            p.OnUpdateDo = null;
        };
        Host.Step();
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.OnAfterDraw", "routine.EndOfFrame" }, TakeJournal());

        // The second wait begins at the end of a frame and must last until the end of the next
        // one, not finish at once.
        Host.Step();
        Assert.Equal(new[] { "p.Update", "p.LateUpdate", "p.OnAfterDraw", "routine.EndOfFrame2" }, TakeJournal());
    }

    [Fact]
    public void Yield_AsyncOperationRoutineAndNestedEnumerator_WaitForThem()
    {
        var owner = NewOwner();
        var op = new TestOperation();
        var inner = owner.StartRoutine(Steps(null, 3));
        // Waits in turn on an operation, on a routine already running by itself, and on a bare
        // enumerator that is run as part of this one.
        IEnumerator Outer()
        {
            yield return op;
            _marks.Add("op done");
            yield return inner;
            _marks.Add("inner done");
            yield return Steps(null, 1);
            _marks.Add("nested done");
        }

        var outer = owner.StartRoutine(Outer());
        // The operation is still open, so the outer routine must not have passed its first yield,
        // however many frames go by.
        Host.Step(2);
        Assert.DoesNotContain("op done", _marks);

        op.Finish();
        Host.StepUntil(() => outer.IsDone, 10, "outer routine finished");

        // Steps writes its own begin and resume marks to the same list; the filter keeps just the
        // three that show the order.
        Assert.Equal(new[] { "op done", "inner done", "nested done" }, _marks.Where(m => m.EndsWith("done")));
        Assert.True(inner.IsDone);
    }

    [Fact]
    public void StopRoutineAndStopAll_EndOnlyTheirRoutines()
    {
        var owner = NewOwner();
        var other = NewOwner();
        var a = owner.StartRoutine(Steps(null, 100));
        var b = owner.StartRoutine(Steps(null, 100));
        var c = other.StartRoutine(Steps(null, 100));

        // Stops one routine of two on the same owner; the second must go on until StopAllRoutines,
        // and the other owner's routine must outlive both calls.
        owner.StopRoutine(a);
        Host.Step();
        Assert.True(a.IsDone);
        Assert.False(b.IsDone);

        owner.StopAllRoutines();
        Host.Step();
        Assert.True(b.IsDone);
        Assert.False(c.IsDone);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void OwnerSwitchedOff_StopsItsRoutines(string how)
    {
        var owner = NewOwner();
        var routine = owner.StartRoutine(Steps(null, 100));
        Host.Step();

        switch (how)
        {
            case "disable":
                owner.Enabled = false;
                break;
            case "deactivate":
                owner.SceneObject.SetActive(false);
                break;
            default:
                EngineObject.Destroy(owner.SceneObject);
                break;
        }

        // Gives the switch a whole frame to take effect before the marks are counted.
        Host.Step();
        var resumes = _marks.Count;
        // Switching the owner back on must not revive the routine. After the destroy case these
        // calls reach a destroyed object and have to pass without throwing.
        owner.Enabled = true;
        owner.SceneObject.SetActive(true);
        Host.Step(3);

        Assert.True(routine.IsDone);
        Assert.Equal(resumes, _marks.Count);
    }

    [Fact]
    public void Start_OnInactiveObject_IsRefusedWithError()
    {
        using var log = new Vexo.Core.LogCapture();
        var owner = NewOwner();
        owner.SceneObject.SetActive(false);

        var routine = owner.StartRoutine(Steps(null));

        // The caller gets a finished routine rather than null or an exception, and the empty marks
        // show that the body never began.
        Assert.True(routine.IsDone);
        Assert.Empty(_marks);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "could not start"));
    }

    private sealed class StartsInAwake : Component
    {
        public Routine? Routine { get; private set; }

        public List<int> Frames { get; } = new();

        /// <summary>
        /// Runs while AddComponent is still at work, before the component's enable call, so the
        /// owner is not fully switched on yet.
        /// </summary>
        protected internal override void Awake() => Routine = StartRoutine(Body());

        private IEnumerator Body()
        {
            while (true)
            {
                Frames.Add(Time.FrameCount);
                yield return null;
            }
        }
    }

    [Fact]
    public void Start_InAwakeBeforeTheEnableCall_Runs()
    {
        var c = new SceneObject("o").AddComponent<StartsInAwake>();
        Host.Step(2);

        Assert.False(c.Routine!.IsDone);
        // Frame 0 is the immediate run inside Awake, and the next two are the stepped frames. The
        // enable call that follows Awake must not stop or restart it.
        Assert.Equal(new[] { 0, 1, 2 }, c.Frames);
    }

    [Fact]
    public void Throwing_Routine_IsLoggedAndEnds()
    {
        using var log = new Vexo.Core.LogCapture();
        IEnumerator Bad()
        {
            yield return null;
            // Thrown on the second advance, so it arises inside Host.Step, which must log it and
            // carry on instead of passing it to the caller.
            throw new InvalidOperationException("broken");
        }

        var routine = NewOwner().StartRoutine(Bad());
        Host.Step(2);

        Assert.True(routine.IsDone);
        Assert.True(log.Contains(Vexo.Core.LogLevel.Error, "broken"));
    }

    private sealed class TestOperation : AsyncOperation
    {
        /// <summary>
        /// Makes completion callable from outside, so the test picks the moment at which the
        /// operation ends.
        /// </summary>
        public void Finish() => Complete();
    }
}
