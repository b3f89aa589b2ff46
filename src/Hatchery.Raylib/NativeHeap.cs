using System.Runtime.InteropServices;

namespace Hatchery.Raylib;

/// <summary>
/// Keeps the C library's heap from holding freed memory. Textures and decoded pictures live there
/// (the software rasteriser keeps textures in it too). The C library gives a large block its own
/// mapping, handed back whole when freed, but by default raises that size to the largest block
/// freed so far: after the first large picture is decoded and freed, every later picture and texture
/// lands in the heap proper, whose freed pages stay resident. The size is fixed instead, and freed
/// pages are handed back after pictures are let go.
/// </summary>
internal static partial class NativeHeap
{
    // mallopt's parameter for the size from which a block gets a mapping of its own.
    private const int MmapThreshold = -3;

    // The default start of that size in the C library: blocks of a decoded picture's row or more.
    private const int OwnMappingFrom = 128 * 1024;

    private static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Fixes the size from which a block gets its own mapping; call once at start.</summary>
    public static void Configure()
    {
        if (!unavailable)
        {
            Call(() => Mallopt(MmapThreshold, OwnMappingFrom));
        }
    }

    /// <summary>Returns the free pages of the C heap to the system where the C library can.</summary>
    public static void GiveBack()
    {
        if (!unavailable)
        {
            Call(() => MallocTrim(0));
        }
    }

    private static void Call(Func<int> call)
    {
        try
        {
            _ = call();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than glibc: its allocator keeps its own ways.
            unavailable = true;
        }
    }

    [LibraryImport("libc.so.6", EntryPoint = "mallopt")]
    private static partial int Mallopt(int parameter, int value);

    [LibraryImport("libc.so.6", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
