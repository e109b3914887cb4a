/*
 * Drives an FxController directly, without a board, by calling UpdateFx once per frame. The Add
 * helper wraps a counting effect in a slice of one tick, lets the controller create it through a
 * one-effect factory and, when it is to be ready, queues it on its field object. The tests then
 * watch the order of runs, the reported tick, the clean-up, the release of played slices and the
 * changes made for closing the field. Effects with delayed calls also need an UpdateNotifier in
 * the scene and frames stepped by the host.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Fx;
using Vexo.Board.Model.Changes;
using Vexo.Board.View.States;
using Vexo.Core.Frame;
using Vexo.Tests.Board.Kit;
using Xunit;

namespace Vexo.Tests.Board.View.States;

/// <summary>Effects that run a given number of frames each, advanced by the controller; each frame's runs are logged.</summary>
public sealed class FxControllerTests : IDisposable
{
    private readonly FieldServicesFixture _field = new();
    private readonly FxController _controller;
    private readonly List<string> _ran = new();

    public FxControllerTests() => _controller = new FxController(_field.Layers);

    public void Dispose() => _field.Dispose();

    /// <summary>Effects as "name:group:flags:frames" (flags L lock, S single), and the names run in each frame.</summary>
    [Theory]
    [InlineData("A:0:L:2 B:0::1", "A | A B")]
    [InlineData("A:2:L:2 B:2::1 C:0::1", "A B | A C")]
    [InlineData("A:0::2 B:0:S:1", "A | A B")]
    [InlineData("A:3::2 B:3:S:1", "A B | A")]
    [InlineData("A:0::1 B:0:S:1 C:0:S:1", "A B C")]
    public void Effects_RunInListOrder_UnderTheirLockAndSingleRules(string effects, string frames)
    {
        // A lock holds back later effects, except those of its own non-zero group: in the second
        // row B shares group 2 with A and runs at once, while C waits. In the first row both are
        // in group 0, which does not count as shared, so B waits until A finishes in frame two. A
        // single effect waits for running ones by the same rule. In the last row each effect ends
        // before the next is looked at, so all three fit into one frame.
        foreach (var spec in effects.Split(' '))
        {
            var parts = spec.Split(':');
            Add(parts[0], int.Parse(parts[1]), parts[2].Contains('L'), parts[2].Contains('S'), int.Parse(parts[3]), tick: 0);
        }

        var log = new List<string>();
        // The limit of ten frames turns an effect that never gets to run into a failed comparison
        // instead of an endless loop.
        while (_controller.CurrentFxCount > 0 && log.Count < 10)
        {
            _ran.Clear();
            _controller.UpdateFx();
            log.Add(string.Join(' ', _ran));
        }

        Assert.Equal(frames, string.Join(" | ", log));
    }

    [Fact]
    public void ReportedTick_IsTheHighestStarted_EvenAfterItsEffectEnds_UntilTheCleanUp()
    {
        Add("early", 0, false, false, frames: 1, tick: 5);
        Add("late", 0, false, false, frames: 3, tick: 9);
        // This effect is never queued on its object, so it cannot start, and its tick 30 must not
        // show in the reported value.
        var waiting = Add("waiting", 0, false, false, frames: 1, tick: 30, ready: false);

        Assert.Equal(9, _controller.UpdateFx());
        Assert.Equal(9, _controller.UpdateFx());
        // The late effect runs its third and last frame here; the tick stays 9 although only the
        // waiting effect is left afterwards.
        Assert.Equal(9, _controller.UpdateFx());
        Assert.Equal([waiting], _controller.Effects);
        _controller.CleanAllFx();
        Assert.Equal(0, _controller.UpdateFx());
    }

    [Fact]
    public void CleanAllFx_FinalisesEveryEffectAsClosing_EmptiesEveryQueue_AndHandsBackEverySlice()
    {
        var released = new List<LogicLoggerData>();
        _controller.ReleaseSlice = released.Add;
        var running = Add("running", 0, false, false, frames: 5, tick: 1);
        var waiting = Add("waiting", 0, false, false, frames: 1, tick: 2, ready: false);
        _controller.UpdateFx();

        _controller.CleanAllFx();

        // Each Add made a slice of its own, and the one whose effect never started is handed back
        // too.
        Assert.Equal(2, released.Count);
        Assert.Equal(0, _controller.CurrentFxCount);
        Assert.True(running.IsFieldClose && running.IsFxFinished && waiting.IsFieldClose);
        Assert.All(_field.Layers.CacheObjectsInField.Values, d => Assert.Null(d.CurrentFx));
        Assert.Equal(2, _field.Environment.Confirmed.Count);
    }

    [Fact]
    public void CleanAllFx_StopsTheDelayedCallsOfTheEffects_AndNoOneElses()
    {
        new Vexo.Engine.Scene.SceneObject("notifier").AddComponent<UpdateNotifier>();
        var others = 0;
        // A call filed for the test itself with the same delay as the effect's. It must survive
        // the clean-up, which shows that calls are cancelled by owner and not all together.
        UpdateNotifier.ExecuteWithDelay(() => others++, this, 0.1f);
        var delayed = new Delayed();
        _field.Environment.FxFactoryService = new OneEffectFactory(delayed);
        var change = TestChanges.Create(new(0, 0));
        change.Group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain);
        change.Group.AddId(change.Id);
        _field.Data(change).AddEffect(_controller.CreateFxFromUpdateData(new LogicLoggerData { [1] = [change] })[change]);
        // The effect has to start before the clean-up, since it files its delayed call in
        // PrepearToStart.
        _controller.UpdateFx();

        _controller.CleanAllFx();
        // Twenty frames outlast the delay of 0.1, so a call that was not stopped would have fired
        // by now.
        _field.Host.Step(20);

        Assert.Equal((0, 1), (delayed.Fired, others));
    }

    [Fact]
    public void PlayedSlice_IsHandedBackOnce_WhenEveryEffectOfItIsFinalised_AndTheirDelayedCallsHaveRun()
    {
        new Vexo.Engine.Scene.SceneObject("notifier").AddComponent<UpdateNotifier>();
        var released = new List<int>();
        // Single holds because each slice in this test covers exactly one tick, and that tick then
        // names the slice.
        _controller.ReleaseSlice = slice => released.Add(slice.Keys.Single());
        // Group 3 and three frames keep this effect running beside the other one, so the two
        // slices become free at different times.
        Add("slow", 3, false, false, frames: 3, tick: 1);
        var calling = new FinishesBeforeItsCall();
        _field.Environment.FxFactoryService = new OneEffectFactory(calling);
        var change = TestChanges.Create(new(1, 0));
        change.Group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain) { Tick = 2 };
        change.Group.AddId(change.Id);
        _field.Data(change).AddEffect(_controller.CreateFxFromUpdateData(new LogicLoggerData { [2] = [change] })[change]);

        _controller.UpdateFx();
        // The effect is over after one frame, but its delayed call is still pending, and that
        // alone keeps slice 2 back.
        Assert.True(calling.IsFinalized);
        Assert.Empty(released);

        // These are the second and third frames of the slow effect; its end lets UpdateFx hand
        // back slice 1.
        _controller.UpdateFx();
        _controller.UpdateFx();
        Assert.Equal([1], released);

        _field.Host.Step(20);
        Assert.Equal(1, calling.Fired);
        // After the call has fired slice 2 is free, and the second request must not hand it back
        // again.
        _controller.ReleasePlayedSlices();
        _controller.ReleasePlayedSlices();
        Assert.Equal([1, 2], released);
        Assert.Equal(0, _controller.PlayingSliceCount);
    }

    [Fact]
    public void CloseFx_HasOnePlainChangePerObjectInOneCloseGroup_AndNothingOnAnEmptyField()
    {
        // An empty field still gives tick 0, with an empty list, so a caller can read that key
        // without a check.
        var empty = _controller.CreateCloseFx();
        Assert.Equal([0], empty.Keys);
        Assert.Empty(empty[0]);

        var a = _field.Data(TestChanges.Create(new(0, 0)));
        var b = _field.Data(TestChanges.Create(new(1, 0)));
        var close = Assert.Single(_controller.CreateCloseFx());

        Assert.Equal(0, close.Key);
        Assert.Equal([a.Id, b.Id], close.Value.Select(c => c.Id));
        // Distinct must leave a single group, which puts all objects under one closing effect.
        var group = Assert.Single(close.Value.Select(c => c.Group).Distinct());
        Assert.Equal(EffectEnum.CloseField, group!.ChangeEffectGroup.EffectType);
        // Compares the exact type, so a class derived from Change would fail.
        Assert.All(close.Value, c => Assert.Equal(typeof(Change), c.GetType()));
    }

    /// <summary>
    /// Files one effect with its own change, group and slice, and returns it for later checks. The
    /// order of calls in a test is the list order that the controller works through.
    /// </summary>
    private Counted Add(string name, int group, bool locks, bool single, int frames, int tick, bool ready = true)
    {
        var fx = new Counted(name, frames, _ran) { GroupIndex = group, IsLockEffects = locks, IsExecuteOnlySingle = single };
        // The factory hands out one fixed effect, so it has to be replaced before each
        // CreateFxFromUpdateData call.
        _field.Environment.FxFactoryService = new OneEffectFactory(fx);
        var change = TestChanges.Create(new(0, 0));
        change.Group = new SyncGroup(EffectEnum.Default, ObjectColor.Uncertain) { Tick = tick };
        change.Group.AddId(change.Id);
        var effects = _controller.CreateFxFromUpdateData(new LogicLoggerData { [tick] = [change] });
        if (ready)
        {
            _field.Data(change).AddEffect(effects[change]);
        }
        else
        {
            // The object is created without getting the effect, which leaves the effect listed but
            // waiting.
            _field.Data(change);
        }

        return fx;
    }

    /// <summary>Files a delayed call when it starts and waits for it.</summary>
    private sealed class Delayed : FxBase
    {
        public int Fired { get; private set; }

        protected override void PrepearToStart() => ExecuteWithDelay(() => Fired++, 0.1f);

        /// <summary>
        /// Nothing here calls Finish, so the effect is still running when the test cleans up.
        /// </summary>
        protected override void Execute()
        {
        }
    }

    /// <summary>Files a delayed call when it starts and finishes at once, before the call has run.</summary>
    private sealed class FinishesBeforeItsCall : FxBase
    {
        public int Fired { get; private set; }

        protected override void PrepearToStart() => ExecuteWithDelay(() => Fired++, 0.1f);

        protected override void Execute()
        {
            foreach (var data in ReadyFieldObjectDatas.Values)
            {
                ReleaseFieldObject(data);
            }

            Finish();
        }
    }

    /// <summary>Hands out one prepared effect, bound to the group it is asked for.</summary>
    private sealed class OneEffectFactory(FxBase fx) : IFxFactoryService
    {
        public Vexo.Board.View.Configs.FieldObjectEffectsCollection? FoEffectsCollection => null;

        public void Init()
        {
        }

        public FxBase CreateFx(SyncGroup group, List<Change> changes)
        {
            // Returns the same instance on each call, so one factory can serve only one group.
            fx.SetupGroupAndChange(group, changes);
            return fx;
        }

        /// <summary>
        /// No test here needs creation by type; if the controller asked for it, the exception would
        /// show it.
        /// </summary>
        public T CreateFxWithType<T>(SyncGroup group, List<Change> changes) where T : FxBase, new() => throw new NotSupportedException();
    }

    /// <summary>Runs for a number of frames, logging its name each time, then hands its object on and finishes.</summary>
    private sealed class Counted(string name, int frames, List<string> ran) : FxBase
    {
        private int _left = frames;

        protected override void PrepearToStart()
        {
        }

        protected override void Execute()
        {
            ran.Add(name);
            // Counts down after logging, so an effect given two frames logs twice and finishes
            // during its second run.
            if (--_left == 0)
            {
                foreach (var data in ReadyFieldObjectDatas.Values)
                {
                    ReleaseFieldObject(data);
                }

                Finish();
            }
        }

        public override string ToString() => name;
    }
}
