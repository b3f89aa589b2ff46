namespace Hatchery.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux the window library talks to an X display named
/// by DISPLAY; without one Raylib's window set-up goes on into OpenGL with no context and the
/// process dies in native code, so the program asks first.
/// </summary>
internal static class DisplayCheck
{
    public static bool Missing =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
}
