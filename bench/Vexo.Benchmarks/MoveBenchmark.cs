using BenchmarkDotNet.Attributes;
using Rader3Iduriviru.GameEnum;
using Vexo.Board.Levels.Config;
using Vexo.Board.Levels.Format;
using Vexo.Board.Logic.Actions;
using Vexo.Board.Logic.Building;
using Vexo.Board.Logic.Quests;
using Vexo.Board.Logic.Scores;
using Vexo.Board.Model;
using Vexo.Board.Model.Flow;
using Vexo.Board.Model.Session;
using Vexo.Core;
using Vexo.Match3.Tests.Board.Logic.Building;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Benchmarks;

/// <summary>
/// One full move on a 9 by 9 level of four colours with line and area bombs, two ice cells and a generator on every
/// top cell: the end-of-cascade step with its hint, the hint's swap, and every update pass until the board is still,
/// each run through the logic runner with scores and statistics. Every iteration rebuilds the same board from the
/// same seed and plays the same moves: moves 1 to 16 of the level, or moves 81 to 96 (a level's cost must not grow
/// with its age). Every slice is released once it has been handed back, as the board view does once it has played
/// it, so records serve again.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[Config(typeof(PassesPerMoveConfig))]
[SimpleJob(launchCount: 1, warmupCount: 3, iterationCount: 40, invocationCount: 1)]
public class MoveBenchmark
{
    public const int MovesPerInvoke = 16;

    /// <summary>Moves played before the late case measures.</summary>
    public const int LateStart = 80;

    private readonly FieldUpdateSettings _settings = FieldUpdateSettings.Default;
    private SessionModel _session = null!;
    private InlineLogicDriver _driver = null!;
    private LevelConfig _config = null!;

    private readonly Action<UpdateLogicAction> _releasePass;

    public MoveBenchmark()
    {
        _releasePass = Release;
    }

    /// <summary>Update passes run since the level was built.</summary>
    public int Passes { get; private set; }

    [GlobalSetup]
    public void GlobalSetup()
    {
        BindManager.Reset();
        Match3Composition.Bind();
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.LineBombActivation, 60)]);
        var set = new LevelSet();
        set.ConvertFrom(Parser.Deserialize(TestLevels.Bombs, "1_1"));
        _config = set.MainConfig!;
        _session = new SessionModel();
        _driver = new InlineLogicDriver(new ScoreManagerVexo(() => _config.LevelVersion), new LevelAnalyticManagerVexo(_session), _settings);
    }

    [IterationSetup(Target = nameof(Move))]
    public void BuildLevel()
    {
        _session.LevelConfig = _config;
        new InitFieldModelCommandVexo(_session, new QuestService()).Execute();
        _driver.Run(new InitViewLogicAction());
        _driver.Settle(GetDataUpdateType.Initial);
        Passes = 0;
    }

    [IterationSetup(Target = nameof(LateMove))]
    public void BuildAndPlayEarlyMoves()
    {
        BuildLevel();
        PlayMoves(LateStart);
        Passes = 0;
    }

    /// <summary>Moves 1 to 16.</summary>
    [Benchmark(OperationsPerInvoke = MovesPerInvoke)]
    public int Move() => PlayMoves(MovesPerInvoke);

    /// <summary>Moves 81 to 96.</summary>
    [Benchmark(OperationsPerInvoke = MovesPerInvoke)]
    public int LateMove() => PlayMoves(MovesPerInvoke);

    /// <summary>Plays the hint's swap and its cascade <paramref name="moves"/> times; the number of swaps made.</summary>
    public int PlayMoves(int moves)
    {
        var swaps = 0;
        for (var i = 0; i < moves; i++)
        {
            var end = (EndCascadLogicAction)_driver.Run(new EndCascadLogicAction());
            Release(end);
            if (!end.Hint.IsHintSuccess)
            {
                break;
            }

            var swap = (SwapLogicAction)_driver.Run(new SwapLogicAction(end.Hint.CandidatPosition.Key, end.Hint.CandidatTarget.Key, _settings));
            Release(swap);
            if (SwapLogicAction.IsMove(swap.SwapResult))
            {
                swaps++;
                Passes += _driver.Settle(GetDataUpdateType.Regular, _releasePass).PassCount;
            }
        }

        return swaps;
    }

    private void Release(AbstractLogicAction action)
    {
        if (action.ResultSlice is { } slice)
        {
            FieldGridLog.Release(BindManager.GetInstance<IFieldGrid>()!, slice);
        }
    }
}
