namespace Alefba.Content;

/// <summary>A content file that cannot be used; the message is written to the development log as it stands.</summary>
public sealed class ContentReadException : Exception
{
    public ContentReadException(string message, Exception? inner = null) : base(message, inner) { }
}
