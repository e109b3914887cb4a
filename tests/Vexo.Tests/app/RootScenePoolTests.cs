using Vexo.App;
using Vexo.Core.ObjectPools;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.App;

/// <summary>The game's own scene and its lazy pools: a drained pool refilling in the middle of play must not hold
/// a frame for long.</summary>
public sealed class RootScenePoolTests : IDisposable
{
    private static HeadlessHost? s_host;
    private static int s_made;

    private readonly HeadlessHost _host = new();

    public RootScenePoolTests()
    {
        Startup.ProcessReset.All();
        s_host = _host;
        s_made = 0;
        RootScene.Build(_host.World, new RootOptions { StartsGame = false });
    }

    public void Dispose()
    {
        _host.Dispose();
        s_host = null;
        Startup.ProcessReset.All();
    }

    /// <summary>Each copy made takes a millisecond of real time (the fake clock moves).</summary>
    private sealed class Costly : Component
    {
        protected override void Awake()
        {
            s_made++;
            s_host?.Clock.Advance(0.001);
        }
    }

    [Fact]
    public void LazyPools_FillWithinTheScenesSmallBudgetAFrame_AndStillFillUp()
    {
        var template = new SceneObject("effect").AddComponent<Costly>();
        s_made = 0;
        ObjectPool.CreateLazyPool(template, 40, isRetainOverage: true, isAutoFill: true);

        _host.Step();
        var inOneFrame = s_made;
        _host.Step(40);

        Assert.InRange(inOneFrame, 1, (int)RootScene.PoolFillingMs);
        Assert.Equal(40, ObjectPool.CountInPool(template));
    }
}
