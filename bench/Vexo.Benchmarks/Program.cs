using BenchmarkDotNet.Running;

namespace Vexo.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project bench/Vexo.Benchmarks -- --filter '*'
    public static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
