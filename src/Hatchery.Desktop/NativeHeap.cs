using System.Runtime.InteropServices;

namespace Hatchery.Desktop;

/// <summary>
/// The C library's memory allocator, tuned for this program. Pictures are read on several threads
/// at once while a scene loads; by default each of those threads gets a heap of its own, whose
/// freed pages stay resident for the rest of the run (about 7 MB with a full board). Two heaps
/// keep the parallel reading as quick and the memory lower.
/// </summary>
internal static class NativeHeap
{
    private const int MaxArenasOption = -8;
    private const int MaxArenas = 2;

    /// <summary>Limits the allocator's heaps on Linux (glibc); elsewhere, or without glibc, nothing changes.</summary>
    public static void LimitArenas()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            _ = Mallopt(MaxArenasOption, MaxArenas);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library (musl has no arenas to limit).
        }
    }

    [DllImport("libc.so.6", EntryPoint = "mallopt")]
    private static extern int Mallopt(int option, int value);
}
