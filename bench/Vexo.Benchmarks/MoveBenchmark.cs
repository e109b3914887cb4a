using BenchmarkDotNet.Attributes;
using Vexo.Match3.Tests.Board.Logic.Building;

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

    private ReleasingHintPlayer _player = null!;

    /// <summary>Update passes run since the level was built.</summary>
    public int Passes => _player.Passes;

    [GlobalSetup]
    public void GlobalSetup() => _player = new ReleasingHintPlayer(TestLevels.Bombs);

    [IterationSetup(Target = nameof(Move))]
    public void BuildLevel() => _player.BuildLevel();

    [IterationSetup(Target = nameof(LateMove))]
    public void BuildAndPlayEarlyMoves()
    {
        _player.BuildLevel();
        _player.PlayMoves(LateStart);
        _player.ResetPasses();
    }

    /// <summary>Moves 1 to 16.</summary>
    [Benchmark(OperationsPerInvoke = MovesPerInvoke)]
    public int Move() => PlayMoves(MovesPerInvoke);

    /// <summary>Moves 81 to 96.</summary>
    [Benchmark(OperationsPerInvoke = MovesPerInvoke)]
    public int LateMove() => PlayMoves(MovesPerInvoke);

    /// <summary>Plays the hint's swap and its cascade <paramref name="moves"/> times; the number of swaps made.</summary>
    public int PlayMoves(int moves) => _player.PlayMoves(moves);
}
