using System.Runtime.InteropServices;

namespace Hatchery.Game.Data;

/// <summary>
/// What stands at a save path, found without opening it or following it: opening a named pipe
/// (FIFO) for reading waits for a writer that may never come, and a symbolic link could lead
/// anywhere on the disk, so only regular files are ever opened. A link counts as not regular
/// whatever it points to (or when it points nowhere).
/// </summary>
internal static class SaveFileKind
{
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;

    public enum Kind
    {
        Missing,
        Regular,
        NotRegular,
    }

    public static Kind Of(string path)
    {
        if (!OperatingSystem.IsWindows())
        {
            // The runtime's own native shim reports the link itself (lstat) in portable mode bits.
            var status = new byte[256];
            try
            {
                if (LinkStat(path, status) != 0)
                {
                    return Kind.Missing;
                }

                return (BitConverter.ToInt32(status, 4) & TypeMask) == RegularType ? Kind.Regular : Kind.NotRegular;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
            }
        }

        return OfFileSystem(path);
    }

    /// <summary>Without the shim (Windows): a link or junction is a reparse point, found without following it.</summary>
    private static Kind OfFileSystem(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null || Directory.Exists(path))
        {
            return Kind.NotRegular;
        }

        if (!info.Exists)
        {
            return Kind.Missing;
        }

        return (info.Attributes & FileAttributes.ReparsePoint) != 0 ? Kind.NotRegular : Kind.Regular;
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
