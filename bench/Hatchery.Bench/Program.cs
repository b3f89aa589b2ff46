using BenchmarkDotNet.Running;

namespace Hatchery.Bench;

/// <summary>
/// The in-process benchmarks, run by BenchmarkDotNet: each benchmark class in its own process,
/// its host built in its own setup, warmed up until the timings settle (past the runtime's tiered
/// compilation), with the bytes allocated per operation. Usage:
/// dotnet run -c Release --project bench/Hatchery.Bench -- --filter '*'
/// </summary>
internal static class Program
{
    private static void Main(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
}
