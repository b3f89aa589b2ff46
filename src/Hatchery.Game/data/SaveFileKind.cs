using System.Runtime.InteropServices;

namespace Hatchery.Game.Data;

/// <summary>
/// What stands at a save path, found without opening it: opening a named pipe (FIFO) for reading
/// waits for a writer that may never come, so only regular files are ever opened.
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
        if (Directory.Exists(path))
        {
            return Kind.NotRegular;
        }

        if (!File.Exists(path))
        {
            return Kind.Missing;
        }

        return OperatingSystem.IsWindows() || IsRegularOnUnix(path) ? Kind.Regular : Kind.NotRegular;
    }

    private static bool IsRegularOnUnix(string path)
    {
        // The runtime's own native shim reports the file type in portable mode bits.
        var status = new byte[256];
        try
        {
            return Stat(path, status) != 0 || (BitConverter.ToInt32(status, 4) & TypeMask) == RegularType;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, [Out] byte[] status);
}
