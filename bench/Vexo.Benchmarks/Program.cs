using BenchmarkDotNet.Running;

namespace Vexo.Benchmarks;

public static class Program
{
    // dotnet run -c Release --project bench/Vexo.Benchmarks -- --filter '*'
    // dotnet run -c Release --project bench/Vexo.Benchmarks -- soak [moves]
    // dotnet run -c Release --project bench/Vexo.Benchmarks -- moveloop [rounds]
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "soak")
        {
            return SoakRun.Run(args[1..]);
        }

        if (args.Length > 0 && args[0] == "moveloop")
        {
            return MoveLoop.Run(args[1..]);
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
