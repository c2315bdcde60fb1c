using BenchmarkDotNet.Running;

namespace CheckpointDrive.Benchmarks;

/// <summary>Runs the engine's hot-path benchmarks: <c>dotnet run -c Release --project bench/CheckpointDrive.Benchmarks -- --filter '*'</c>.</summary>
internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
