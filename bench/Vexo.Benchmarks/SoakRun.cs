using System.Diagnostics;
using System.Globalization;
using Vexo.Board.Logic.Scores;
using Vexo.Match3.Tests.Board.Logic.Building;
using static Vexo.Board.Logic.Scores.GameElementsScore;

namespace Vexo.Benchmarks;

/// <summary>
/// The long soak: the hint player over every test level and the starter pack, game after game from new seeds, until the asked number
/// of moves is played; prints moves per second, the longest cycle and every fault.
/// dotnet run -c Release --project bench/Vexo.Benchmarks -- soak [moves]
/// </summary>
public static class SoakRun
{
    private const int MovesPerGame = 50;

    public static int Run(string[] args)
    {
        var target = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 12_000;
        GameElementsScore.Init([new(BaseScoreItem.Fish, 10), new(BaseScoreItem.Match3, 20), new(BaseScoreItem.LineBombActivation, 60)]);
        var soak = new Soak();
        var clock = Stopwatch.StartNew();
        for (var seed = 1; soak.Moves < target; seed++)
        {
            foreach (var (name, text) in PlayedLevels.All)
            {
                var before = (soak.Moves, clock.Elapsed);
                soak.Play(name, text, seed * 7919, MovesPerGame);
                var moves = soak.Moves - before.Moves;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{name,-14} seed {seed * 7919,7}: {moves,3} moves, {(clock.Elapsed - before.Elapsed).TotalMilliseconds / Math.Max(moves, 1),7:F2} ms per move"));
            }
        }

        var seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{soak.Moves} moves in {soak.Games} games and {soak.Cycles} update cycles, {seconds:F1} s: {soak.Moves / seconds:F0} moves per second"));
        Console.WriteLine($"Longest cycle: {soak.MaxPasses} passes ({soak.MaxPassesAt}); guard {Vexo.Board.Logic.Actions.UpdateLogicAction.MaxPassesPerCycle}");
        Console.WriteLine($"Faults: {soak.Faults.Count}");
        foreach (var fault in soak.Faults.Take(20))
        {
            Console.WriteLine("  " + fault);
        }

        return soak.Faults.Count == 0 ? 0 : 1;
    }
}
