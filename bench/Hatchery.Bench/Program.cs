using System.Diagnostics;
using System.Globalization;

namespace Hatchery.Bench;

/// <summary>
/// Runs every benchmark in this assembly and prints time and managed bytes allocated per
/// iteration. Usage: dotnet run -c Release --project bench/Hatchery.Bench [name-filter].
/// </summary>
internal static class Program
{
    private const int WarmupIterations = 200;
    private const int MeasuredIterations = 2000;

    private static int Main(string[] args)
    {
        var filter = args.Length > 0 ? args[0] : string.Empty;
        var benchmarks = typeof(Program).Assembly.GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(b => b.Name, StringComparer.Ordinal)
            .ToList();

        foreach (var benchmark in benchmarks)
        {
            benchmark.Setup();
            for (var i = 0; i < WarmupIterations; i++)
            {
                benchmark.RunIteration();
            }

            var ownBefore = benchmark.OwnTime;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < MeasuredIterations; i++)
            {
                benchmark.RunIteration();
            }

            watch.Stop();
            var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            var elapsed = benchmark.OwnTime - ownBefore ?? watch.Elapsed;
            var microseconds = elapsed.TotalMilliseconds * 1000.0 / MeasuredIterations;
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{benchmark.Name,-40} {microseconds,10:F2} us/{benchmark.Unit}   {(double)bytes / MeasuredIterations,10:F1} B/{benchmark.Unit}"));
        }

        return 0;
    }
}
