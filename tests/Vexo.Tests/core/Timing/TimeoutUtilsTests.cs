/*
 * Checks one-shot timers that are filed by callback and cancelled by callback or by number. A test
 * files timers against a Listener, steps the host in frames of 0.1 s and reads the recorded calls.
 * The timers run on a scene object owned by the host's world, so nothing fires between steps.
 */
using Vexo.Core.Timing;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core.Timing;

public sealed class TimeoutUtilsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Its methods are passed as method groups, which can make a new delegate at each use. Such
    /// delegates are equal when object and method match, and that equality is what cancelling
    /// depends on.
    /// </summary>
    private sealed class Listener
    {
        public List<string> Calls { get; } = new();

        public void Ping() => Calls.Add("ping");

        public void Pong() => Calls.Add("pong");

        public void Again()
        {
            Calls.Add("again");
            // Files itself again after the first and second call, and stops at the third.
            if (Calls.Count < 3)
            {
                TimeoutUtils.AddTimeout(Again, 0.1f);
            }
        }
    }

    [Fact]
    public void RemoveTimeout_NewlyMadeCallbackForTheSameMethod_CancelsBothTimers()
    {
        var listener = new Listener();
        TimeoutUtils.AddTimeout(listener.Ping, 0.5f);
        TimeoutUtils.AddTimeout(listener.Ping, 0.7f);

        TimeoutUtils.RemoveTimeout(new Action(listener.Ping));
        // Two seconds pass, well beyond both delays, so a timer that was left over would show.
        _host.Step(20, 0.1f);

        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void RemoveTimeout_OfOneMethod_LeavesAnotherMethodOfTheSameObjectPending()
    {
        var listener = new Listener();
        TimeoutUtils.AddTimeout(listener.Ping, 0.2f);
        TimeoutUtils.AddTimeout(listener.Pong, 0.2f);

        TimeoutUtils.RemoveTimeout(listener.Ping);
        _host.Step(5, 0.1f);

        Assert.Equal(["pong"], listener.Calls);
    }

    [Fact]
    public void Timer_FiresInRealTimeWhileTheTimeScaleIsZero()
    {
        var listener = new Listener();
        _host.World.Time.TimeScale = 0f;
        TimeoutUtils.AddTimeout(listener.Ping, 2f);

        // 19 frames make 1.9 s, just short of the delay of 2 s. Two more make 2.1 s, which leaves
        // room for rounding in the summed frame times.
        _host.Step(19, 0.1f);
        Assert.Empty(listener.Calls);
        _host.Step(2, 0.1f);

        Assert.Equal(["ping"], listener.Calls);
    }

    [Fact]
    public void FiredTimer_LeavesItsFiling_AndRemovingItLaterDoesNothing()
    {
        var listener = new Listener();
        TimeoutUtils.AddTimeout(listener.Ping, 0.1f);
        _host.Step(3, 0.1f);

        // The count is back at zero without a removal, so a fired timer does not keep its callback
        // filed.
        Assert.Equal(0, TimeoutUtils.FiledCallbackCount);
        TimeoutUtils.RemoveTimeout(listener.Ping);
        Assert.Equal(["ping"], listener.Calls);
    }

    [Fact]
    public void Callback_CanFileItselfAgainWhenItFires()
    {
        var listener = new Listener();
        TimeoutUtils.AddTimeout(listener.Again, 0.1f);

        _host.Step(10, 0.1f);

        Assert.Equal(["again", "again", "again"], listener.Calls);
        Assert.Equal(0, TimeoutUtils.FiledCallbackCount);
    }

    [Fact]
    public void AddTimeout_SameMethodAndObject_ReturnsTheSameNumber_AndRemoveByItCancels()
    {
        var listener = new Listener();
        var first = TimeoutUtils.AddTimeout(listener.Ping, 0.1f);
        var second = TimeoutUtils.AddTimeout(new Action(listener.Ping), 0.3f);

        // The number stands for the method and object pair and not for a single timer, so removing
        // it once cancels both delays.
        Assert.Equal(first, second);
        TimeoutUtils.RemoveTimeoutByHash(first);
        _host.Step(5, 0.1f);

        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void AddTimeout_WithArguments_PassesThemAsTheyWereWhenFiled()
    {
        var got = new List<string>();
        var flag = true;
        TimeoutUtils.AddTimeout<bool>(b => got.Add($"1:{b}"), 0.1f, flag);
        TimeoutUtils.AddTimeout<string, int, float, bool>((a, b, c, d) => got.Add($"4:{a},{b},{c},{d}"), 0.1f, "x", 2, 0.5f, false);
        // Changed after filing; the callback still gets True because the argument was passed by
        // value in AddTimeout.
        flag = false;

        _host.Step(3, 0.1f);

        Assert.Equal(["1:True", "4:x,2,0.5,False"], got);
    }

    [Fact]
    public void Runner_LivesOnAHiddenObjectThatSurvivesSceneChanges_AndIsMadeAgainWhenDestroyed()
    {
        var listener = new Listener();
        TimeoutUtils.AddTimeout(listener.Ping, 0.1f);
        // The scene changes while the timer is pending, and the runner has to carry it over.
        _host.World.ChangeScene();
        _host.Step(3, 0.1f);
        Assert.Equal(["ping"], listener.Calls);

        // Destroys the runner itself. The next AddTimeout must notice that and make another
        // instead of using the dead one.
        Vexo.Engine.EngineObject.Destroy(SceneObject.Find("TimeoutUtilsFiber"));
        _host.Step();
        TimeoutUtils.AddTimeout(listener.Pong, 0.1f);
        _host.Step(3, 0.1f);

        Assert.Equal(["ping", "pong"], listener.Calls);
    }
}
