using System.Collections.Concurrent;
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vexo.Benchmarks;

/// <summary>Adds the update passes per move and the median time per pass: the moves are replayed once in the host
/// process (they are seeded, so they are the ones measured) and their passes counted. Moves 1 to 16 and 81 to 96
/// cascade differently, so the time per pass is what shows whether a level's cost grows with its age.</summary>
public sealed class PassesPerMoveConfig : ManualConfig
{
    private static readonly ConcurrentDictionary<string, double> s_passesPerMove = new();

    public PassesPerMoveConfig()
    {
        AddColumn(new PassColumn("Passes/move", "Update passes per move (one pass is one tick group the board view plays)",
            static (_, passes) => passes.ToString("F1", CultureInfo.InvariantCulture)));
        AddColumn(new PassColumn("Median/pass", "Median time per move over the update passes per move (1 us = 1 Microsecond)",
            static (statistics, passes) => statistics is null
                ? "NA"
                : (statistics.Median / 1000 / passes).ToString("F2", CultureInfo.InvariantCulture) + " us"));
    }

    private static double PassesPerMove(BenchmarkCase benchmarkCase)
    {
        var name = benchmarkCase.Descriptor.WorkloadMethod.Name;
        return s_passesPerMove.GetOrAdd(name, static name =>
        {
            var bench = new MoveBenchmark();
            bench.CreatePlayer();
            if (name == nameof(MoveBenchmark.LateMove))
            {
                bench.BuildAndPlayEarlyMoves();
            }
            else
            {
                bench.BuildLevel();
            }

            var swaps = bench.PlayMoves(MoveBenchmark.MovesPerInvoke);
            return bench.Passes / (double)Math.Max(swaps, 1);
        });
    }

    private sealed class PassColumn(string name, string legend, Func<BenchmarkDotNet.Mathematics.Statistics?, double, string> value)
        : IColumn
    {
        public string Id => nameof(PassColumn) + name;

        public string ColumnName => name;

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => legend;

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) =>
            value(summary[benchmarkCase]?.ResultStatistics, PassesPerMove(benchmarkCase));
    }
}
