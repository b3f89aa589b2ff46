namespace Hatchery.Game.Tests.Data;

/// <summary>
/// A test that mounts a small file system of its own (a tmpfs) to fill it or make it read-only.
/// It needs Linux and the right to mount, which CI has as root; elsewhere it is skipped with the reason.
/// </summary>
public sealed class MountFactAttribute : FactAttribute
{
    private const int MountCapability = 21;

    public MountFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "mounting a small file system needs Linux";
        }
        else if (!CanMount())
        {
            Skip = "mounting a small file system needs the right to mount (run as root, as CI does)";
        }
    }

    private static bool CanMount()
    {
        try
        {
            var line = File.ReadLines("/proc/self/status").FirstOrDefault(l => l.StartsWith("CapEff:", StringComparison.Ordinal));
            return line is not null
                && ulong.TryParse(line["CapEff:".Length..].Trim(), System.Globalization.NumberStyles.HexNumber, null, out var caps)
                && (caps & (1UL << MountCapability)) != 0
                && File.Exists("/bin/mount");
        }
        catch (IOException)
        {
            return false;
        }
    }
}
