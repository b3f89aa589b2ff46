using System.Runtime.InteropServices;

namespace Hatchery.Desktop;

/// <summary>
/// Turns SIGTERM and SIGHUP (a logout, a shutdown, a service manager stopping the game), SIGINT
/// (Ctrl+C in the terminal that started it) and SIGQUIT (Ctrl+\) into a
/// request to quit that the frame loop picks up on the game thread, so the game saves exactly as
/// when its window is closed and then exits, instead of dying with the board unsaved. A second
/// signal before that ends the process at once, so a game that cannot get there stays stoppable.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = [];
    private volatile string? received;

    /// <summary>The name of the first signal that arrived, or null.</summary>
    public string? Received => received;

    /// <summary>Starts listening; a platform without one of the signals simply does without it.</summary>
    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        signals.Add(PosixSignal.SIGTERM, "SIGTERM");
        signals.Add(PosixSignal.SIGHUP, "SIGHUP");
        signals.Add(PosixSignal.SIGINT, "SIGINT");
        signals.Add(PosixSignal.SIGQUIT, "SIGQUIT");
        return signals;
    }

    private void Add(PosixSignal signal, string name)
    {
        try
        {
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                // The signal arrives on a thread of its own: the game thread does the saving. A
                // second signal while it has not got there ends the process as usual.
                context.Cancel = received == null;
                received ??= name;
            }));
        }
        catch (PlatformNotSupportedException)
        {
        }
    }

    public void Dispose()
    {
        foreach (var registration in registrations)
        {
            registration.Dispose();
        }

        registrations.Clear();
    }
}
