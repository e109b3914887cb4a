using Vexo.App.Commands;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;
using Vexo.Ui.Toolkit;

namespace Vexo.Tests.App.Commands;

/// <summary>The loading chain's pauses: a frame of its own between heavy steps, and the wait for the board's pools
/// (bounded in real time) before the loading's garbage is collected.</summary>
public sealed class LoadingStepCommandsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ViewManager _views;

    public LoadingStepCommandsTests()
    {
        ObjectPool.Reset();
        new SceneObject(nameof(ObjectPool)).AddComponent<ObjectPool>();
        _views = new SceneObject("Root").AddComponent<ViewManager>();
    }

    public void Dispose()
    {
        ObjectPool.Reset();
        _host.Dispose();
    }

    [Fact]
    public void NextFrame_HoldsTheChainUntilTheNextFrame()
    {
        var command = new NextFrameCommand { ViewManager = _views };

        command.Execute();
        Assert.True(command.IsRetained, "held in its own frame");

        _host.Step();
        Assert.False(command.IsRetained);
        Assert.False(command.IsFailed);
    }

    [Theory]
    [InlineData(25f, 2, 2)]
    // A pool that cannot fill holds the loading view for its longest wait, not for ever.
    [InlineData(0f, 80, 100)]
    public void TheCollection_WaitsForThePoolsToFill_ForAtMostItsLongestWait(float fillingMs, int stillHeldAfter, int goneOnAfter)
    {
        ObjectPool.Instance!.MaxMsLimit = fillingMs;
        var template = new SceneObject("piece");
        ObjectPool.CreateLazyPool(template, 3, isRetainOverage: true, isAutoFill: true);
        var command = new CollectLoadingGarbageCommand { ViewManager = _views };

        command.Execute();
        _host.Step(stillHeldAfter - 1);
        Assert.True(command.IsRetained, "waiting for the pools");

        _host.Step(goneOnAfter - stillHeldAfter + 1);
        Assert.False(command.IsRetained);
        Assert.Equal(fillingMs > 0 ? 3 : 0, ObjectPool.CountInPool(template));
    }
}
