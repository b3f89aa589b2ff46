namespace Hatchery.Raylib;

/// <summary>
/// The game's window could not be opened: no display to open it on, or no OpenGL 3.3. The program
/// says so in one line instead of crashing in the native library on the first frame.
/// </summary>
public sealed class WindowUnavailableException : Exception
{
    public WindowUnavailableException()
        : base("the window cannot be opened (no display, or no OpenGL 3.3 driver)")
    {
    }

    public WindowUnavailableException(string message)
        : base(message)
    {
    }

    public WindowUnavailableException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
