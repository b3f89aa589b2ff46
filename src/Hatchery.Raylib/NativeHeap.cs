using System.Runtime.InteropServices;

namespace Hatchery.Raylib;

/// <summary>
/// Hands the C library's free memory back to the system. Textures and decoded pictures live in the
/// C heap (the software rasteriser keeps textures there too); once freed, the allocator keeps the
/// pages for reuse unless asked, so a picture let go would still count as resident.
/// </summary>
internal static partial class NativeHeap
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Returns the free pages of the C heap to the system where the C library can.</summary>
    public static void GiveBack()
    {
        if (unavailable)
        {
            return;
        }

        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc: its allocator keeps its own ways.
            unavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
