/*
 * Checks RunFramesApart through PartedStep, whose parts write their names to a list. A view
 * manager in the scene of a headless host spreads the parts, so they advance only when the test
 * steps that host.
 */
using Vexo.App.Startup;
using Vexo.Core.App;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Startup;

/// <summary>A start-up step's parts run a frame apart: held until its last part, none after a failing one, and all at
/// once where there is no live view manager.</summary>
public sealed class FramesApartTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before this scene object is
    /// created; keep the two in this order.
    /// </summary>
    private readonly ViewManager _views = new SceneObject("Root").AddComponent<ViewManager>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheParts_RunOneAFrameFromTheNextOn_AndTheStepIsHeldUntilTheLast()
    {
        var step = new PartedStep(_views, fails: false);

        step.Execute();
        Assert.Empty(step.Ran);

        for (var frame = 1; frame <= 3; frame++)
        {
            _host.Step();
            Assert.Equal(frame, step.Ran.Count);
            // Frame 1 runs "first", frame 2 "second" and frame 3 "done", which also releases the
            // step.
            Assert.Equal(frame < 3, step.IsRetained);
        }

        Assert.Equal(["first", "second", "done"], step.Ran);
        Assert.False(step.IsFailed);
    }

    [Fact]
    public void AFailingPart_FailsTheStep_AndNoLaterPartRuns()
    {
        var step = new PartedStep(_views, fails: true);

        step.Execute();
        // Five frames are more than the three parts need, so a part wrongly run after the failure
        // would be seen.
        _host.Step(5);

        Assert.Equal(["first"], step.Ran);
        Assert.True(step.IsFailed);
    }

    [Fact]
    public void WithoutALiveViewManager_ThePartsRunAtOnce()
    {
        var destroyed = new SceneObject("Gone").AddComponent<ViewManager>();
        EngineObject.Destroy(destroyed.SceneObject);
        // The frame lets the destruction take effect. The variable still holds the object, which
        // makes this a different case from null.
        _host.Step();

        foreach (var views in new IViewManager?[] { null, destroyed })
        {
            var step = new PartedStep(views, fails: false);

            step.Execute();

            Assert.Equal(["first", "second", "done"], step.Ran);
            Assert.False(step.IsRetained);
        }
    }

    private sealed class PartedStep(IViewManager? views, bool fails) : RetryableStartupCommand
    {
        public List<string> Ran { get; } = new();

        protected override void Run() => RunFramesApart(views,
            () =>
            {
                Ran.Add("first");
                if (fails)
                {
                    throw new InvalidOperationException("broken part");
                }
            },
            () => Ran.Add("second"),
            () =>
            {
                Ran.Add("done");
                // The step is released by its own last part, not by the end of the list.
                Done();
            });
    }
}
