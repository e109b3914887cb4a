/*
 * Exercises the life of an effect from its queue to its end, calling AddEffect, Update and
 * FinalizeFx directly instead of going through a controller. An object's state holds a queue of
 * effects, and an effect starts once the objects of its group have reached it. Releasing an object
 * passes it to the next effect in its queue. The nested Probe records the calls it gets, and the
 * fixture records what is started and confirmed. Time moves on only when a test steps the
 * fixture's host.
 */
using System.Numerics;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View;
using Vexo.Board.View.Objects;
using Vexo.Core;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.Fx;

/// <summary>Effects on view states, with the field's services of <see cref="FieldServicesFixture"/>.</summary>
public sealed class FxBaseTests : IDisposable
{
    private readonly FieldServicesFixture _field = new();

    public void Dispose() => _field.Dispose();

    /// <summary>
    /// NextFx shows just the first effect waiting, so c surfaces there once a has let go. With one
    /// object per group, owning that object is enough to make an effect ready, and b turns ready on
    /// a's release without an Update.
    /// </summary>
    [Fact]
    public void QueuedEffects_OwnTheObjectOneAtATime_InQueueOrder()
    {
        var change = TestChanges.Create(new(1, 1));
        var data = _field.Data(change);
        var (a, b, c) = (ProbeFor(change), ProbeFor(change), ProbeFor(change));

        data.AddEffect(a);
        data.AddEffect(b);
        data.AddEffect(c);
        Assert.Equal((a, b), (data.CurrentFx, data.NextFx));
        Assert.True(a.IsAllReady);
        Assert.False(b.IsAllReady);
        Assert.Equal((2, 1), (a.Added, b.Added));

        a.ReleaseFieldObject(data);
        Assert.Equal((b, c), (data.CurrentFx, data.NextFx));
        Assert.True(b.IsAllReady);

        b.ReleaseFieldObject(data);
        Assert.Equal((c, (FxBase?)null), (data.CurrentFx, data.NextFx));
    }

    /// <summary>
    /// The move ends at (2, 2), so that is the cell recorded when its effect lets go. The
    /// stranger's change belongs to another object, so no cell can be found and (-100, -100) is
    /// written instead.
    /// </summary>
    [Fact]
    public void HandingOn_RecordsTheLastCell_OrMinus100WhenTheEffectHasNoChangeOfTheObject()
    {
        var change = TestChanges.Move(new(2, 3), new(2, 2));
        var data = _field.Data(change);
        var own = ProbeFor(change);
        var stranger = ProbeFor(TestChanges.Create(new(5, 5)));
        data.AddEffect(own);
        data.AddEffect(stranger);

        own.ReleaseFieldObject(data);
        Assert.Equal(new Point(2, 2), data.LastPosition);
        // Accepted because the release above made the stranger the current effect; a handover by
        // an effect that is merely queued is refused.
        data.SetNextState(stranger);

        Assert.Equal(new Point(-100, -100), data.LastPosition);
    }

    /// <summary>
    /// The second effect is in the queue but not at its head, so its handover must change nothing
    /// and leave an error in the log.
    /// </summary>
    [Fact]
    public void HandingOnByAnEffectThatDoesNotOwnTheObject_IsRefused()
    {
        var change = TestChanges.Create(new(1, 1));
        var data = _field.Data(change);
        var (owner, other) = (ProbeFor(change), ProbeFor(change));
        data.AddEffect(owner);
        data.AddEffect(other);
        using var log = new LogCapture();

        data.SetNextState(other);

        Assert.Same(owner, data.CurrentFx);
        Assert.True(log.Contains(LogLevel.Error, "Trying change current FX"));
    }

    /// <summary>
    /// Create and move share one id, yet the group counts 2 ids for the one object. The effect has
    /// to become ready although a single object stands behind both, or it would wait forever.
    /// </summary>
    [Fact]
    public void ObjectNamedTwiceInOneGroup_ReachesTheEffectOnce_AndTheEffectStarts()
    {
        var create = TestChanges.Create(new(4, 4));
        var move = TestChanges.Move(new(4, 4), new(4, 3)).Of(create.Id);
        var data = _field.Data(create);
        var fx = _field.Effect<FxDefault>(EffectEnum.Default, create, move);

        // Added twice, as happens when each of the two changes queues its effect on the state it
        // belongs to.
        data.AddEffect(fx);
        data.AddEffect(fx);

        Assert.Equal(2, fx.SyncGroup.ObjectIds.Count);
        Assert.True(fx.IsAllReady);
        Assert.True(fx.Update());
        Assert.True(fx.IsFxFinished);
        Assert.Null(data.CurrentFx);
    }

    [Fact]
    public void Effect_WaitsForEveryObject_ThenPreparesReportsAndRunsInOneFrame()
    {
        var changes = new[] { TestChanges.Create(new(0, 0)), TestChanges.Create(new(1, 0)), TestChanges.Create(new(2, 0)) };
        var fx = _field.Effect<Probe>(EffectEnum.Default, changes);
        var data = changes.Select(c => _field.Data(c)).ToArray();
        data[0].AddEffect(fx);
        data[1].AddEffect(fx);

        // Two of three objects have arrived, so Update reports false and neither preparation nor
        // execution may have run.
        Assert.False(fx.Update());
        Assert.Empty(fx.Calls);
        data[2].AddEffect(fx);

        Assert.True(fx.Update());
        // The start is reported between the two, with the type the preparation set.
        Assert.Equal(["PrepearToStart", "Execute"], fx.Calls);
        // Shuffle is set in the Probe's preparation, so seeing it here proves that the report is
        // made after that step.
        Assert.Equal([FxType.Shuffle], _field.Environment.Started);
    }

    /// <summary>
    /// The clock reads 59 s, then 61 s, then 161 s. Nothing is logged at 59, one warning comes at
    /// 61, and the last update must not add another. The ending tells how far the effect had got:
    /// still lacking objects, ready but not started, or started and not ended.
    /// </summary>
    [Theory]
    [InlineData(false, false, " wait all objects")]
    [InlineData(false, true, " can't start effect")]
    [InlineData(true, true, " can't end effect")]
    public void Watchdog_LogsOnceWhenTheEffectsTimePassesAMinute(bool readyFromTheStart, bool readyAtTheMinute, string ending)
    {
        var change = TestChanges.Create(new(0, 0));
        var fx = _field.Effect<Probe>(EffectEnum.Default, change);
        var data = _field.Data(change);
        if (readyFromTheStart)
        {
            data.AddEffect(fx);
        }

        using var log = new LogCapture();
        _field.Host.Step(1, 59f);
        fx.Update();
        // Reached with no current effect in the second case alone: the object arrives at 59 s,
        // after that update, so the effect is ready but unstarted when the minute passes. In the
        // third case it was added at the start and is not added again.
        if (readyAtTheMinute && data.CurrentFx is null)
        {
            data.AddEffect(fx);
        }

        _field.Host.Step(1, 2f);
        fx.Update();
        _field.Host.Step(1, 100f);
        fx.Update();

        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Equal("[FX] [Type: Probe; IsAllReady: " + (readyAtTheMinute ? "True" : "False") + "]" + ending, warning);
    }

    /// <summary>
    /// Three readiness calls, the last for an object outside the group, must leave a single
    /// message. Its text says IsAllReady: True, so it is not written at the first swap.
    /// </summary>
    [Fact]
    public void DoubleSwapReadiness_IsLogged()
    {
        var first = TestChanges.Swap(new(0, 0), new(1, 0), SwapResult.SwapFailed);
        var second = TestChanges.Swap(new(1, 0), new(0, 0), SwapResult.SwapFailed);
        var fx = _field.Effect<Probe>(EffectEnum.Swap, first, second);
        using var log = new LogCapture();

        fx.ReadyForEffect(_field.Data(first));
        fx.ReadyForEffect(_field.Data(second));
        fx.ReadyForEffect(_field.Data(TestChanges.Create(new(3, 3))));

        Assert.Equal("Double swap: [Type: Probe; IsAllReady: True]", Assert.Single(log.Messages(LogLevel.Info)));
    }

    [Fact]
    public void Helpers_GiveMinus100ForAnUnknownObject_AndTwoNullsForNoChange()
    {
        var fx = _field.Effect<Probe>(EffectEnum.Default, TestChanges.Create(new(0, 0)));

        Assert.Equal(new Point(-100, -100), fx.GetLastPositionByGuid(Guid.NewGuid()));
        Assert.Equal((null, null), (fx.ExtractData(null).Change, fx.ExtractData(null).Data));
        // The point lies 5 along a path of 10, so the share is 5 / 10 = 0.5.
        Assert.Equal(0.5f, FxBase.GetVectorDurationNormalize(Vector3.Zero, new Vector3(10, 0, 0), new Vector3(5, 0, 0)));
    }

    /// <summary>
    /// The effect is finalized without having got its objects or run a frame. Closing must still
    /// call the view's callback once, empty the list of added views and confirm both changes in
    /// their order.
    /// </summary>
    [Fact]
    public void FinalizeFx_InFieldCloseMode_MarksFinished_ForceFinishesItsViews_AndStillConfirmsEveryChange()
    {
        var changes = new[] { TestChanges.Destroy(new(0, 0), score: 10), TestChanges.Destroy(new(1, 0), score: 10) };
        var fx = _field.Effect<Probe>(EffectEnum.Default, changes);
        var view = new Vexo.Engine.Scene.SceneObject("burst").AddComponent<RecordingScoreView>();
        var finished = 0;
        view.FinishedCallback = () => finished++;
        fx.AddEffect(view);

        fx.FinalizeFx(true);

        Assert.True(fx.IsFxFinished && fx.IsFieldClose && view.ForceDestroy);
        Assert.Equal(1, finished);
        Assert.Empty(fx.AdditionalFxs!);
        Assert.Equal(changes, _field.Environment.Confirmed);
    }

    private Probe ProbeFor(Change change) => _field.Effect<Probe>(EffectEnum.Default, change);

    /// <summary>Records its calls; sets a notable type so that its start report can be seen.</summary>
    private sealed class Probe : FxBase
    {
        public List<string> Calls { get; } = new();

        public int Added { get; private set; }

        public override void OnAddEffect(FieldObjectData data, FxBase effect) => Added++;

        protected override void PrepearToStart()
        {
            Calls.Add("PrepearToStart");
            EffectType = FxType.Shuffle;
        }

        /// <summary>
        /// Records the call and does nothing to end the effect, so a started Probe stays unfinished
        /// until a test releases its object or finalizes it; the "can't end effect" case depends on
        /// that.
        /// </summary>
        protected override void Execute() => Calls.Add("Execute");
    }
}
