/*
 * Sets up the shared surroundings for the runner tests and tears them down again. The constructor
 * resets the static queue state, registers its own Loom, binds the board's services and only then
 * resolves the grid and the engine. Dispatch builds and executes a command wired to the recording
 * lists, and WaitForResults plays the main thread by draining the Loom. Dispose must run after
 * each test because the queue and the update scheme are static.
 */
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Destruction;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Contracts;
using Vexo.Board.Logic.Runner;
using Vexo.Board.Model;
using Vexo.Board.Model.Changes;
using Vexo.Board.Model.Contracts;
using Vexo.Core;
using Vexo.Core.Threading;
using Vexo.Match3.Tests.Board.Logic.Actions;
using Vexo.Match3.Tests.Board.Model;
using Vexo.Service.Factory;

namespace Vexo.Match3.Tests.Board.Logic.Runner;

/// <summary>
/// The board's composition with a recording engine in place of the rules, a current main-thread queue, and the
/// results the runner hands back, in the order they arrive on the "main thread" (the test, draining the queue).
/// </summary>
public sealed class RunnerFixture : BoardFixture
{
    private readonly Loom _loom = new();

    public RunnerFixture()
    {
        Loom.Reset();
        _loom.Register();
        // The bindings are singletons, so the Grid and Engine resolved below are the instances
        // that anything else resolving these interfaces gets.
        BindManager.Bind<IFieldGrid>().To<FieldGrid>().ToSingleton();
        BindManager.Bind<IDestructionFactory>().To<DestructionFactoryVexo>().ToSingleton();
        BindManager.Bind<IMatchPatternLibrary>().To<MatchPatternLibraryVexo>().ToSingleton();
        BindManager.Bind<IMatch3Logic>().To<RecordingEngine>().ToSingleton();
        BindManager.Bind<IMatch3LogicData>().To<Match3LogicData>().ToSingleton();
        Grid = BindManager.GetInstance<IFieldGrid>()!;
        Grid.Reset();
        Engine = (RecordingEngine)BindManager.GetInstance<IMatch3Logic>()!;
        UpdateLogicAction.ResetScheme();
    }

    public IFieldGrid Grid { get; }

    public RecordingEngine Engine { get; }

    public List<AbstractLogicAction> Received { get; } = [];

    public List<string> Counted { get; } = [];

    public GetDataFromModelCommand Dispatch(AbstractLogicAction action, Action<LogicLoggerData>? scoreThrows = null)
    {
        var command = new GetDataFromModelCommandVexo
        {
            LogicAction = action,
            LogicToViewSignal = Received.Add,
            ScoreManager = new RecordingScore(Counted, scoreThrows),
            LevelAnalyticManager = new RecordingAnalytics(Counted),
        };
        // For an action with IsSyncCall the result is already in Received when this returns.
        // Otherwise the caller has to wait for it.
        command.Execute();
        return command;
    }

    /// <summary>Drains the main-thread queue until <paramref name="count"/> results have come back, or the time is up.</summary>
    public void WaitForResults(int count, int milliseconds = 10000)
    {
        // Running out of time does not throw; the caller's own assertions must notice a missing
        // result.
        var deadline = DateTime.UtcNow.AddMilliseconds(milliseconds);
        while (Received.Count < count && DateTime.UtcNow < deadline)
        {
            _loom.Drain();
            Thread.Sleep(1);
        }

        // One more drain picks up work queued alongside the last awaited result, so a surplus
        // result is seen as well.
        _loom.Drain();
    }

    public override void Dispose()
    {
        // Queued actions are dropped before the queue and the board go away, so that none starts
        // on a disposed board.
        Loom.StopAllDefaultTaskByKey(1);
        Loom.Reset();
        UpdateLogicAction.ResetScheme();
        base.Dispose();
    }

    private sealed class RecordingScore(List<string> counted, Action<LogicLoggerData>? throws) : IScoreManager
    {
        public void CalcScoreForData(LogicLoggerData data)
        {
            // Noted before the callback runs, so a scoring call that throws still leaves its
            // trace.
            counted.Add("score");
            throws?.Invoke(data);
        }
    }

    private sealed class RecordingAnalytics(List<string> counted) : ILevelAnalyticManager
    {
        public void CalcAnalyticForData(LogicLoggerData data) => counted.Add("analytics");

        public void CalcStartData(InitGameFieldData data) => counted.Add("start");

        public void CountStartObstacles(LevelConfig levelConfig) => counted.Add("start obstacles");

        public void StopCalcObstacles() => counted.Add("stop obstacles");
    }
}
