using System.Runtime.InteropServices;

namespace Hatchery.Raylib;

/// <summary>
/// Hands the C library's free pages back to the system (the program also limits its heaps at
/// start: Hatchery.Desktop's NativeHeap). Textures and decoded pictures live in the
/// C heap (the software rasteriser keeps textures there too); once freed, the allocator keeps the
/// pages for reuse unless asked, so a picture let go would still count as resident. (Fixing the
/// size from which a block gets a mapping of its own instead would cost more: the rasteriser's
/// large blocks of every frame would then be mapped and faulted in afresh each time.)
/// </summary>
internal static partial class FreedPages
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
