using System.Runtime;
using BenchmarkDotNet.Attributes;
using Vexo.Match3.Tests.Board.Logic.Building;

namespace Vexo.Benchmarks;

/// <summary>
/// One full move on a 9 by 9 level of four colours with line and area bombs, two ice cells and a generator on every
/// top cell: the end-of-cascade step with its hint, the hint's swap, and every update pass until the board is still,
/// each run through the logic runner with scores and statistics. Every iteration makes the board and its services
/// anew, as the game does for every level it opens, builds the same level from the same seed and plays the same
/// moves: moves 1 to 16 of the level, or moves 81 to 96 (a level's cost must not grow with its age). Every slice is
/// released once it has been handed back, as the board view does once it has played it, so records serve again. The
/// process first plays levels until the runtime has stopped compiling (see <see cref="WarmUp"/>), so that the figures
/// are the engine's and not the compiler's, while what a new level costs its first moves stays in them.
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

    /// <summary>Levels in a row in which the runtime compiled no method, after which the warm-up ends.</summary>
    public const int QuietLevels = 50;

    /// <summary>The warm-up's bound, for a runtime that never stops compiling.</summary>
    public const int MaxWarmUpLevels = 2000;

    private ReleasingHintPlayer _player = null!;

    /// <summary>Update passes run since the level was built.</summary>
    public int Passes => _player.Passes;

    [GlobalSetup]
    public void GlobalSetup()
    {
        CreatePlayer();
        var levels = WarmUp();
        Console.WriteLine($"// Warm-up: {levels} levels, until the runtime compiled nothing for {QuietLevels} levels in a row");
    }

    /// <summary>The player alone, without the warm-up (for counting passes, which compilation does not change).</summary>
    public void CreatePlayer() => _player = new ReleasingHintPlayer(TestLevels.Bombs);

    /// <summary>
    /// Plays levels through the benchmark's moves until the runtime has compiled no method for
    /// <see cref="QuietLevels"/> levels in a row; the levels played. The runtime compiles a method again as it grows
    /// hot, first with counting probes and then with what they counted, and code that runs once a level reaches its
    /// last form only after some hundreds of levels: before that, moves 1 to 16 of a level cost up to 25 times
    /// what they cost once settled, and a few warm-up iterations leave much of that in the figure.
    /// </summary>
    public int WarmUp()
    {
        var levels = 0;
        var quiet = 0;
        while (quiet < QuietLevels && levels < MaxWarmUpLevels)
        {
            var compiled = JitInfo.GetCompiledMethodCount();
            _player.BuildLevel(isNewComposition: true);
            _player.PlayMoves(LateStart + MovesPerInvoke);
            levels++;
            quiet = JitInfo.GetCompiledMethodCount() == compiled ? quiet + 1 : 0;
        }

        return levels;
    }

    [IterationSetup(Target = nameof(Move))]
    public void BuildLevel() => _player.BuildLevel(isNewComposition: true);

    [IterationSetup(Target = nameof(LateMove))]
    public void BuildAndPlayEarlyMoves()
    {
        _player.BuildLevel(isNewComposition: true);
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
