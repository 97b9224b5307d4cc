// The game's view of HTTP: plain GETs whose results arrive on the main thread.
namespace FamilyErrands.Engine.Platform;

public interface IHttpClient
{
    /// <summary>Fetches a small text body (an identifier, a short message).</summary>
    HttpRequest GetText(string address);

    /// <summary>Fetches a PNG picture; the request fails if it does not decode.</summary>
    HttpRequest GetPicture(string address);
}
