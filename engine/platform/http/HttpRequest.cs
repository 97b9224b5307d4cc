// One GET in flight: polled by game routines until done, then read for the
// error text, the body as text and (for picture requests) the decoded picture.
using FamilyErrands.Engine.Timing;
using FamilyErrands.Engine.Ui;

namespace FamilyErrands.Engine.Platform;

public sealed class HttpRequest : IOperation
{
    public HttpRequest(string address)
    {
        Address = address ?? throw new ArgumentNullException(nameof(address), "Pass the address being fetched.");
    }

    public string Address { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why the request failed, or null when it succeeded or is still running.</summary>
    public string? Error { get; private set; }

    public string Text { get; private set; } = "";

    /// <summary>The decoded picture of a successful picture request; null otherwise.</summary>
    public ImageData? Picture { get; private set; }

    /// <summary>Finishes the request with its body; call on the main thread.</summary>
    public void Succeed(string text, ImageData? picture = null)
    {
        EnsureRunning();
        Text = text ?? throw new ArgumentNullException(nameof(text), "Pass the body text, empty when there is none.");
        Picture = picture;
        IsDone = true;
    }

    /// <summary>Finishes the request as failed; call on the main thread.</summary>
    public void Fail(string error)
    {
        EnsureRunning();
        if (string.IsNullOrEmpty(error))
        {
            throw new ArgumentException("Say why the request failed.", nameof(error));
        }
        Error = error;
        IsDone = true;
    }

    private void EnsureRunning()
    {
        if (IsDone)
        {
            throw new InvalidOperationException($"The request for {Address} is already finished; finish each request once.");
        }
    }
}
