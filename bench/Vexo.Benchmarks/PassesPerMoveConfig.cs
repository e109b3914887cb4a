using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Vexo.Benchmarks;

/// <summary>Adds the update passes per move: the moves are replayed once in the host process (they are seeded, so
/// they are the ones measured) and their passes counted.</summary>
public sealed class PassesPerMoveConfig : ManualConfig
{
    public PassesPerMoveConfig()
    {
        AddColumn(new PassesPerMoveColumn());
    }

    private sealed class PassesPerMoveColumn : IColumn
    {
        public string Id => nameof(PassesPerMoveColumn);

        public string ColumnName => "Passes/move";

        public bool AlwaysShow => true;

        public ColumnCategory Category => ColumnCategory.Custom;

        public int PriorityInCategory => 0;

        public bool IsNumeric => true;

        public UnitType UnitType => UnitType.Dimensionless;

        public string Legend => "Update passes per move (one pass is one tick group the board view plays)";

        public bool IsAvailable(Summary summary) => true;

        public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase) => GetValue(summary, benchmarkCase, SummaryStyle.Default);

        public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
        {
            var bench = new MoveBenchmark();
            bench.CreatePlayer();
            var late = benchmarkCase.Descriptor.WorkloadMethod.Name == nameof(MoveBenchmark.LateMove);
            if (late)
            {
                bench.BuildAndPlayEarlyMoves();
            }
            else
            {
                bench.BuildLevel();
            }

            var swaps = bench.PlayMoves(MoveBenchmark.MovesPerInvoke);
            return (bench.Passes / (double)Math.Max(swaps, 1)).ToString("F1", CultureInfo.InvariantCulture);
        }
    }
}
