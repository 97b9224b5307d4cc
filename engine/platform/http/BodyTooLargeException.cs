// Raised inside the fetcher when a response body passes its size cap.
namespace FamilyErrands.Engine.Platform;

public sealed class BodyTooLargeException : Exception
{
    public BodyTooLargeException(int maxBytes)
        : base($"response larger than {maxBytes} bytes refused")
    {
    }

    public BodyTooLargeException()
    {
    }

    public BodyTooLargeException(string message)
        : base(message)
    {
    }

    public BodyTooLargeException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
