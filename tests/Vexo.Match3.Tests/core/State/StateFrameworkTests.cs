using Vexo.Core.States;
using Parallel = Vexo.Core.States.Parallel;

namespace Vexo.Match3.Tests.Core.State;

public class StateFrameworkTests
{
    private const ExecuteStatus R = ExecuteStatus.Running;
    private const ExecuteStatus F = ExecuteStatus.Failed;
    private const ExecuteStatus S = ExecuteStatus.Success;

    /// <summary>A leaf that reports a fixed result and writes every call into a shared journal.</summary>
    private sealed class Leaf(string name, List<string> journal, ExecuteStatus result = ExecuteStatus.Success) : Vexo.Core.States.State
    {
        public int Executions { get; private set; }

        public bool Disposed { get; private set; }

        protected override void OnStarting() => journal.Add(name + ".Start");

        protected override void OnStopping() => journal.Add(name + ".Stop");

        protected override ExecuteStatus DoWork()
        {
            Executions++;
            journal.Add(name + ".Execute");
            return result;
        }

        protected override void OnDisposing()
        {
            Disposed = true;
            base.OnDisposing();
        }
    }

    private static ExecuteStatus[] Steps(IState state, int count)
    {
        var result = new ExecuteStatus[count];
        for (var i = 0; i < count; i++)
        {
            result[i] = state.Execute();
        }

        return result;
    }

    public static TheoryData<Func<IState>, ExecuteStatus> EmptyComposites => new()
    {
        { () => new Sequencer(), S },
        { () => new Selector(), F },
        { () => new Iterator(), S },
        { () => new Parallel(), S },
    };

    [Theory]
    [MemberData(nameof(EmptyComposites))]
    public void EmptyComposite_ReportsOnItsFirstStep(Func<IState> make, ExecuteStatus expected)
    {
        var state = make();
        state.Start();

        Assert.Equal(expected, state.Execute());
    }

    [Fact]
    public void Sequencer_StartsEachSubstateOneStepBeforeExecutingIt()
    {
        var journal = new List<string>();
        var sequencer = new Sequencer();
        sequencer.AddSubstate(new Leaf("A", journal));
        sequencer.AddSubstate(new Leaf("B", journal));

        Assert.Equal(new[] { R, R, S }, Steps(sequencer, 3));
        Assert.Equal(new[] { "A.Start", "A.Execute", "A.Stop", "B.Start", "B.Execute", "B.Stop" }, journal);
        Assert.Null(sequencer.CurrentSubstate);

        // Having run off its end, it begins a new pass.
        journal.Clear();
        Assert.Equal(R, sequencer.Execute());
        Assert.Equal(new[] { "A.Start" }, journal);
    }

    [Fact]
    public void Sequencer_StopsOnAFailure_AndExecutesTheFailedSubstateAgainNextTime()
    {
        var journal = new List<string>();
        var failing = new Leaf("A", journal, F);
        var sequencer = new Sequencer();
        sequencer.AddSubstate(failing);
        sequencer.AddSubstate(new Leaf("B", journal));

        Assert.Equal(new[] { R, F, F }, Steps(sequencer, 3));
        Assert.Same(failing, sequencer.CurrentSubstate);
        Assert.Equal(2, failing.Executions);
        Assert.DoesNotContain("B.Start", journal);
    }

    [Fact]
    public void OneFrameMode_RunsStepsUntilDone_AndReportsSuccessEvenAfterAFailure()
    {
        var journal = new List<string>();
        var sequencer = new Sequencer { IsExecuteSubmodulesInOneFrame = true };
        sequencer.AddSubstate(new Leaf("A", journal, F));

        Assert.Equal(S, sequencer.Execute());
        Assert.Equal(new[] { "A.Start", "A.Execute" }, journal);
    }

    [Fact]
    public void Selector_StopsOnTheFirstSuccess()
    {
        var journal = new List<string>();
        var selector = new Selector();
        var b = new Leaf("B", journal, S);
        selector.AddSubstate(new Leaf("A", journal, F));
        selector.AddSubstate(b);

        Assert.Equal(new[] { R, R, S }, Steps(selector, 3));
        Assert.Same(b, selector.CurrentSubstate);
        Assert.Equal(new[] { "A.Start", "A.Execute", "A.Stop", "B.Start", "B.Execute" }, journal);
    }

    [Fact]
    public void Selector_WithLooping_KeepsWrappingWhileEverySubstateFails()
    {
        var journal = new List<string>();
        var a = new Leaf("A", journal, F);
        var selector = new Selector { IsLoopSubstates = true };
        selector.AddSubstate(a);
        selector.AddSubstate(new Leaf("B", journal, F));

        Assert.All(Steps(selector, 9), status => Assert.Equal(R, status));
        Assert.Equal(4, a.Executions);

        var once = new Selector { IsLoopSubstates = false };
        once.AddSubstate(new Leaf("C", journal, F));
        Assert.Equal(new[] { R, F }, Steps(once, 2));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void Iterator_RunsItsListTimesToRepeatPlusOne(int timesToRepeat, int executions)
    {
        var journal = new List<string>();
        var leaf = new Leaf("A", journal, F);
        var iterator = new Iterator { TimesToRepeat = timesToRepeat };
        iterator.AddSubstate(leaf);
        iterator.Start();

        var steps = new List<ExecuteStatus>();
        while ((steps.Count == 0 || steps[^1] == R) && steps.Count < 20)
        {
            steps.Add(iterator.Execute());
        }

        Assert.Equal(S, steps[^1]);
        Assert.Equal(executions, leaf.Executions);

        // A new start counts the rounds afresh.
        iterator.Start();
        Steps(iterator, executions + 1);
        Assert.Equal(2 * executions, leaf.Executions);
    }

    [Fact]
    public void TypedIterator_BehavesLikeTheIterator()
    {
        var journal = new List<string>();
        var leaf = new Leaf("A", journal);
        var iterator = new Iterator<string> { TimesToRepeat = 1 };
        iterator.AddSubstate(leaf);
        iterator.Start();

        Assert.Equal(new[] { R, R, S }, Steps(iterator, 3));
        Assert.Equal(2, leaf.Executions);
    }

    [Fact]
    public void Parallel_ExecutesEverySubstateOncePerCall()
    {
        var journal = new List<string>();
        var parallel = new Parallel();
        parallel.AddSubstate(new Leaf("A", journal, F));
        parallel.AddSubstate(new Leaf("B", journal, R));

        Assert.Equal(S, parallel.Execute());
        Assert.Equal(new[] { "A.Start", "A.Execute", "A.Stop", "B.Start", "B.Execute", "B.Stop", "A.Start" }, journal);

        journal.Clear();
        parallel.Execute();
        Assert.Equal("A.Stop", journal[0]);
        Assert.Equal(8, journal.Count);
    }

    [Fact]
    public void FlagSetters_RaiseTheirEventThenDataChanged_OnlyOnAChange()
    {
        var state = new Sequencer();
        var events = new List<string>();
        state.IsLoopThroughSubstatesAllowedChanged += (old, now) => events.Add($"loop {old}->{now}");
        state.DataChanged += () => events.Add("data");

        state.IsLoopThroughSubstatesAllowed = false;
        state.IsLoopThroughSubstatesAllowed = true;
        state.SetIsLoopThroughSubstatesAllowedSilently(false);

        Assert.Equal(new[] { "loop False->True", "data" }, events);
        Assert.False(state.IsLoopThroughSubstatesAllowed);
    }

    [Fact]
    public void ToString_ChainsTheRunningStates()
    {
        var journal = new List<string>();
        var root = new Sequencer { Name = "Root" };
        root.AddSubstate(new Leaf("x", journal) { Name = "Leaf" });
        root.Execute();

        Assert.Equal("Root -> Leaf -> ", root.ToString());
    }

    [Fact]
    public void Dispose_RaisesDisposing_DisposesSubstatesAndEmptiesTheList()
    {
        var journal = new List<string>();
        var leaf = new Leaf("A", journal);
        var disposable = new DisposableObject();
        var disposedOnce = 0;
        disposable.Disposing += (_, _) => disposedOnce++;
        disposable.Dispose();
        var root = new Sequencer();
        root.AddSubstate(leaf);
        object? sender = null;
        root.Disposing += (s, _) => sender = s;

        root.Dispose();
        root.Dispose();

        Assert.Same(root, sender);
        Assert.True(leaf.Disposed);
        Assert.Empty(root.Substates!);
        Assert.Equal(1, disposedOnce);
    }

    [Fact]
    public void Pooling_ResetsNameCursorListAndMostSubscribers()
    {
        var journal = new List<string>();
        var root = new Sequencer { Name = "Root", IsExecuteSubmodulesInOneFrame = false };
        var list = root.Substates;
        root.AddSubstate(new Leaf("A", journal));
        root.Execute();
        var raised = new List<string>();
        root.DataChanged += () => raised.Add("data");
        root.IsExecuteSubmodulesInOneFrameChanged += (_, _) => raised.Add("oneFrame");

        root.OnBeforeRecyclingToPool();
        root.IsExecuteSubmodulesInOneFrame = true;

        Assert.Equal(string.Empty, root.Name);
        Assert.Null(root.CurrentSubstate);
        Assert.Same(list, root.Substates);
        Assert.Empty(root.Substates!);
        Assert.Equal(new[] { "oneFrame" }, raised);
    }

    [Fact]
    public void SubstateLists_ComeFromTheRecordPool()
    {
        var spare = new LinkedList<IState>();
        Vexo.Core.Pools.SystemObjectPool.Recycle(spare);

        var states = Enumerable.Range(0, 20).Select(_ => new Sequencer()).ToList();

        Assert.Contains(states, s => ReferenceEquals(s.Substates, spare));
    }

    [Fact]
    public void Task_IsDoneFromProgressOne()
    {
        Assert.False(new FixedTask(0.999m).IsDone);
        Assert.True(new FixedTask(1m).IsDone);
        Assert.True(new FixedTask(1.5m).IsDone);

        var task = new FixedTask(1m);
        ITask? finished = null;
        task.WorkDone += t => finished = t;
        task.CallWorkDone();
        Assert.Same(task, finished);
    }

    private sealed class FixedTask(decimal progress) : Vexo.Core.States.Task
    {
        public override decimal Progress => progress;
    }

    private sealed class Recorder : Sequencer<string>
    {
        public List<string> Calls { get; } = [];

        protected override void SetDataContext(string newValue) => Calls.Add("set " + newValue);

        protected override void ClearDataContext(string oldValue) => Calls.Add("clear " + oldValue);
    }

    [Fact]
    public void TypedDataContext_ClearsTheOldAndSetsTheNew_AndReadsOtherTypesAsNone()
    {
        var state = new Recorder();

        state.DataContext = "first";
        state.DataContext = "second";
        ((IDataContextObject)state).DataContext = 42;

        Assert.Equal(new[] { "set first", "clear first", "set second", "clear second" }, state.Calls);
        Assert.Null(state.DataContext);
        Assert.Equal(42, ((IDataContextObject)state).DataContext);
    }

    [Fact]
    public void DisposeQueue_DisposesTheSnapshotAndDropsLateArrivals()
    {
        DisposableObject.QueueToDispose.Clear();
        var late = new DisposableObject();
        var first = new QueueingDisposable(late);
        DisposableObject.ToDispose(first);

        DisposableObject.DisposeQueue();

        Assert.True(first.IsDisposed);
        Assert.False(late.IsDisposed);
        Assert.Empty(DisposableObject.QueueToDispose);
    }

    private sealed class QueueingDisposable(IDisposable later) : DisposableObject
    {
        protected override void OnDisposing() => ToDispose(later);
    }
}
