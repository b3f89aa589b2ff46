namespace Hatchery.Engine.Assets;

/// <summary>
/// A content file is missing or malformed. Start-up stops with this message, which names the file
/// and the problem; the player never sees a stack trace.
/// </summary>
public sealed class ContentException : Exception
{
    public ContentException(string message)
        : base(message)
    {
    }

    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }

    public ContentException()
    {
    }
}
