namespace Hatchery.Game.Data;

/// <summary>The exceptions a file operation on the save folder can raise when the disk, not the game, is at fault.</summary>
internal static class FileProblem
{
    public static bool Is(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
