using System.Diagnostics;
using System.Globalization;

namespace Vexo.Benchmarks;

/// <summary>
/// A plain timing loop over the move benchmark's set-up, for same-window comparisons of two builds and for profiling:
/// after the benchmark's warm-up, rebuilds the level and plays moves 1 to 16 the asked number of times; prints the
/// best, 10th percentile and median per move and the bytes per move of the calling thread.
/// dotnet run -c Release --project bench/Vexo.Benchmarks -- moveloop [rounds]
/// </summary>
public static class MoveLoop
{
    public static int Run(string[] args)
    {
        var rounds = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 200;
        var bench = new MoveBenchmark();
        bench.CreatePlayer();
        var levels = bench.WarmUp();
        var perMove = new double[rounds];
        long bytes = 0;
        for (var i = 0; i < rounds; i++)
        {
            bench.BuildLevel();
            var before = GC.GetAllocatedBytesForCurrentThread();
            var clock = Stopwatch.StartNew();
            bench.PlayMoves(MoveBenchmark.MovesPerInvoke);
            perMove[i] = clock.Elapsed.TotalMilliseconds / MoveBenchmark.MovesPerInvoke;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Array.Sort(perMove);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"warm-up {levels} levels; {rounds} rounds: best {perMove[0]:F3} ms, p10 {perMove[rounds / 10]:F3} ms, median {perMove[rounds / 2]:F3} ms per move; {bytes / (double)rounds / MoveBenchmark.MovesPerInvoke / 1024:F2} KB per move"));
        return 0;
    }
}
