using System.Runtime.InteropServices;

namespace Hatchery.Raylib;

/// <summary>
/// Keeps the process's standard error quiet while it lives. The sound libraries of Linux write a
/// few dozen lines there when the machine has no sound device; the game says that in one line of
/// its own instead. Elsewhere this does nothing.
/// </summary>
internal sealed partial class NativeErrorsMuted : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;
    private int saved = -1;

    public NativeErrorsMuted()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            var nowhere = Open("/dev/null", WriteOnly);
            if (nowhere < 0)
            {
                return;
            }

            saved = Dup(StandardError);
            if (saved >= 0)
            {
                Dup2(nowhere, StandardError);
            }

            Close(nowhere);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            saved = -1;
        }
    }

    public void Dispose()
    {
        if (saved < 0)
        {
            return;
        }

        Dup2(saved, StandardError);
        Close(saved);
        saved = -1;
    }

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
