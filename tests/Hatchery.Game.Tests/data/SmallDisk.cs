using System.Diagnostics;

namespace Hatchery.Game.Tests.Data;

/// <summary>A small file system of its own for the disk-failure tests: mounted, made read-only or writable, filled to the last byte.</summary>
internal static class SmallDisk
{
    /// <summary>Mounts a 512 KB memory file system on the folder.</summary>
    public static void Mount(string folder) => Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", folder);

    public static void ReadOnly(string folder) => Run("mount", "-o", "remount,ro", folder);

    public static void Writable(string folder) => Run("mount", "-o", "remount,rw", folder);

    public static void Unmount(string folder) => Run("umount", folder);

    /// <summary>Writes to the file until the file system has no room left.</summary>
    public static void Fill(string path)
    {
        var block = new byte[4096];
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        try
        {
            while (true)
            {
                stream.Write(block);
            }
        }
        catch (IOException)
        {
            // Full.
        }
    }

    private static void Run(string tool, params string[] args)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, args) { RedirectStandardError = true })!;
        var errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, tool + " " + string.Join(' ', args) + ": " + errors);
    }
}
