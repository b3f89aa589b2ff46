namespace Hatchery.Engine.Assets;

/// <summary>
/// A content file is missing or malformed. Start-up stops with this message, which names the file
/// and the problem; the player never sees a stack trace.
/// </summary>
public sealed class ContentException : Exception
{
    /// <summary>A content problem described by a message that names the file.</summary>
    public ContentException(string message)
        : base(message)
    {
    }

    /// <summary>A content problem found while reading a file; the inner error is what the reader reported.</summary>
    public ContentException(string message, Exception inner)
        : base(message, inner)
    {
    }

    /// <summary>A content problem without a message (prefer one that names the file).</summary>
    public ContentException()
    {
    }
}
