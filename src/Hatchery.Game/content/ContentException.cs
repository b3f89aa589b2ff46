namespace Hatchery.Game.Content;

/// <summary>
/// A content file that cannot be used. The message names the file and the problem, so that the
/// program can print it as it is, without a stack trace, and stop.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException()
    {
    }

    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
