using BenchmarkDotNet.Running;

namespace Hatchery.Bench;

/// <summary>
/// The in-process benchmarks, run by BenchmarkDotNet: each benchmark class in its own process,
/// its host built in its own setup, warmed up until the timings settle (past the runtime's tiered
/// compilation), with the bytes allocated per operation. Usage:
/// dotnet run -c Release --project bench/Hatchery.Bench -- --filter '*'
/// With "--full-save DIR" it writes a full board's save (and its draw list) for bench/process.sh.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--full-save")
        {
            return FullSave.Write(Path.GetFullPath(args[1]));
        }

        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
        return 0;
    }
}
