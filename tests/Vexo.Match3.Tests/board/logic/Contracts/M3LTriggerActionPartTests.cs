/*
 * Pins down how a trigger cycle treats its two waves, using triggers that write their name into a
 * shared list when they run. Queue puts a trigger into the current wave, or into the next one on
 * request, and Cycle runs the current wave and returns whether anything changed. The tests cover
 * the order of stages within a wave, the handover between waves, the history tick and the context
 * object that triggers receive.
 */
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Board.Rules.Triggers;
using Vexo.Match3.Tests.Board.Model;
using Vexo.Match3.Tests.Board.Rules.Triggers;

namespace Vexo.Match3.Tests.Board.Logic.Contracts;

public sealed class M3LTriggerActionPartTests
{
    [Fact]
    public void Cycle_StagesOneZeroZero_RunZeroZeroOneAndAQueuedStageZeroRunsNext()
    {
        using var board = new TriggerBoard();
        var order = new List<string>();
        var lateBlast = new RecordingTrigger("blast-2", 1, order);
        // Queues a stage 0 trigger while stage 1 is already running, to show that the next trigger
        // is chosen anew after each run.
        var firstBlast = new RecordingTrigger("blast-1", 1, order, _ =>
            board.Queue(new RecordingTrigger("spawned", 0, order)));
        board.Queue(firstBlast);
        board.Queue(new RecordingTrigger("match-1", 0, order));
        board.Queue(new RecordingTrigger("match-2", 0, order));
        board.Queue(lateBlast);

        board.Cycle();

        // Lower stages go first and equal stages keep their queue order, so both matches overtake
        // blast-1 although it was queued before them. The spawned stage 0 trigger then overtakes
        // blast-2, which was already waiting.
        Assert.Equal(["match-1", "match-2", "blast-1", "spawned", "blast-2"], order);
        Assert.Empty(board.CurrentWave);
    }

    [Fact]
    public void Cycle_EmptyCurrentWave_RecordsNothingAndMakesTheNextWaveCurrent()
    {
        using var board = new TriggerBoard();
        var order = new List<string>();
        board.Queue(new RecordingTrigger("a", 0, order), isInNewWave: true);
        board.Queue(new RecordingTrigger("b", 0, order), isInNewWave: true);

        // With nothing in the current wave the call only moves the next wave up: it runs neither
        // trigger and reports no change, so a false result does not mean that no triggers are
        // left.
        var changed = board.Cycle();

        Assert.False(changed);
        Assert.Empty(order);
        Assert.Empty(board.Changes);
        Assert.Equal(2, board.CurrentWave.Count);
        Assert.Empty(board.NextWave);
    }

    [Fact]
    public void Cycle_FollowUpsInTheNextWave_RunInTheNextCallUnderANewTick()
    {
        using var board = new TriggerBoard();
        var piece = board.Regular(0, 0);
        var order = new List<string>();
        board.Queue(new RecordingTrigger("first", 0, order, _ =>
        {
            // Syncing the piece under a new change gives the cycle something to record, which the
            // true results and the tick check below depend on.
            FieldGridControl.SyncFieldObject(board.Grid, piece, board.NewChange());
            board.Queue(new RecordingTrigger("second", 0, order, _ =>
                FieldGridControl.SyncFieldObject(board.Grid, piece, board.NewChange())), isInNewWave: true);
        }));

        Assert.True(board.Cycle());
        Assert.Equal(["first"], order);
        var firstTick = board.Grid.LastHistoryTick;

        // The follow-up runs at once in this call, so the first call must have made its wave
        // current after running its own.
        Assert.True(board.Cycle());
        Assert.Equal(["first", "second"], order);
        Assert.Equal(firstTick + 1, board.Grid.LastHistoryTick);
        // The second trigger queued nothing further, so both waves are empty by now.
        Assert.False(board.Cycle());
    }

    [Fact]
    public void Cycle_SetsTheLogicDataAndGivesEveryTriggerOfAWaveOneContext()
    {
        using var board = new TriggerBoard();
        // Set to a different object first, so that the check below can only pass if the cycle
        // itself replaces the static value.
        BaseTrigger.LogicData = new TestLogicData(board.Grid, FieldUpdateSettings.Default);
        var contexts = new List<BaseTriggerData>();
        var order = new List<string>();
        board.Queue(new RecordingTrigger("a", 0, order, data => contexts.Add(data)));
        board.Queue(new RecordingTrigger("b", 2, order, data => contexts.Add(data)));
        board.Queue(new RecordingTrigger("c", 0, order, data => contexts.Add(data)), isInNewWave: true);

        board.Cycle();
        board.Cycle();

        Assert.Same(board.LogicData, BaseTrigger.LogicData);
        // Triggers "a" and "b" share one context although their stages differ, whereas "c" runs in
        // the second call and gets a new one.
        Assert.Same(contexts[0], contexts[1]);
        Assert.NotSame(contexts[1], contexts[2]);
        Assert.Same(board.LogicData, contexts[0].LogicData);
    }

    /// <summary>A trigger that writes its name when run and may act on the cycle's context.</summary>
    private sealed class RecordingTrigger : BaseTrigger
    {
        private readonly string _name;
        private readonly List<string> _order;
        private readonly Action<BaseTriggerData>? _action;

        public RecordingTrigger(string name, int stage, List<string> order, Action<BaseTriggerData>? action = null)
            : base(null, ChangeData.Empty, null)
        {
            _name = name;
            _order = order;
            _action = action;
            OrderStage = stage;
        }

        public override void MakeTrigger(BaseTriggerData triggerData)
        {
            // The name is written before the action runs, so the list shows the order in which
            // triggers start.
            _order.Add(_name);
            _action?.Invoke(triggerData);
        }
    }
}
