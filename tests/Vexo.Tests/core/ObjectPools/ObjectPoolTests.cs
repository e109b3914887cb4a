/*
 * Checks the object pool: filling it at once or lazily within a frame budget, handing copies out,
 * taking them back and forgetting pools. The pool is used through static calls backed by one
 * component in the scene, so the constructor and Dispose both reset the static state. Costly
 * stands in for a pooled prefab: each Awake notes its label and advances the host's fake clock,
 * which makes the frame budget testable without real waiting. CountInPool gives the resting
 * copies, or -1 when the template has no pool.
 */
using Vexo.Core;
using Vexo.Core.ObjectPools;
using Vexo.Engine;
using Vexo.Engine.Hosting;
using Vexo.Engine.Scene;

namespace Vexo.Tests.Core.ObjectPools;

public sealed class ObjectPoolTests : IDisposable
{
    /// <summary>
    /// These are static because the pool creates the Costly copies itself, leaving no way to hand
    /// them the fixture.
    /// </summary>
    private static HeadlessHost? s_host;
    private static double s_copyCostSeconds;
    private static readonly List<string> s_made = new();

    private readonly HeadlessHost _host = new();
    private readonly ObjectPool _pool;

    public ObjectPoolTests()
    {
        s_host = _host;
        s_copyCostSeconds = 0;
        s_made.Clear();
        // The reset comes before the component is added. A remembered instance would make the new
        // one count as a second pool and destroy itself.
        ObjectPool.Reset();
        _pool = new SceneObject("Pools").AddComponent<ObjectPool>();
    }

    public void Dispose()
    {
        ObjectPool.Reset();
        // Some tests switch this static flag on; left set, it would change the logging of later
        // tests.
        EditorMode.IsEditor = false;
        _host.Dispose();
        s_host = null;
    }

    /// <summary>Each copy made takes real time (the fake clock moves) and is written down by template name.</summary>
    private sealed class Costly : Component
    {
        public string Label { get; set; } = string.Empty;

        protected override void Awake()
        {
            s_made.Add(Label);
            s_host?.Clock.Advance(s_copyCostSeconds);
        }
    }

    /// <summary>
    /// Awake runs inside AddComponent, before Label is set, and so notes an empty name. Clearing
    /// s_made afterwards leaves only the copies made by the pool.
    /// </summary>
    private static Costly Template(string label)
    {
        var template = new SceneObject(label).AddComponent<Costly>();
        template.Label = label;
        s_made.Clear();
        return template;
    }

    [Fact]
    public void LazyPool_FillsWithinTheFrameBudget_AndLeavesTheQueueWhenFull()
    {
        var template = Template("piece");
        ObjectPool.CreateLazyPool(template, 5, true, true);
        // One copy costs 12.5 ms and leaves room for a second; two cost 25 ms and end the frame's
        // filling. Five copies therefore arrive as 2, 4, 5, and the full pool then leaves the
        // queue.
        s_copyCostSeconds = 0.0125;

        var counts = new List<int>();
        for (var frame = 0; frame < 4; frame++)
        {
            _host.Step();
            counts.Add(ObjectPool.CountInPool(template));
        }

        Assert.Equal([2, 4, 5, 5], counts);
        Assert.Equal(0, ObjectPool.LazyQueueLength);
    }

    [Fact]
    public void LazyFilling_FrameAlreadyOverBudget_FillsNothing()
    {
        var template = Template("piece");
        ObjectPool.CreateLazyPool(template, 3, true, true);
        _pool.MaxMsLimit = 0f;

        _host.Step(3);

        // The count is 0 and not -1: the pool exists, but a zero budget is used up before the
        // first copy.
        Assert.Equal(0, ObjectPool.CountInPool(template));
    }

    [Fact]
    public void TwoLazyPools_AreFilledInTurn()
    {
        var a = Template("a");
        var b = Template("b");
        ObjectPool.CreateLazyPool(a, 2, true, true);
        ObjectPool.CreateLazyPool(b, 2, true, true);
        s_copyCostSeconds = 0.001;

        _host.Step();

        // At 1 ms a copy all four fit into one frame, so the order shows the queue alternating
        // between pools instead of finishing one first.
        Assert.Equal(["a", "b", "a", "b"], s_made);
    }

    [Fact]
    public void EagerPool_FillsAtOnce_AndSpawnHandsOutTheOldestRestingCopyActivated()
    {
        var template = Template("piece");
        ObjectPool.CreatePool(template, 3, false, false, true);
        Assert.Equal(3, ObjectPool.CountInPool(template));

        var copy = ObjectPool.Spawn(template);

        Assert.NotNull(copy);
        Assert.NotSame(template, copy);
        Assert.True(copy.SceneObject.ActiveSelf);
        // The copy handed out no longer counts as resting, so three become two.
        Assert.Equal(2, ObjectPool.CountInPool(template));
    }

    [Fact]
    public void SpawnFromACopy_GivesAnotherCopyOfTheSameTemplate_AndBothGoBackToIt()
    {
        var template = Template("piece").SceneObject;
        ObjectPool.CreatePool(template, 2, false, false, false);
        var first = ObjectPool.Spawn(template)!;

        // A copy has no pool of its own, as HavePooled shows below. Spawning from it must look up
        // its template and draw from that pool.
        var second = ObjectPool.Spawn(first)!;

        Assert.NotSame(first, second);
        Assert.False(ObjectPool.HavePooled(first));
        Assert.True(ObjectPool.Recycle(first));
        Assert.True(ObjectPool.Recycle(second));
        Assert.Equal(2, ObjectPool.CountInPool(template));
        Assert.False(first.ActiveSelf);
    }

    [Fact]
    public void Recycle_Twice_SecondIsRefused()
    {
        EditorMode.IsEditor = true;
        var template = Template("piece");
        ObjectPool.CreatePool(template, 1, false, false, false);
        var copy = ObjectPool.Spawn(template)!;
        using var log = new LogCapture();

        Assert.True(ObjectPool.Recycle(copy));
        // A second entry for the same object would let two callers spawn it at once, so the count
        // must stay at 1.
        Assert.False(ObjectPool.Recycle(copy));

        Assert.True(log.Contains(LogLevel.Error, "Try recycle object in pool"));
        Assert.Equal(1, ObjectPool.CountInPool(template));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Recycle_ForeignObject_IsRefusedAndDestroyedOnlyWhenSetTo(bool destroyOthers)
    {
        _pool.IsDestroyOtherObjects = destroyOthers;
        var stranger = new SceneObject("stranger");

        Assert.False(ObjectPool.Recycle(stranger));
        _host.Step();

        // The refusal is the same either way; the setting decides only whether the unknown object
        // is destroyed.
        Assert.Equal(destroyOthers, stranger.IsDestroyed);
    }

    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    public void Recycle_ToAFullPool_DestroysTheCopyOnlyWhenRetainingOverage(bool retainOverage, int expectedCount)
    {
        var template = Template("piece");
        ObjectPool.CreatePool(template, 2, false, retainOverage, true);
        var outside = ObjectPool.Spawn(template)!;
        // One copy is out and one rests, so asking for two again tops the pool up. The returning
        // copy then finds the pool full.
        ObjectPool.CreatePool(template, 2, false, retainOverage, true);

        Assert.True(ObjectPool.Recycle(outside));
        _host.Step();

        // With retainOverage the surplus copy is destroyed and the count stays 2; without it the
        // copy is kept as a third. Recycle returns true in both cases.
        Assert.Equal(expectedCount, ObjectPool.CountInPool(template));
        Assert.Equal(retainOverage, outside.IsDestroyed);
    }

    [Fact]
    public void LoweringTheTarget_DestroysTheOldestRestingCopies()
    {
        var template = Template("piece");
        ObjectPool.CreatePool(template, 10, false, false, true);
        // The children are listed before the target drops, in the order they were made, so the
        // first six are the oldest.
        var resting = _pool.Transform.Children.Select(t => t.SceneObject).ToList();

        ObjectPool.CreatePool(template, 4, false, false, true);
        _host.Step();

        Assert.Equal(4, ObjectPool.CountInPool(template));
        Assert.All(resting.Take(6), o => Assert.True(o.IsDestroyed));
        Assert.All(resting.Skip(6), o => Assert.False(o.IsDestroyed));
    }

    [Fact]
    public void CleanAllPools_WithTheFlag_ForgetsPoolsAndCopiesOut()
    {
        var template = Template("piece");
        ObjectPool.CreatePool(template, 3, false, false, true);
        var outside = ObjectPool.Spawn(template)!;

        ObjectPool.CleanAllPools(true);

        Assert.False(ObjectPool.HavePooled(template));
        // The pool no longer knows the copy that was out, so it is treated as a foreign object.
        Assert.False(ObjectPool.Recycle(outside));
        Assert.NotNull(ObjectPool.Spawn(template));
        Assert.True(ObjectPool.HavePooled(template));
        // Spawning without a pool creates a lazy pool, which still waits in the queue for its
        // filling.
        Assert.Equal(1, ObjectPool.LazyQueueLength);
    }

    /// <summary>
    /// The pools survive only when they were marked and no clean came between. In the third case
    /// they are made again after the clean, so it is the wake that must remove them, not their
    /// absence.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void BoardWake_KeepsPoolsMadeAheadOnce_ElseForgetsThem(bool markedAhead, bool cleanedBetween, bool keptByTheWake)
    {
        var template = Template("piece");
        ObjectPool.CreateLazyPool(template, 2, true, true);
        if (markedAhead)
        {
            ObjectPool.MarkMadeAhead();
        }

        if (cleanedBetween)
        {
            // A pool clean (a level left) drops the mark: the pools a later wake finds are not the ones made ahead.
            ObjectPool.CleanAllPools(true);
            ObjectPool.CreateLazyPool(template, 2, true, true);
        }

        _host.Step();

        Assert.Equal(keptByTheWake, ObjectPool.CleanPoolsUnlessMadeAhead());
        Assert.Equal(keptByTheWake, ObjectPool.HavePooled(template));
        Assert.Equal(keptByTheWake ? 2 : -1, ObjectPool.CountInPool(template));

        // The mark serves one wake only.
        ObjectPool.CreateLazyPool(template, 2, true, true);
        Assert.False(ObjectPool.CleanPoolsUnlessMadeAhead());
        Assert.False(ObjectPool.HavePooled(template));
    }

    [Fact]
    public void Spawn_OfATemplateWithoutPool_MakesALazyPoolOfOne_AndWarnsInTheEditor()
    {
        EditorMode.IsEditor = true;
        var template = Template("piece");
        using var log = new LogCapture();

        var copy = ObjectPool.Spawn(template);

        Assert.NotNull(copy);
        Assert.True(ObjectPool.HavePooled(template));
        Assert.True(log.Contains(LogLevel.Warning, " is not from pool. Use <CreateLazyPool> or <CreatePool> for soft spawn"));
        _host.Step();
        // The copy handed out was made on the spot. The new pool of one gets its own resting copy
        // in the next frame.
        Assert.Equal(1, ObjectPool.CountInPool(template));
    }

    [Fact]
    public void Spawn_SkipsARestingCopyDestroyedMeanwhile()
    {
        var template = Template("piece");
        ObjectPool.CreatePool(template, 2, false, false, true);
        // The first child is the oldest resting copy and so the next in line. Spawn must pass over
        // it, warn with the template's name and give the other one.
        EngineObject.Destroy(_pool.Transform.GetChild(0).SceneObject);
        _host.Step();
        using var log = new LogCapture();

        var copy = ObjectPool.Spawn(template);

        Assert.True(copy.IsAlive());
        Assert.True(log.Contains(LogLevel.Warning, "Some Destroy object in pool (piece)"));
    }

    /// <summary>
    /// The scaled size is rounded up: 3 x 0.5 = 1.5 gives 2, and 3 x 0.1 = 0.3 gives 1. A size of 0
    /// creates no pool, hence -1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 3, 2)]
    [InlineData(0.1f, 3, 1)]
    [InlineData(1f, 0, -1)]
    public void PoolScaler_ScalesAndRoundsUp_AndNoPoolBelowOne(float scaler, int count, int expected)
    {
        // The scaler is set before CreatePool because the size is worked out in that call.
        _pool.PoolScaler = scaler;
        var template = Template("piece");

        ObjectPool.CreatePool(template, count, false, false, true);

        Assert.Equal(expected, ObjectPool.CountInPool(template));
    }

    [Fact]
    public void SecondPoolComponent_DestroysItself()
    {
        var second = new SceneObject("More pools").AddComponent<ObjectPool>();
        // The duplicate's destruction takes effect during this frame, while the first component
        // stays the Instance.
        _host.Step();

        Assert.True(second.IsDestroyed);
        Assert.Same(_pool, ObjectPool.Instance);
        Assert.True(_pool.SceneObject.SurvivesSceneChange);
    }
}
