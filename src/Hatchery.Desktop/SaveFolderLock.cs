namespace Hatchery.Desktop;

/// <summary>
/// One copy of the game per data folder. The first copy holds "hatchery.lock" there open with no
/// sharing (an advisory lock on Unix, a share lock on Windows) for as long as it runs; the system
/// lets go of it when the process ends in any way, a crash or a kill included, so a lock never
/// outlives its game. A second copy on the same folder cannot take it and leaves, instead of both
/// writing data.json every second over each other's progress.
/// </summary>
public sealed class SaveFolderLock : IDisposable
{
    public const string FileName = "hatchery.lock";

    // The error numbers of "held by another process": EWOULDBLOCK on Linux and macOS,
    // ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows.
    private const int LinuxWouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = 32;
    private const int LockViolation = 33;

    private readonly FileStream? held;

    private SaveFolderLock(FileStream? held)
    {
        this.held = held;
    }

    /// <summary>
    /// Takes the folder's lock. False when another process holds it. A lock that cannot be taken
    /// for another reason (a read-only folder) holds nobody back: <paramref name="problem"/> says
    /// why, and the returned lock holds nothing.
    /// </summary>
    public static bool TryTake(string folder, out SaveFolderLock folderLock, out string problem)
    {
        problem = string.Empty;
        try
        {
            folderLock = new SaveFolderLock(new FileStream(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0));
            return true;
        }
        catch (IOException e) when (HeldElsewhere(e))
        {
            folderLock = new SaveFolderLock(null);
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            folderLock = new SaveFolderLock(null);
            return true;
        }
    }

    private static bool HeldElsewhere(IOException e)
    {
        if (OperatingSystem.IsWindows())
        {
            return (e.HResult & 0xFFFF) is SharingViolation or LockViolation;
        }

        return e.HResult is LinuxWouldBlock or MacWouldBlock;
    }

    public void Dispose() => held?.Dispose();
}
