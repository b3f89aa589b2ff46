using System.Globalization;
using System.Text;
using Hatchery.Engine.Timing;

namespace Hatchery.Engine.Diagnostics;

/// <summary>
/// The log a player can send with a bug report: every line the game logs, time-stamped, in
/// "hatchery.log" in the data folder. Opening it keeps the previous run's file as
/// "hatchery-prev.log" and notes whether that run ended on an unexpected error, so the next start
/// can say so. The file stops taking ordinary lines at <see cref="MaxBytes"/> (a game left running
/// for weeks cannot fill the disk the save needs), but a crash report always gets in. A file that
/// cannot be written never stops the game: its lines are dropped.
/// </summary>
public sealed class LogFile : IDisposable
{
    /// <summary>The file of this run, in the data folder.</summary>
    internal const string FileName = "hatchery.log";

    /// <summary>The previous run's file, kept beside it until the next start.</summary>
    internal const string PreviousFileName = "hatchery-prev.log";

    /// <summary>The largest size ordinary lines fill the file to; the crash report may pass it.</summary>
    internal const long MaxBytes = 2L * 1024 * 1024;

    /// <summary>The first line of a crash report; the next start looks for it in the previous file.</summary>
    public const string CrashLine = "Hatchery: the game stopped on an unexpected error; nothing was saved after it";

    /// <summary>How far from its end a previous file is searched for the crash report.</summary>
    private const int TailBytes = 256 * 1024;

    /// <summary>The longest crash report written (a stack overflowing into thousands of frames is cut).</summary>
    private const int MaxCrashChars = 64 * 1024;

    private const string StampPattern = "yyyy-MM-dd HH:mm:ss.fff";

    private static readonly Encoding utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    private readonly IClock clock;
    private readonly object gate = new();
    private FileStream? stream;
    private long written;
    private bool full;

    private LogFile(string path, IClock clock, FileStream? stream, bool previousRunCrashed, string problem)
    {
        Path = path;
        this.clock = clock;
        this.stream = stream;
        PreviousRunCrashed = previousRunCrashed;
        Problem = problem;
    }

    /// <summary>Where the file is.</summary>
    public string Path { get; }

    /// <summary>Where the previous run's file is kept.</summary>
    public string PreviousPath => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, PreviousFileName);

    /// <summary>True when the previous run's file ends with a crash report.</summary>
    public bool PreviousRunCrashed { get; }

    /// <summary>Why the file could not be opened (its lines are then dropped); empty when it is open.</summary>
    public string Problem { get; }

    /// <summary>Keeps the previous run's file and starts a new one in <paramref name="folder"/>.</summary>
    public static LogFile Open(string folder, IClock clock)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        var previous = System.IO.Path.Combine(folder, PreviousFileName);
        try
        {
            var crashed = false;
            if (File.Exists(path))
            {
                crashed = EndsWithCrash(path);
                File.Move(path, previous, overwrite: true);
            }

            // Others may read the file while the game writes it (a player opening it in an editor).
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read | FileShare.Delete, bufferSize: 0);
            return new LogFile(path, clock, stream, crashed, string.Empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new LogFile(path, clock, null, previousRunCrashed: false, e.Message);
        }
    }

    /// <summary>Writes one line with the time stamp before it; past the size bound, one note and then nothing.</summary>
    public void Write(string line)
    {
        lock (gate)
        {
            if (full)
            {
                return;
            }

            var text = Stamped(line);
            if (written + utf8.GetByteCount(text) > MaxBytes)
            {
                full = true;
                text = Stamped("Hatchery: the log reached its limit of " + (MaxBytes / 1024 / 1024).ToString(CultureInfo.InvariantCulture) + " MB; later lines are left out (a crash report still comes)");
            }

            Append(text, toDisk: false);
        }
    }

    /// <summary>Writes <see cref="CrashLine"/> and the error with its stack, whatever the size bound, and puts it on the disk.</summary>
    public void WriteCrash(Exception? error)
    {
        var details = error?.ToString() ?? "(no error object)";
        if (details.Length > MaxCrashChars)
        {
            details = details[..MaxCrashChars] + "\n... (cut)";
        }

        lock (gate)
        {
            Append(Stamped(CrashLine) + details + "\n", toDisk: true);
        }
    }

    private string Stamped(string line) =>
        clock.LocalNow.ToString(StampPattern, CultureInfo.InvariantCulture) + " " + line + "\n";

    private void Append(string text, bool toDisk)
    {
        if (stream == null)
        {
            return;
        }

        try
        {
            var bytes = utf8.GetBytes(text);
            stream.Write(bytes);
            written += bytes.Length;
            if (toDisk)
            {
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk or a removed folder: the game goes on without its log.
            stream.Dispose();
            stream = null;
        }
    }

    private static bool EndsWithCrash(string path)
    {
        using var previous = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        var length = (int)Math.Min(previous.Length, TailBytes);
        previous.Seek(-length, SeekOrigin.End);
        var tail = new byte[length];
        previous.ReadExactly(tail);
        return tail.AsSpan().IndexOf(utf8.GetBytes(CrashLine)) >= 0;
    }

    /// <summary>Closes the file; later lines are dropped.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            stream?.Dispose();
            stream = null;
        }
    }
}
