using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace Hatchery.Raylib;

/// <summary>
/// Hands the frame's drawing to the graphics driver at once (OpenGL's flush), so the picture is
/// made while the frame loop waits and reads the input, rather than inside the call that shows it.
/// A software rasteriser otherwise draws the whole picture there, several milliseconds in which no
/// input is read. Where the system's OpenGL library cannot be found, the flush does nothing.
/// </summary>
internal static unsafe class GraphicsFlush
{
    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Sends Raylib's pending batch and flushes the driver's queue.</summary>
    public static void Now()
    {
        Rlgl.DrawRenderBatchActive();
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
